using SkiaSharp;

namespace Velmoran.Engine;

/// <summary>
/// Keeps what is costly to draw as ready images. It lets go of the longest unused ones when over its budget, and of those
/// that many drawings in a row have not used, such as the pictures of a screen that was left.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    // What a screen needs grows with the window, so the budget is counted in windows.
    private const int BudgetInWindows = 3;
    private const long SmallestBudget = 16 * 1024 * 1024;

    // Ten seconds of drawing at sixty frames a second; a still screen draws nothing and so keeps what it shows.
    private const int UnusedPasses = 600;
    private const int PassesBetweenSweeps = 60;

    private readonly Dictionary<Key, Entry> _entries = [];
    private long _bytes;
    private long _pass;

    /// <summary>Runs a drawing of <paramref name="size"/> units into a new image of so many pixels.</summary>
    public static SKImage Render(int width, int height, Vector2 size, Action<Painter> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var painter = new Painter();
        painter.Begin(surface.Canvas);
        painter.Zoom(new Vector2(width, height) / size);
        paint(painter);
        return MarkIfOpaque(surface);
    }

    public SKImage? Find(Key key)
    {
        if (!_entries.TryGetValue(key, out var entry))
            return null;
        entry.LastPass = _pass;
        return entry.Image;
    }

    /// <param name="key">What is drawn, and how large.</param>
    /// <param name="size">Its size in units.</param>
    /// <param name="paint">Draws it.</param>
    /// <param name="gpu">The context of the canvas that the image is for, if that is drawn by a graphics card.</param>
    public SKImage Add(Key key, Vector2 size, Action<Painter> paint, GRContext? gpu)
    {
        var image = Render(key.Width, key.Height, size, paint);

        // A canvas on a graphics card would copy the pixels into a texture of its own; the texture alone is enough to keep.
        // This cache has its own budget, so the texture stays out of the card's: there it would crowd out what others draw.
        if (gpu is not null && image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        _entries[key] = new Entry(image) { LastPass = _pass };
        _bytes += key.Bytes;
        return image;
    }

    /// <summary>Called between two drawings of the screen; what the last one used is never evicted.</summary>
    public void NextPass(Vector2 windowPixels)
    {
        long budget = Math.Max(SmallestBudget, BudgetInWindows * 4L * (long)(windowPixels.X * windowPixels.Y));
        if (_bytes > budget)
            Evict(usedBefore: _pass, downTo: budget * 3 / 4);
        if (_pass % PassesBetweenSweeps == 0)
            DropUnusedSince(_pass - UnusedPasses);
        _pass++;
    }

    public void Dispose() => Evict(usedBefore: long.MaxValue, downTo: 0);

    // An image that is known to be opaque is copied and not blended, which for a background halves the cost of a frame.
    private static SKImage MarkIfOpaque(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        using var typed = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(typed);
    }

    private void DropUnusedSince(long pass)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastPass >= pass)
                continue;
            _entries.Remove(key);
            _bytes -= key.Bytes;
            entry.Image.Dispose();
        }
    }

    private void Evict(long usedBefore, long downTo)
    {
        foreach (var (key, entry) in _entries.Where(pair => pair.Value.LastPass < usedBefore).OrderBy(pair => pair.Value.LastPass).ToList())
        {
            if (_bytes <= downTo)
                return;
            _entries.Remove(key);
            _bytes -= key.Bytes;
            entry.Image.Dispose();
        }
    }

    /// <summary>What was drawn (a sprite or a box style), at how many pixels, and one more figure that shaped it.</summary>
    internal readonly record struct Key(object Subject, int Width, int Height, float Detail)
    {
        public long Bytes => 4L * Width * Height;
    }

    private sealed record Entry(SKImage Image)
    {
        public long LastPass { get; set; }
    }
}
