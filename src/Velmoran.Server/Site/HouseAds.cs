using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Velmoran.Server;

/// <summary>The game's own advertisements: a folder of pictures for each language.</summary>
internal sealed partial class HouseAds(OperatorFiles files)
{
    public const string Folder = "house-ads";

    private static readonly string[] Languages = ["eng", "heb"];

    /// <summary>The bundle of a language, English for any that we lack, with addresses under the given root.</summary>
    public object Describe(Call call, string? language, string root)
    {
        string chosen = Languages.FirstOrDefault(known => known == language, Languages[0]);
        var digests = Languages.Select(each => Pictures(each).Select(picture => picture.Key + DigestOf(picture.Value)));
        return new
        {
            AdURLs = Pictures(chosen).Keys.Select(name => $"{root}/{Folder}/{chosen}/{name}"),
            Version = call.VersionOf(Folder, digests),
            JSONData = """{"hasInGameAd":false}""",
        };
    }

    /// <summary>Opens a picture. The request only chooses among the listed files, and never becomes part of a path.</summary>
    public Stream? Open(string language, string name) =>
        Languages.Contains(language) ? Pictures(language).GetValueOrDefault(name)?.Invoke() : null;

    private static string DigestOf(Func<Stream> open)
    {
        using var picture = open();
        return Convert.ToHexString(SHA256.HashData(picture));
    }

    [GeneratedRegex(@"^[A-Za-z0-9_-]+\.(png|jpe?g)\z")]
    private static partial Regex PictureName();

    private SortedDictionary<string, Func<Stream>> Pictures(string language) => new(
        files.List($"{Folder}/{language}").Where(file => PictureName().IsMatch(file.Key)).ToDictionary(), StringComparer.Ordinal);
}
