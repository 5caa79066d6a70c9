using System.Buffers;
using System.Globalization;
using System.Text;

namespace Velmoran.Protocol;

/// <summary>
/// What a player's name and picture may be. The game keeps to it when the player types a name or picks a picture, and the
/// server refuses anything else, since both are shown to every player who meets them.
/// </summary>
public static class PlayerLimits
{
    /// <summary>In UTF-16 units, as the game's name field counts them.</summary>
    public const int MaxNameLength = 20;

    public const int MaxPictureLength = 512;

    /// <summary>Stands before the name of a picture that the game carries itself, such as "avatar:f03".</summary>
    public const string BundledPicturePrefix = "avatar:";

    private const int MaxBundledNameLength = 32;

    /// <summary>
    /// Empty, or at most <see cref="MaxNameLength"/> units of whole characters that a reader sees, not only spaces.
    /// </summary>
    public static bool IsName(string name) =>
        name.Length <= MaxNameLength && IsPlainText(name) && (name.Length == 0 || !string.IsNullOrWhiteSpace(name));

    /// <summary>Empty, a bundled picture, or an absolute http or https address without credentials.</summary>
    public static bool IsPicture(string picture)
    {
        if (picture.Length == 0)
            return true;
        if (picture.Length > MaxPictureLength || !IsPlainText(picture) || picture.Any(char.IsWhiteSpace))
            return false;
        if (picture.StartsWith(BundledPicturePrefix, StringComparison.Ordinal))
            return picture[BundledPicturePrefix.Length..] is { Length: > 0 and <= MaxBundledNameLength } name
                && name.All(char.IsAsciiLetterOrDigit);

        return Uri.TryCreate(picture, UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp)
            && address.UserInfo.Length == 0
            && address.Host.Length > 0;
    }

    /// <summary>
    /// The text without what <see cref="IsName"/> refuses in it, for a name that comes from the keyboard or from before the rule
    /// held: every other separator becomes a plain space, so that words stay apart, and a name of spaces alone becomes empty. Its
    /// length is left to the caller.
    /// </summary>
    public static string WithoutMarks(string text)
    {
        var plain = new StringBuilder(text.Length);
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out int used);
            if (status == OperationStatus.Done && IsPlain(rune))
                plain.Append(rest[..used]);
            else if (status == OperationStatus.Done && IsSeparator(rune))
                plain.Append(' ');
            rest = rest[used..];
        }

        string name = plain.ToString();
        return string.IsNullOrWhiteSpace(name) ? "" : name;
    }

    // Without lone surrogates, and without anything that a reader cannot see or that would act on the text around the name.
    private static bool IsPlainText(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out int used) != OperationStatus.Done || !IsPlain(rune))
                return false;
            rest = rest[used..];
        }

        return true;
    }

    /// <summary>
    /// A character that is drawn, or the plain space. Refused are controls; format characters, among them the marks and
    /// embeddings of direction, whose effect would reach past the name, the zero-width space and joiners, the soft hyphen and the
    /// tags; every separator but the space; private-use and unassigned code points; and the fillers, letters that are drawn as
    /// nothing. The game's languages are written in the Latin, Hebrew, Hangul and Han scripts, none of which needs a joiner, so
    /// none is kept: an emoji that joins several loses its joiners and shows its parts.
    /// </summary>
    private static bool IsPlain(Rune rune) =>
        rune.Value == ' '
        || (Rune.GetUnicodeCategory(rune)
                is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse
                    or UnicodeCategory.OtherNotAssigned)
            && !IsSeparator(rune) && !IsFiller(rune) && !IsTag(rune));

    private static bool IsSeparator(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    // The Hangul fillers stand for a missing part of a syllable, and the blank braille pattern for a cell without dots.
    private static bool IsFiller(Rune rune) => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;

    // Format characters or unassigned all, but named for what they do: they spell hidden text after an emoji.
    private static bool IsTag(Rune rune) => rune.Value is >= 0xE0000 and <= 0xE007F;
}
