using System.Buffers;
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
    /// Empty, or at most <see cref="MaxNameLength"/> units of whole characters, none of them a control or a mark that turns the
    /// writing direction.
    /// </summary>
    public static bool IsName(string name) => name.Length <= MaxNameLength && IsPlainText(name);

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
    /// held. Its length is left to the caller.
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
            rest = rest[used..];
        }

        return plain.ToString();
    }

    // Without lone surrogates, and without the marks that would turn the writing direction of the text around the name.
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
    /// Neither a control nor a mark of direction: the implicit marks, which read as a letter of either direction, and the
    /// embeddings, overrides and isolates, whose effect would reach past the name.
    /// </summary>
    private static bool IsPlain(Rune rune) =>
        !Rune.IsControl(rune)
        && rune.Value is not (0x061C or 0x200E or 0x200F or >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069);
}
