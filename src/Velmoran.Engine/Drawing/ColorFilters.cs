/*
 * Turns a tint and a tone into one Skia colour matrix and reuses it for later draws. A null result
 * means that the colours need no change. Opacity plays no part here, since Painter puts it in the
 * paint's own colour.
 */
using SkiaSharp;

namespace Velmoran.Engine;

/// <summary>The colour filters for tints and tones, made once each.</summary>
internal sealed class ColorFilters
{
    // A tint that is being animated would otherwise fill the table.
    private const int Capacity = 512;

    private readonly Dictionary<(uint Tint, Tone Tone), SKColorFilter> _filters = [];

    public SKColorFilter? For(Color tint, Tone tone)
    {
        // Tints that round to the same bytes share one filter, built from whichever came first.
        var opaque = tint.WithAlpha(1).Skia;
        if (opaque == SKColors.White && tone == Tone.Normal)
            return null;
        if (_filters.Count > Capacity)
            _filters.Clear();
        if (!_filters.TryGetValue(((uint)opaque, tone), out var filter))
            _filters[((uint)opaque, tone)] = filter = Create(tint, tone);
        return filter;
    }

    private static SKColorFilter Create(Color tint, Tone tone)
    {
        var (saturation, gain, lift) = tone switch
        {
            Tone.Lit => (1f, 1.04f, 0.05f),
            Tone.Shaded => (1f, 0.87f, 0f),
            Tone.Muted => (0.3f, 0.62f, 0.03f),
            Tone.Grey => (0f, 1f, 0f),
            _ => (1f, 1f, 0f),
        };
        float[] luminance = [0.2126f, 0.7152f, 0.0722f];
        float[] channels = [tint.R, tint.G, tint.B];
        float[] matrix = new float[20];
        for (int row = 0; row < 3; row++)
        {
            // Saturation 1 keeps channels apart and 0 gives all three rows the same grey weights.
            // For Muted with a white tint, red to red is (0.2126 * 0.7 + 0.3) * 0.62, about 0.278.
            for (int column = 0; column < 3; column++)
                matrix[(row * 5) + column] = float.Lerp(luminance[column], row == column ? 1 : 0, saturation) * channels[column] * gain;
            matrix[(row * 5) + 4] = lift;
        }

        // Row 3, column 3: alpha passes through unchanged.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
