/*
 * Turns code points into glyphs with a width, and remembers each result, including the misses.
 * Find calls LookUp for a new code point, which asks the font's character map and, for Arabic
 * letter forms only, then the names from ReadNamedGlyphs. Both lazy fields wait for a first
 * lookup, so creating a Face opens no file.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Velmoran.Engine;

/// <summary>One font file, opened on first need, and the glyphs that have been looked up in it.</summary>
internal sealed class Face
{
    private const float MeasuringSize = 1000;

    private readonly Lazy<SKTypeface> _typeface;
    private readonly Lazy<Dictionary<int, ushort>> _namedGlyphs;
    private readonly ConcurrentDictionary<int, Glyph> _glyphs = new();

    public Face(string file, bool bold = false)
    {
        IsBold = bold;
        _typeface = new(() => SKTypeface.FromFile(Assets.PathOf($"fonts/{file}")) ?? throw new FileNotFoundException("A font is missing.", file));
        _namedGlyphs = new(ReadNamedGlyphs);
    }

    public bool IsBold { get; }

    /// <summary>The glyph of a code point; its id is 0 when this font has none.</summary>
    public Glyph Find(int codePoint) => _glyphs.GetOrAdd(codePoint, static (codePoint, face) => face.LookUp(codePoint), this);

    public SKFont CreateFont(float size) =>
        new(_typeface.Value, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private Glyph LookUp(int codePoint)
    {
        using var font = CreateFont(MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        if (id == 0 && Scripts.IsArabicLetterForm(codePoint))
            id = _namedGlyphs.Value.GetValueOrDefault(codePoint);
        // Dividing makes the width independent of size: 560 at size 1000 becomes 0.56. Glyph 0 is
        // measured too, since Fonts falls back on it.
        return new Glyph(this, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    // The joined forms of Arabic letters are not in the character map, but the "post" table names them: "uniFE8E".
    private Dictionary<int, ushort> ReadNamedGlyphs()
    {
        const int countOffset = 32, standardNames = 258;
        Dictionary<int, ushort> glyphs = [];
        ReadOnlySpan<byte> table = _typeface.Value.GetTableData(BinaryPrimitives.ReadUInt32BigEndian("post"u8));
        // Only version 2 of the table carries names of its own.
        if (!table.StartsWith<byte>([0, 2]))
            return glyphs;

        int count = BinaryPrimitives.ReadUInt16BigEndian(table[countOffset..]);
        var indexes = table[(countOffset + 2)..];
        List<string> names = [];
        // Each name is a length byte followed by its letters, so "uniFE8E" takes 8 bytes.
        for (var rest = indexes[(count * 2)..]; !rest.IsEmpty; rest = rest[(rest[0] + 1)..])
            names.Add(Encoding.ASCII.GetString(rest.Slice(1, rest[0])));
        for (ushort id = 0; id < count; id++)
        {
            // Indexes below 258 mean standard names, which are not stored here. Index 260 picks
            // names[2], while 5 gives -253, for which ElementAtOrDefault returns null and the
            // pattern fails.
            if (names.ElementAtOrDefault(BinaryPrimitives.ReadUInt16BigEndian(indexes[(id * 2)..]) - standardNames) is ['u', 'n', 'i', .. var digits]
                && int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out int codePoint))
            {
                // When two glyphs claim one code point, the lower id stays.
                glyphs.TryAdd(codePoint, id);
            }
        }

        return glyphs;
    }
}
