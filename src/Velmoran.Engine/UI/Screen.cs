using SkiaSharp;

namespace Velmoran.Engine.UI;

/// <summary>The root of the user interface. It fills the window and scales canvas units to its pixels.</summary>
public sealed class Screen : Widget, IDisposable
{
    private readonly RasterCache _rasters = new();
    private readonly Painter _painter;

    internal Screen()
    {
        _painter = new Painter(_rasters);
        Rescale();
    }

    /// <summary>Raised when the window's size has changed.</summary>
    public event Action? EResized;

    public static Screen Current => Runtime.Current.Screen;

    /// <summary>The canvas size that layouts are designed for.</summary>
    public static Vector2 ReferenceSize => new(1920, 1080);

    /// <summary>The window's size in pixels.</summary>
    public Vector2 Pixels { get; private set; } = ReferenceSize;

    /// <summary>0 scales the canvas by the window's width and 1 by its height. Without one, the reference size just fits.</summary>
    public float? Match
    {
        get;
        set
        {
            if (SetLook(ref field, value))
                Rescale();
        }
    }

    public float PixelsPerUnit { get; private set; }

    /// <summary>How many times a second the window is drawn at most while only ornament moves.</summary>
    public const double OrnamentRate = 12;

    private bool _needsDraw = true;
    private bool _ornamentChanged;
    private double _lastDraw = double.NegativeInfinity;

    /// <summary>Whether anything has changed since the last drawing, or ornament has and is due to be drawn again.</summary>
    public bool NeedsDraw
    {
        get => _needsDraw || (_ornamentChanged && Now - _lastDraw >= 1 / OrnamentRate);
        internal set => _needsDraw = value;
    }

    private double Now => Owner?.Time.Real ?? 0;

    public void Resize(int width, int height)
    {
        var pixels = Vector2.Max(Vector2.One, new Vector2(width, height));
        if (pixels == Pixels)
            return;

        Owner?.MakeCurrent();
        Pixels = pixels;
        _rasters.Dispose();
        Rescale();
        foreach (var handler in Delegate.EnumerateInvocationList(EResized))
            Guard.Run(handler);
    }

    /// <summary>Draws everything onto a canvas of <see cref="Pixels"/>.</summary>
    public void Draw(SKCanvas canvas)
    {
        Owner?.MakeCurrent();
        _rasters.NextPass(Pixels);
        canvas.Clear(SKColors.Black);
        _painter.Begin(canvas);
        using (_painter.Save())
        {
            _painter.Zoom(new Vector2(PixelsPerUnit));
            Guard.Run(static screen => screen.Draw(screen._painter), this);
        }

        (_needsDraw, _ornamentChanged, _lastDraw) = (false, false, Now);
    }

    /// <summary>What the window shows, as a PNG file.</summary>
    public byte[] CapturePng()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Pixels.X, (int)Pixels.Y));
        Draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        return png?.ToArray() ?? throw new InvalidOperationException("The picture could not be encoded.");
    }

    public void Dispose()
    {
        _rasters.Dispose();
        _painter.Dispose();
    }

    internal void OrnamentChanged() => _ornamentChanged = true;

    private void Rescale()
    {
        var fit = Pixels / ReferenceSize;
        PixelsPerUnit = Match is { } match ? float.Lerp(fit.X, fit.Y, match) : Math.Min(fit.X, fit.Y);
        SetFrame(new Rect(Vector2.Zero, Pixels / PixelsPerUnit));
        Redraw();
    }
}
