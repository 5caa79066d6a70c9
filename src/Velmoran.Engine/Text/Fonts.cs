namespace Velmoran.Engine;

/// <summary>The fonts that ship with the game, tried one after another for each letter.</summary>
/// <remarks>Each family comes in the same two weights, so that a bold label is bold in every script it holds.</remarks>
public static class Fonts
{
    private static readonly Face Medium = new("Rubik-Medium.ttf");
    private static readonly Face Bold = new("Rubik-Bold.ttf", bold: true);
    private static readonly Face Korean = new("NotoSansKR-Medium.ttf");
    private static readonly Face KoreanBold = new("NotoSansKR-Bold.ttf", bold: true);
    private static readonly Face Chinese = new("NotoSansSC-Medium.ttf");
    private static readonly Face ChineseBold = new("NotoSansSC-Bold.ttf", bold: true);

    /// <summary>Whether any of the fonts can draw a code point.</summary>
    public static bool HasGlyph(int codePoint) => Find(codePoint, bold: false).Id != 0;

    /// <summary>Whether a font of the given weight can draw a code point, with no need to borrow the letter from the other weight.</summary>
    public static bool HasGlyph(int codePoint, bool bold) => Find(codePoint, bold) is { Id: not 0 } glyph && glyph.Face.IsBold == bold;

    internal static Glyph Find(int codePoint, bool bold)
    {
        var first = (bold ? Bold : Medium).Find(codePoint);
        if (first.Id != 0)
            return first;

        // The large fonts are opened only when a letter needs them, so ask the likelier one first.
        var (korean, chinese) = bold ? (KoreanBold, ChineseBold) : (Korean, Chinese);
        foreach (var face in Scripts.IsHangul(codePoint) ? (ReadOnlySpan<Face>)[korean, chinese] : [chinese, korean])
        {
            if (face.Find(codePoint) is { Id: not 0 } glyph)
                return glyph;
        }

        return first;
    }
}
