using SkiaSharp;

namespace Velmoran.Engine;

/// <summary>Draws shapes, sprites and text under a transform, an opacity and a tone. It is all that game code sees of the canvas.</summary>
public sealed partial class Painter : IDisposable
{
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly Stack<State> _saved = new();
    private readonly ColorFilters _filters = new();
    private readonly RasterCache? _rasters;
    private SKCanvas? _canvas;
    private GRContext? _gpu;
    private State _state;

    /// <param name="rasters">Where ready images are kept; without one, everything is drawn from scratch.</param>
    internal Painter(RasterCache? rasters = null) => _rasters = rasters;

    public Tone Tone
    {
        get => _state.Tone;
        set => _state.Tone = value;
    }

    internal SKCanvas Canvas => _canvas ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>Remembers transform, clip, opacity and tone until the result is disposed.</summary>
    public Scope Save()
    {
        _saved.Push(_state);
        Canvas.Save();
        return new Scope(this);
    }

    public void Translate(Vector2 by) => Canvas.Translate(by.X, by.Y);

    /// <summary>Stretches what follows. Ready images keep their resolution, so this is cheap to animate.</summary>
    public void Scale(Vector2 by) => Canvas.Scale(by.X, by.Y);

    /// <summary>Clockwise, about the origin.</summary>
    public void Rotate(float degrees) => Canvas.RotateDegrees(degrees);

    public void Transform(Matrix3x2 m) => Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    /// <summary>Multiplies the opacity of what follows.</summary>
    public void Fade(float alpha) => _state.Alpha *= Math.Clamp(alpha, 0, 1);

    public void Clip(Rect rect, float radius = 0)
    {
        if (radius <= 0)
        {
            Canvas.ClipRect(ToSkia(rect));
            return;
        }

        using var rounded = new SKRoundRect(ToSkia(rect), FitRadius(rect, radius));
        Canvas.ClipRoundRect(rounded, antialias: true);
    }

    /// <summary>Clips to the slice that begins at twelve o'clock and turns clockwise by a share of the full circle.</summary>
    public void ClipSector(Rect rect, float share)
    {
        const int steps = 8;
        Span<Vector2> corners = stackalloc Vector2[steps + 2];
        corners[0] = rect.Center;
        for (int i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * share * i / steps);
            corners[i + 1] = rect.Center + (new Vector2(sin, -cos) * rect.Size.Length());
        }

        using var path = PathThrough(corners);
        Canvas.ClipPath(path, antialias: true);
    }

    public void Dispose() => _paint.Dispose();

    internal void Begin(SKCanvas canvas)
    {
        _canvas = canvas;

        // The graphics card that the canvas is drawn by, if any; asked once for the whole drawing.
        _gpu = canvas.Context as GRContext;
        _saved.Clear();
        _state = new State(Alpha: 1, Tone.Normal, PixelsPerUnit: 1);
    }

    /// <summary>A lasting change of scale: ready images under it are made at the new resolution.</summary>
    internal void Zoom(Vector2 by)
    {
        Scale(by);
        _state.PixelsPerUnit *= Math.Max(by.X, by.Y);
    }

    private static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    private static float FitRadius(Rect rect, float radius) => Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);

    private SKPaint Ink(Color color, float strokeWidth = 0)
    {
        _paint.Color = color.WithAlpha(color.A * _state.Alpha).Skia;
        _paint.ColorFilter = _filters.For(Color.White, _state.Tone);
        _paint.IsStroke = strokeWidth > 0;
        _paint.StrokeWidth = strokeWidth;
        _paint.IsAntialias = true;
        _paint.IsDither = false;
        _paint.Shader = null;
        _paint.MaskFilter = null;
        return _paint;
    }

    private SKPaint Ink(Brush brush, Rect bounds)
    {
        if (brush.IsSolid)
            return Ink(brush.First);

        using var shader = brush.CreateShader(bounds);
        var paint = Ink(Color.White);
        paint.Shader = shader;
        paint.IsDither = true;
        return paint;
    }

    /// <summary>Undoes everything since <see cref="Save"/> when disposed.</summary>
    public readonly struct Scope(Painter painter) : IDisposable
    {
        public void Dispose()
        {
            painter._state = painter._saved.Pop();
            painter.Canvas.Restore();
        }
    }

    private record struct State(float Alpha, Tone Tone, float PixelsPerUnit);
}
