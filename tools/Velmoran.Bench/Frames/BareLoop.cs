using System.Numerics;
using SkiaSharp;
using Velmoran.Desktop;
using Velmoran.Game.Foundation;

namespace Velmoran.Bench;

/// <summary>
/// The least that a table can cost in this window: one background image and an image for each tile, with no game.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly Window _window;
    private readonly Rect[] _places;
    private readonly SKImage _background;
    private readonly SKImage[] _faces;
    private int _frame;

    public BareLoop(Window window, Rect[] places)
    {
        (_window, _places) = (window, places);
        using var cloth = new SKBitmap(window.PixelSize.Width, window.PixelSize.Height, isOpaque: true);
        cloth.Erase(SKColors.DarkSlateGray);
        _background = SKImage.FromBitmap(cloth);
        _faces =
        [
            .. from color in Enumerable.Range(0, 4)
               from number in Enumerable.Range(1, 13)
               select Decode(TileArt.Face(color, number).EncodePng(Vector2.Round(places[0].Size))),
        ];
    }

    public void Draw()
    {
        var canvas = _window.Renderer.BeginFrame(_window.PixelSize) ?? throw new InvalidOperationException("The window is gone.");
        canvas.DrawImage(_background, 0, 0, SKSamplingOptions.Default);
        int shift = _frame++ % 40;
        for (int i = 0; i < _places.Length; i++)
        {
            var corner = Vector2.Round(_places[i].TopLeft) + new Vector2(shift);
            canvas.DrawImage(_faces[i % _faces.Length], corner.X, corner.Y, SKSamplingOptions.Default);
        }

        _window.Renderer.Present();
    }

    public void Dispose()
    {
        _background.Dispose();
        Array.ForEach(_faces, face => face.Dispose());
    }

    private static SKImage Decode(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        return SKImage.FromBitmap(bitmap);
    }
}
