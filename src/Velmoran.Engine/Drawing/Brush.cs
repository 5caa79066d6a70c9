/*
 * Holds a fill as a kind and three colours, so plain and gradient fills travel as one value. The
 * factories set those colours, and CreateShader turns them into a Skia gradient over given bounds.
 * Painter checks IsSolid first and then needs only First, without a shader.
 */
using SkiaSharp;

namespace Velmoran.Engine;

/// <summary>What fills a shape: one colour, or evenly spaced colours across the shape's bounds.</summary>
public readonly record struct Brush
{
    private Brush(Shape kind, Color first, Color middle, Color last) => (Kind, First, Middle, Last) = (kind, first, middle, last);

    private enum Shape
    {
        /// <summary>
        /// As the zero value, this makes a default Brush solid and fully transparent.
        /// </summary>
        Solid,
        Vertical,
        Horizontal,
        Radial,
    }

    public Color First { get; }

    internal bool IsSolid => Kind == Shape.Solid;

    private Shape Kind { get; }

    private Color Middle { get; }

    private Color Last { get; }

    public static implicit operator Brush(Color color) => new(Shape.Solid, color, color, color);

    public static Brush Vertical(Color top, Color bottom) => new(Shape.Vertical, top, Color.Lerp(top, bottom, 0.5f), bottom);

    public static Brush Horizontal(Color left, Color right) => new(Shape.Horizontal, left, Color.Lerp(left, right, 0.5f), right);

    /// <summary>An ellipse from the centre out to the corners.</summary>
    public static Brush Radial(Color center, Color middle, Color corners) => new(Shape.Radial, center, middle, corners);

    internal SKShader CreateShader(Rect bounds)
    {
        SKColor[] colors = [First.Skia, Middle.Skia, Last.Skia];
        // The gradient is laid out on a unit square and stretched over the bounds: with X 10 and
        // width 40, its 0.5 lands on 30.
        var toBounds = SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.X, bounds.Y);
        // The root of 0.5 is the distance from the unit square's centre to a corner, where the
        // last colour is reached.
        return Kind == Shape.Radial
            ? SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), MathF.Sqrt(0.5f), colors, null, SKShaderTileMode.Clamp, toBounds)
            : SKShader.CreateLinearGradient(
                SKPoint.Empty, Kind == Shape.Vertical ? new SKPoint(0, 1) : new SKPoint(1, 0), colors, null, SKShaderTileMode.Clamp, toBounds);
    }
}
