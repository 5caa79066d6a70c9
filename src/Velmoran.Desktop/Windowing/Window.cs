using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmoran.Desktop;

/// <summary>The program's one window, and with it the lifetime of SDL.</summary>
public sealed unsafe class Window : IDisposable
{
    public static readonly Size SmallestSize = new(960, 540);

    private const float ShareOfDisplay = 0.8f;
    private const float UsualRefreshRate = 60;

    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* _handle;
    private Cursor _cursor = Cursor.Arrow;
    private SDL_Cursor* _systemCursor;

    private Window(SDL_Window* handle, IRenderer renderer)
    {
        _handle = handle;
        Renderer = renderer;
        SDL_SetWindowMinimumSize(handle, SmallestSize.Width, SmallestSize.Height);
    }

    public IRenderer Renderer { get; }

    public Size PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_handle, &width, &height);
            return new Size(width, height);
        }
    }

    /// <summary>How many pixels make one of the points in which the system gives places in the window.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_handle);

    public bool IsVisible => (SDL_GetWindowFlags(_handle) & OutOfSight) == 0;

    /// <summary>The time between two pictures of the display that the window is on.</summary>
    public TimeSpan RefreshPeriod
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_handle));
            return TimeSpan.FromSeconds(1 / (mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate));
        }
    }

    /// <summary>Makes the window, hidden until <see cref="Show"/>. Without a size it takes most of the display.</summary>
    /// <exception cref="StartupException">There is no display, or it refuses the window.</exception>
    public static Window Open(string title, Size? size, bool waitForDisplay = true)
    {
        StartVideo();
        var (width, height) = size is { } asked ? (asked.Width, asked.Height) : FitToDisplay();

        GlRenderer.RequestFramebuffer();
        var handle = SDL_CreateWindow(title, width, height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null)
        {
            if (GlRenderer.TryCreate(handle, waitForDisplay) is { } renderer)
                return new Window(handle, renderer);
            SDL_DestroyWindow(handle);
        }

        // X11 takes plain pixels. Left alone, SDL would try OpenGL once more and replace the window while it is showing.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        handle = SDL_CreateWindow(title, width, height, Style);
        return handle is not null
            ? new Window(handle, new RasterRenderer(handle))
            : throw new StartupException($"Cannot open a window: {SDL_GetError()}");
    }

    public void Show() => SDL_ShowWindow(_handle);

    /// <param name="png">The picture as a PNG file.</param>
    public void SetIcon(byte[] png)
    {
        using var icon = SKImage.FromEncodedData(png);
        var surface = SDL_CreateSurface(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        if (surface is not null && icon.ReadPixels(format, surface->pixels, surface->pitch))
            SDL_SetWindowIcon(_handle, surface);
        SDL_DestroySurface(surface);
    }

    public void SetCursor(Cursor cursor)
    {
        if (cursor == _cursor)
            return;

        var previous = _systemCursor;
        _cursor = cursor;
        _systemCursor = SDL_CreateSystemCursor(cursor switch
        {
            Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        });
        SDL_SetCursor(_systemCursor);
        SDL_DestroyCursor(previous);
    }

    /// <summary>Flashes in the task bar, unless the player is already here.</summary>
    public void RequestAttention()
    {
        if (!SDL_GetWindowFlags(_handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS))
            SDL_FlashWindow(_handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
    }

    /// <summary>Turns typing on, with the input method's candidates beside these pixels, or off with null.</summary>
    public void SetTextInputArea(Rect? pixels)
    {
        if (pixels is not { } area)
        {
            SDL_StopTextInput(_handle);
            return;
        }

        var (corner, size) = (area.TopLeft / PixelDensity, area.Size / PixelDensity);
        var points = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(_handle, &points, 0);
        if (!SDL_TextInputActive(_handle))
            SDL_StartTextInput(_handle);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Velmoran", typeof(Window).Assembly.GetName().Version?.ToString(3), "org.velmoran");

        // With two windows side by side, the click that picks a window should also pick up the tile.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Text fields show unfinished input themselves; the list of candidates is the system's.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on: {SDL_GetError()}");

        // Finding no display, SDL settles for a driver that shows nothing. That will do only for someone who asked for it.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            throw new StartupException("There is no display to open a window on.");
    }

    private static (int Width, int Height) FitToDisplay()
    {
        SDL_Rect free = default;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free);
        float fit = Math.Min((float)free.w / SmallestSize.Width, (float)free.h / SmallestSize.Height);
        var size = Size.Round(SmallestSize * Math.Max(1, fit * ShareOfDisplay));
        return (size.Width, size.Height);
    }
}
