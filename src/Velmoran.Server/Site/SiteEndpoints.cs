using System.Text.Json;
using System.Text.RegularExpressions;

namespace Velmoran.Server;

/// <summary>What needs no sign-in: the pages that the game opens in a browser, and the files that it fetches.</summary>
internal static partial class SiteEndpoints
{
    public static void MapSite(this IEndpointRouteBuilder routes)
    {
        routes.MapGet("/", Download);
        routes.MapGet(ServerRoutes.Download, Download);
        routes.MapGet(ServerRoutes.Terms, () => new Page("terms", "Terms of use"));
        routes.MapGet(ServerRoutes.Privacy, () => new Page("privacy", "Privacy"));
        routes.MapGet(ServerRoutes.Invitation, Invitation);
        routes.MapGet(ServerRoutes.GameScreen, () => new Page("game-link", "A link for the game"));
        routes.MapGet("/site.css", () => Results.Text(EmbeddedFiles.ReadText("pages/site.css"), "text/css"));
        routes.MapSupportPages();

        routes.MapGet(ServerRoutes.EmergencyNotice, (OperatorFiles files) => Json(files.Read<EmergencyNotice>()));
        routes.MapGet(ServerRoutes.Geolocation, Locate);
        routes.MapGet(ServerRoutes.HouseAds, ListHouseAdsAsync);
        routes.MapGet($"/{HouseAds.Folder}/{{language}}/{{name}}", GetHouseAd);
    }

    private static Page Download(OperatorFiles files) => files.Read<GeneralSettings>().DownloadUrl is { Length: > 0 } url
        ? new Page("download", "Get Velmoran", ("url", url))
        : new Page("download-missing", "Get Velmoran");

    private static Page Invitation(string? rc, TimeProvider time)
    {
        var link = InvitationQuery().Match(rc ?? "");
        bool expired = long.TryParse(link.Groups["expiry"].Value, out long expiry) && time.GetUtcNow().UtcTicks >= expiry;
        return link.Success && !expired
            ? new Page("invitation", "You are invited to a game", ("code", link.Groups["code"].Value))
            : new Page("invitation-ended", "This invitation has ended");
    }

    private static IResult Locate(HttpContext http, OperatorFiles files) => Json(new
    {
        ip = http.ClientAddress(),
        country_code = files.Read<GeneralSettings>().CountryOf(http.Connection.RemoteIpAddress),
    });

    private static Task<IResult> ListHouseAdsAsync(
        string? localization, HttpContext http, CallRunner runner, HouseAds ads, ServerSettings settings) =>
        runner.RunAsync(http, call => Json(ads.Describe(call, localization, RootOf(http, settings))));

    /// <summary>
    /// Where the addresses that the server hands out begin. Without a configured public address, the request's own Host is
    /// taken, which reaches only the client that sent it.
    /// </summary>
    private static string RootOf(HttpContext http, ServerSettings settings) => settings.PublicAddress is { } configured
        ? configured.GetLeftPart(UriPartial.Path).TrimEnd('/')
        : $"{http.Request.Scheme}://{http.Request.Host}";

    private static IResult GetHouseAd(string language, string name, HouseAds ads) => ads.Open(language, name) is { } picture
        ? Results.Stream(picture, Path.GetExtension(name) == ".png" ? "image/png" : "image/jpeg")
        : Results.NotFound();

    // The game reads members by their exact names, which the web's default casing would change.
    private static IResult Json(object answer) => Results.Json(answer, JsonSerializerOptions.Default);

    [GeneratedRegex(@"^(?<code>[0-9]{7})(~e=(?<expiry>.*))?\z")]
    private static partial Regex InvitationQuery();
}
