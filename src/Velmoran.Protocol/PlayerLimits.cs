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

    /// <summary>Empty, or at most <see cref="MaxNameLength"/> units of whole characters, none of them a control.</summary>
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

    // Without lone surrogates, and without the marks that would turn the writing direction of the text around the name.
    private static bool IsPlainText(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out int used) != OperationStatus.Done
                || Rune.IsControl(rune)
                || rune.Value is >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069)
                return false;
            rest = rest[used..];
        }

        return true;
    }
}
