using System.Text.RegularExpressions;

namespace Velmoran.Game.Economy;

// Where a bundle lies on the device. What the server sends chooses no more than a plain file name.
public abstract partial class BaseLocalAdProvider
{
    private const int MaxPictures = 20;

    /// <summary>The folder of the stored version, in the chosen language.</summary>
    public string AdsPath => Path.Combine(Device.Current.DataFolder, $"v_{AdBundleVersion}_{Localization}");

    [GeneratedRegex(@"^v_(?<version>-?[0-9]+)_(heb|eng)\z")]
    private static partial Regex BundleFolderName();

    [GeneratedRegex(@"^[A-Za-z0-9_-][A-Za-z0-9_.-]{0,99}\.(?i:png|jpe?g)\z")]
    private static partial Regex PictureName();

    /// <summary>Runs a step that reads or writes files. Ads are never worth an error, so a failure is only logged.</summary>
    private static void TryFiles(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("House ads: " + exception.Message);
        }
    }

    private List<ImageRequest> Requests(AdServerResponse bundle) =>
        [.. bundle.AdURLs.Select(CombineAdURLAndPath).OfType<ImageRequest>().DistinctBy(each => each.Path).Take(MaxPictures)];

    /// <summary>Null for anything but a web address that ends in the plain name of a picture.</summary>
    private ImageRequest? CombineAdURLAndPath(string? address) =>
        address is not null
        && Web.TryParse(address, out var uri)
        && !Uri.UnescapeDataString(address).Contains("..", StringComparison.Ordinal)
        && PictureName().IsMatch(uri.Segments[^1])
            ? new ImageRequest(Path.Combine(AdsPath, uri.Segments[^1]), address)
            : null;

    private List<string> PicturesInFolder()
    {
        List<string> paths = [];
        if (Directory.Exists(AdsPath))
            TryFiles(() => paths.AddRange(Directory.GetFiles(AdsPath)));
        return paths.FindAll(path => PictureName().IsMatch(Path.GetFileName(path)));
    }

    /// <summary>Deletes the bundles of every other version.</summary>
    private void ClearAdPaths() => TryFiles(() =>
    {
        foreach (var folder in new DirectoryInfo(Device.Current.DataFolder).GetDirectories())
        {
            var version = BundleFolderName().Match(folder.Name).Groups["version"];
            if (int.TryParse(version.Value, out int number) && number != AdBundleVersion)
                folder.Delete(recursive: true);
        }
    });

    private sealed record ImageRequest(string Path, string URL);
}
