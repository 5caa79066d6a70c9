using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmoran.Desktop;

/// <summary>Draws on the processor and copies the picture to the window, for machines without OpenGL.</summary>
/// <remarks>The picture is our own, since the window's surface may have any pixel format and dies with each resize.</remarks>
internal sealed unsafe class RasterRenderer(SDL_Window* window) : IRenderer
{
    private SDL_Surface* _picture;
    private SKSurface? _surface;

    public string Name => "raster";

    public SKCanvas? BeginFrame(Size pixels)
    {
        if (_picture is null || _picture->w != pixels.Width || _picture->h != pixels.Height)
        {
            Dispose();
            _picture = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (_picture is null)
                return null;
            var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(format, _picture->pixels, _picture->pitch);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is not null && SDL_BlitSurface(_picture, null, target, null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_picture);
        _picture = null;
    }
}
