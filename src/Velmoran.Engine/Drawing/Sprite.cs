using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Velmoran.Engine;

/// <summary>A picture: vector art, a bitmap or a drawing made in code. It is rasterised once for each size that it is shown at.</summary>
public sealed class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    private readonly Action<Painter> _paint;
    private readonly Lazy<Vector2> _size;

    private Sprite(string name, Func<Vector2> size, Action<Painter> paint)
    {
        Name = name;
        _size = new Lazy<Vector2>(size);
        _paint = paint;
    }

    public string Name { get; }

    /// <summary>Its own size, which gives its shape.</summary>
    public Vector2 Size => _size.Value;

    public static bool Exists(string name) => Assets.Exists(FileOf(name));

    /// <summary>The picture <c>assets/art/{name}.svg</c>. It is parsed only when first shown.</summary>
    public static Sprite Load(string name) => Loaded.GetOrAdd(name, static name =>
    {
        if (!Exists(name))
            throw new FileNotFoundException($"There is no picture \"{name}\".", FileOf(name));

        // The document owns its picture, so it is the document that is kept.
        var document = new Lazy<SKSvg>(() => SKSvg.CreateFromFile(Assets.PathOf(FileOf(name))));
        return new Sprite(name, () => new Vector2(Picture().CullRect.Width, Picture().CullRect.Height), painter => painter.Canvas.DrawPicture(Picture()));

        SKPicture Picture() => document.Value.Picture ?? throw new InvalidDataException($"The picture \"{name}\" cannot be read.");
    });

    /// <summary>A drawing within (0, 0) to <paramref name="size"/>. It may be costly, and it must never change.</summary>
    public static Sprite Painted(string name, Vector2 size, Action<Painter> paint) => new(name, () => size, paint);

    /// <summary>A PNG or JPEG picture; null when the bytes are neither, or hold more than <paramref name="maxPixels"/>.</summary>
    public static Sprite? Decode(byte[] bytes, int maxPixels, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)
            || (long)codec.Info.Width * codec.Info.Height > maxPixels)
        {
            return null;
        }

        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap is null)
            return null;
        var image = SKImage.FromBitmap(bitmap);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new Sprite(name, () => new Vector2(image.Width, image.Height), painter => painter.Canvas.DrawImage(image, 0, 0, smooth));
    }

    /// <summary>The middle square of this picture, with corners rounded by a share of its side (0.5 makes a circle).</summary>
    /// <param name="cornerShare">The radius of the corners.</param>
    /// <param name="marginShare">The edge that is left empty all round.</param>
    public Sprite CutToSquare(float cornerShare, float marginShare = 0)
    {
        var square = new Vector2(Math.Min(Size.X, Size.Y));
        return Painted(Name, square, painter =>
        {
            painter.Clip(new Rect(Vector2.Zero, square).Inset(square.X * marginShare), square.X * cornerShare);
            painter.Translate((square - Size) / 2);
            _paint(painter);
        });
    }

    /// <summary>The picture as a PNG file, at its own size unless another is given.</summary>
    public byte[] EncodePng(Vector2? pixels = null)
    {
        var size = pixels ?? Size;
        using var image = RasterCache.Render((int)size.X, (int)size.Y, Size, _paint);
        using var png = image.Encode();
        return png.ToArray();
    }

    internal void Paint(Painter painter) => _paint(painter);

    private static string FileOf(string name) => $"art/{name}.svg";
}
