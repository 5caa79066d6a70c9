/*
 * Draws shapes straight onto the canvas with the one paint that Ink resets on each call, so a
 * paint must be used before Ink is called again. Box adds a cached path: a costly style is
 * rendered once through RasterCache and then copied by Blit, while PaintBox does the actual
 * drawing both for the cache and directly.
 */
using SkiaSharp;

namespace Velmoran.Engine;

public sealed partial class Painter
{
    public void Fill(Rect rect, Brush brush, float radius = 0)
    {
        // Capped at half the shorter side: BoxStyle.Round on a 100 by 40 box becomes 20.
        radius = FitRadius(rect, radius);
        Canvas.DrawRoundRect(ToSkia(rect), radius, radius, Ink(brush, rect));
    }

    /// <summary>A line along the inside of the rectangle's edge.</summary>
    public void Outline(Rect rect, Color color, float width, float radius = 0)
    {
        // A stroke is centred on its path, so path and radius move in by half the width to keep
        // the outer edge on the rectangle. Width 4 and radius 10 give an inset of 2 and a radius
        // of 8.
        radius = Math.Max(0, FitRadius(rect, radius) - (width / 2));
        Canvas.DrawRoundRect(ToSkia(rect.Inset(width / 2)), radius, radius, Ink(color, width));
    }

    public void Circle(Vector2 center, float radius, Brush brush) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Ink(brush, Rect.Around(center, new Vector2(2 * radius))));

    /// <summary>A part of a ring with round ends; degrees run clockwise from twelve o'clock.</summary>
    public void Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees, Color color, float width) =>
        Canvas.DrawArc(ToSkia(Rect.Around(center, new Vector2(2 * radius))), startDegrees - 90, sweepDegrees, false, Ink(color, width));

    public void Line(Vector2 from, Vector2 to, Color color, float width) => Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Ink(color, width));

    /// <summary>
    /// Needs at least one corner, as PathThrough reads the first without a check. A gradient spans
    /// the path's bounds.
    /// </summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Brush brush)
    {
        using var path = PathThrough(corners);
        Canvas.DrawPath(path, Ink(brush, new Rect(path.Bounds.Left, path.Bounds.Top, path.Bounds.Width, path.Bounds.Height)));
    }

    /// <summary>A box in a style. One with a shadow or a gradient is drawn once for each size and then kept.</summary>
    public void Box(Rect rect, BoxStyle style)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        // A painter made by RasterCache.Render has no cache of its own, so a box inside a cached
        // picture is painted directly.
        if (_rasters is null || (style.Shadow is null && style.Fill.IsSolid))
        {
            PaintBox(rect, style);
            return;
        }

        // Room for the shadow is rounded up to whole pixels, so that the box keeps its place on
        // the pixel grid within the image. At 2 pixels a unit, a reach of 10.3 becomes 21 pixels,
        // or 10.5 units.
        float reach = MathF.Ceiling((style.Shadow?.Reach ?? 0) * _state.PixelsPerUnit) / _state.PixelsPerUnit;
        var outer = rect.Inset(-reach);
        // The scale is part of the key because radius, rim and blur are in units: an equal pixel
        // size at another scale looks different.
        var key = KeyFor(style, outer.Size, _state.PixelsPerUnit);
        var cached = _rasters.Find(key) ?? _rasters.Add(key, outer.Size, BoxPainting(new Rect(new Vector2(reach), rect.Size), style), _gpu);
        if (CanBlit(cached))
            Blit(cached, outer, Color.White);
        else
            PaintBox(rect, style);
    }

    private static Action<Painter> BoxPainting(Rect rect, BoxStyle style) => painter => painter.PaintBox(rect, style);

    private static SKPath PathThrough(ReadOnlySpan<Vector2> corners)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0].X, corners[0].Y);
        foreach (var corner in corners[1..])
            builder.LineTo(corner.X, corner.Y);
        builder.Close();
        return builder.Detach();
    }

    private void PaintBox(Rect rect, BoxStyle style)
    {
        if (style.Shadow is { } shadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2);
            var paint = Ink(shadow.Color);
            // Set after Ink, which clears the mask filter; the next Ink call clears it again, so
            // the fill stays sharp.
            paint.MaskFilter = blur;
            float radius = FitRadius(rect, style.Radius);
            Canvas.DrawRoundRect(ToSkia(rect.Offset(new Vector2(0, shadow.Drop))), radius, radius, paint);
        }

        if (!style.Fill.IsSolid || style.Fill.First.A > 0)
            Fill(rect, style.Fill, style.Radius);
        // Drawn last, so that the rim lies over the fill.
        if (style.RimWidth > 0)
            Outline(rect, style.RimColor, style.RimWidth, style.Radius);
    }
}
