using System.Diagnostics;
using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmoran.Desktop;

/// <summary>Draws through OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class GlRenderer : IRenderer
{
    private const int StencilBits = 8;
    private const int ChannelBits = 8;
    private const uint WindowFramebuffer = 0;
    private const int TextureBudgetInWindows = 4;

    /// <summary>How long a texture that nothing holds on to is kept in case it is drawn again.</summary>
    private static readonly TimeSpan UnusedTextureLife = TimeSpan.FromSeconds(5);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface _functions;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private long _lastSweep = Stopwatch.GetTimestamp();

    private GlRenderer(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface functions, GRContext context)
    {
        _window = window;
        _gl = gl;
        _functions = functions;
        _context = context;
    }

    public string Name => "OpenGL";

    /// <summary>Says which framebuffer is needed. It has to be said before the window is made.</summary>
    public static void RequestFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use.</summary>
    public static GlRenderer? TryCreate(SDL_Window* window, bool waitForDisplay)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // GLX hands out an address for any name at all, and Skia would call the EGL functions that it seems to have found.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
        {
            SDL_GL_SetSwapInterval(waitForDisplay ? 1 : 0);
            return new GlRenderer(window, gl, functions, context);
        }

        functions?.Dispose();
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public SKCanvas? BeginFrame(Size pixels)
    {
        if (_target is null || _target.Width != pixels.Width || _target.Height != pixels.Height)
        {
            DropSurface();
            var framebuffer = new GRGlFramebufferInfo(WindowFramebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(pixels.Width, pixels.Height, sampleCount: 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);

            // Left to itself, Skia keeps 256 MB of textures that no screen shows any more.
            _context.SetResourceCacheLimit(TextureBudgetInWindows * 4L * pixels.Width * pixels.Height);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        _context.Flush();
        SDL_GL_SwapWindow(_window);

        // Skia keeps textures that are free again for reuse until its budget is full: those of screens long left go,
        // and with them the memory of the pictures that were let go since.
        if (Stopwatch.GetElapsedTime(_lastSweep) >= UnusedTextureLife)
        {
            _context.PurgeUnusedResources((long)UnusedTextureLife.TotalMilliseconds);
            NativeHeap.GiveBackFreePages();
            _lastSweep = Stopwatch.GetTimestamp();
        }
    }

    public void Dispose()
    {
        DropSurface();

        // Cached images outlive the window; from here on they must not call into its GL context.
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
