using SkiaSharp;

namespace Velmoran.Engine;

public sealed partial class Painter
{
    private const int MaxRasterSide = 8192;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Stretches a sprite over a rectangle.</summary>
    /// <param name="sprite">The picture.</param>
    /// <param name="rect">Where it goes.</param>
    /// <param name="tint">Multiplies its colours and opacity.</param>
    /// <param name="restingSize">While the rectangle's size is being animated: the size to rasterise at, so that it happens once.</param>
    /// <param name="cornerRadius">Cuts the corners round.</param>
    public void Sprite(Sprite sprite, Rect rect, Color? tint = null, Vector2? restingSize = null, float cornerRadius = 0)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || tint?.A <= 0)
            return;

        var size = restingSize ?? rect.Size;
        var key = KeyFor(sprite, size, cornerRadius);
        if (_rasters is not null)
        {
            var cached = _rasters.Find(key) ?? _rasters.Add(key, size, SpritePainting(sprite, size, cornerRadius), _gpu);
            if (CanBlit(cached))
            {
                Blit(cached, rect, tint ?? Color.White);
                return;
            }
        }

        using var image = RasterCache.Render(key.Width, key.Height, size, SpritePainting(sprite, size, cornerRadius));
        Blit(image, rect, tint ?? Color.White);
    }

    /// <summary>Stretches a sprite's middle and edges over a rectangle, while its corners keep their own size.</summary>
    public void SlicedSprite(Sprite sprite, Rect rect, Insets border, Color? tint = null)
    {
        ReadOnlySpan<float> sourceX = [0, border.Left, sprite.Size.X - border.Right, sprite.Size.X];
        ReadOnlySpan<float> sourceY = [0, border.Top, sprite.Size.Y - border.Bottom, sprite.Size.Y];
        ReadOnlySpan<float> targetX = [rect.X, rect.X + border.Left, rect.Right - border.Right, rect.Right];
        ReadOnlySpan<float> targetY = [rect.Y, rect.Y + border.Top, rect.Bottom - border.Bottom, rect.Bottom];
        for (int slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            var source = Rect.Between(new(sourceX[column], sourceY[row]), new(sourceX[column + 1], sourceY[row + 1]));
            var target = Rect.Between(new(targetX[column], targetY[row]), new(targetX[column + 1], targetY[row + 1]));
            if (source.Width <= 0 || source.Height <= 0)
                continue;

            var stretch = target.Size / source.Size;
            using var scope = Save();
            Clip(target);
            Sprite(sprite, new Rect(target.TopLeft - (source.TopLeft * stretch), sprite.Size * stretch), tint, sprite.Size);
        }
    }

    private static Action<Painter> SpritePainting(Sprite sprite, Vector2 size, float cornerRadius) => painter =>
    {
        if (cornerRadius > 0)
            painter.Clip(new Rect(Vector2.Zero, size), cornerRadius);
        painter.Zoom(size / sprite.Size);
        sprite.Paint(painter);
    };

    // What is kept for the window's graphics card cannot be drawn onto pixels in memory, as for a picture of the screen.
    private bool CanBlit(SKImage cached) => _gpu is not null || !cached.IsTextureBacked;

    private RasterCache.Key KeyFor(object subject, Vector2 size, float detail)
    {
        var pixels = Vector2.Clamp(Vector2.Round(size * _state.PixelsPerUnit), Vector2.One, new Vector2(MaxRasterSide));
        return new RasterCache.Key(subject, (int)pixels.X, (int)pixels.Y, detail);
    }

    private void Blit(SKImage image, Rect rect, Color tint)
    {
        var paint = Ink(Color.White.WithAlpha(tint.A));
        paint.ColorFilter = _filters.For(tint, _state.Tone);
        paint.IsAntialias = false;

        // At its own resolution an image is put on whole pixels: crisp, and the cheapest draw there is.
        var matrix = Canvas.TotalMatrix;
        var onScreen = matrix.MapRect(ToSkia(rect));
        if (matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            && Math.Abs(onScreen.Width - image.Width) <= 0.51f && Math.Abs(onScreen.Height - image.Height) <= 0.51f)
        {
            Canvas.ResetMatrix();
            Canvas.DrawImage(image, MathF.Round(onScreen.Left), MathF.Round(onScreen.Top), SKSamplingOptions.Default, paint);
            Canvas.SetMatrix(matrix);
        }
        else
        {
            Canvas.DrawImage(image, ToSkia(rect), Smooth, paint);
        }
    }
}
