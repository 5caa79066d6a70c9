namespace Velmoran.Engine;

/// <summary>The fonts that ship with the game, tried one after another for each letter.</summary>
public static class Fonts
{
    private static readonly Face Medium = new("Rubik-Medium.ttf");
    private static readonly Face Bold = new("Rubik-Bold.ttf");
    private static readonly Face Korean = new("NotoSansKR-Medium.ttf");
    private static readonly Face Chinese = new("NotoSansSC-Medium.ttf");

    /// <summary>Whether any of the fonts can draw a code point.</summary>
    public static bool HasGlyph(int codePoint) => Find(codePoint, bold: false).Id != 0;

    internal static Glyph Find(int codePoint, bool bold)
    {
        var first = (bold ? Bold : Medium).Find(codePoint);
        if (first.Id != 0)
            return first;

        // The two large fonts are opened only when a letter needs them, so ask the likelier one first.
        foreach (var face in Scripts.IsHangul(codePoint) ? (ReadOnlySpan<Face>)[Korean, Chinese] : [Chinese, Korean])
        {
            if (face.Find(codePoint) is { Id: not 0 } glyph)
                return glyph;
        }

        return first;
    }
}
