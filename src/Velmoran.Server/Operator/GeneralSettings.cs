using System.Net;

namespace Velmoran.Server;

/// <summary>The operator's single values.</summary>
/// <param name="MinimumVersion">Older games are made to update.</param>
/// <param name="FreePlayUntil">Until then, games cost no energy.</param>
/// <param name="DownloadUrl">Where the download page sends its visitors.</param>
/// <param name="DefaultCountry">The country of an address in none of the ranges; empty when that is unknown.</param>
/// <param name="Countries">Country codes by address range, such as "192.0.2.0/24".</param>
internal sealed record GeneralSettings(
    string MinimumVersion,
    DateTimeOffset? FreePlayUntil,
    string DownloadUrl,
    string DefaultCountry,
    Dictionary<string, string> Countries) : IOperatorFile
{
    public static string FileName => "settings.json";

    /// <summary>The country of the narrowest range that holds an address.</summary>
    public string CountryOf(IPAddress? address) => Countries
        .Select(entry => (Range: IPNetwork.Parse(entry.Key), Country: entry.Value))
        .Where(entry => address is not null && entry.Range.Contains(address))
        .OrderByDescending(entry => entry.Range.PrefixLength)
        .Select(entry => entry.Country)
        .FirstOrDefault(DefaultCountry)
        .ToUpperInvariant();

    public string? FindFault()
    {
        if (!Version.TryParse(MinimumVersion, out var version) || version is not { Build: >= 0, Revision: < 0 })
            return "The minimum version must be three numbers with dots between.";
        if (DownloadUrl != "" && !(Uri.TryCreate(DownloadUrl, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"))
            return "The download address must be a web address.";
        if (DefaultCountry.Length is not (0 or 2) || Countries.Values.Any(country => country is not { Length: 2 }))
            return "A country is a code of two letters.";
        return Countries.Keys.All(range => IPNetwork.TryParse(range, out _))
            ? null
            : "A range is an address, a slash and a length.";
    }
}
