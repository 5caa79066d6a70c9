/*
 * Checks the web pages and the settings an operator can change, over plain HTTP and through
 * backend clients. Tests write operator files with SetOperatorFile while the server runs and read
 * the result back without a restart, since changes must apply at once. A faulty file must leave
 * the built-in values in force and be reported in Server.Warnings. Answers in JSON go through the
 * Get helper at the end, and pages are searched as text.
 */
using System.Net;
using System.Text.Json.Nodes;
using Velmoran.Protocol;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

public sealed class SiteTests : BackendTest
{
    /// <summary>
    /// Text from the query is encoded and not expanded as a template: "&lt;" comes out as
    /// "&amp;lt;" and {{title}} stays as it is. An invitation shows its code while the moment in
    /// "e" lies ahead, and has ended when that has passed or, as in the script case, is missing.
    /// </summary>
    [Theory]
    [InlineData(ServerRoutes.Terms, "Fair play")]
    [InlineData(ServerRoutes.Privacy, "Deleting your data")]
    [InlineData(ServerRoutes.Download, "Get Velmoran")]
    [InlineData("/contact/?Player%20Name:%20%3C/textarea%3E{{title}}", "Player Name: &lt;/textarea&gt;{{title}}")]
    [InlineData("/feedback?User%20rated:%202%20stars&r=2", "User rated: 2 stars")]
    [InlineData("/invitationalGame/?rc=0012345~e=3000000000000000000", ">0012345<")]
    [InlineData("/invitationalGame/?rc=0012345~e=1", "has ended")]
    [InlineData("/invitationalGame/?rc=%3Cscript%3E", "has ended")]
    [InlineData("/gameScreen/?s=Shop", "a screen of Velmoran")]
    public async Task APageShows(string address, string expected) =>
        Assert.Contains(expected, await Http.GetStringAsync(address));

    [Fact]
    public async Task APageShowsNoControlOfItsQueryButItsLineBreaks()
    {
        // Decoded, the query reads "Name: A", a null, "n", a bell, "n; Level: 3". The two controls
        // are dropped, which leaves "Ann", and the semicolon with its space becomes the line
        // break.
        string page = await Http.GetStringAsync("/feedback?Name:%20A%00n%07n;%20Level:%203");
        Assert.Contains("Name: Ann\nLevel: 3", page);
        Assert.DoesNotContain(page, c => c is '\0' or '\a');
    }

    [Fact]
    public async Task AMessageFromTheContactPageIsKept()
    {
        using var answer = await Http.PostAsync(
            ServerRoutes.Contact, new FormUrlEncodedContent([new("message", "My rack is empty")]));
        // Stopped first, so that the message is looked for in what the server leaves on disk. The
        // answer can still be read below, since PostAsync has already buffered it.
        Server.Stop();

        Assert.Contains("has arrived", await answer.Content.ReadAsStringAsync());
        Assert.Contains("My rack is empty", await File.ReadAllTextAsync(Server.Options.Settings.Database));
    }

    [Fact]
    public async Task TheOperatorsSettingsApplyAtOnce()
    {
        var player = await NewPlayer();
        var energy = Map(("anonymousUserID", player.Id), ("doReduce", true));
        Assert.Equal("0,false", await player.Backend.CallFunctionAsync("GetMyEnergy", energy));
        AssertJson("{'ip':'127.0.0.1','country_code':''}", await Get(ServerRoutes.Geolocation));
        AssertJson("[]", (await Get(ServerRoutes.EmergencyNotice))["MessagesInLanguages"]);

        Server.SetOperatorFile("emergency-notice.json", """{ "MessagesInLanguages": [{ "Title": "Sorry" }] }""");
        Server.SetOperatorFile("settings.json", """
            { "MinimumVersion": "2.10.0", "FreePlayUntil": "2026-01-07T13:01:30+01:00", "DefaultCountry": "US",
              "Countries": { "127.0.0.0/8": "FR", "127.0.0.0/24": "de", "::1/128": "PL" } }
            """);

        // FreePlayUntil is 12:01:30 in UTC, and 90000 is the 90 seconds until then in
        // milliseconds, with the test's clock at 12:00:00.
        Assert.Equal("90000,true", await player.Backend.CallFunctionAsync("GetMyEnergy", energy));
        Assert.Equal("2.10.0", await player.Read("Settings/VersionSettings", "MinimumVersion"));
        Assert.Equal("DE", (string?)(await Get(ServerRoutes.Geolocation))["country_code"]);
        AssertJson("[{'Title':'Sorry'}]", (await Get(ServerRoutes.EmergencyNotice))["MessagesInLanguages"]);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("""{ "Products": [null] }""")]
    [InlineData("""{ "Products": [{ "SkuSuffix": ".a", "Description": "", "CoinValue": 5, "Currency": { "EUR": 1 } }] }""")]
    public async Task AFaultyCatalogueIsReportedAndPassedOver(string content)
    {
        using var anyone = Server.CreateBackendClient();
        Server.SetOperatorFile("shop.json", content);

        var products = await anyone.GetCollectionAsync("Shop/Products/AllProducts");

        // These six products are the built-in catalogue, so one faulty entry discards the whole
        // file.
        Assert.Equal([1000, 5000, 12_000, 30_000, 80_000, 200_000], products.Select(product => product["coinValue"].AsInt));
        Assert.All(products, product => Assert.Equal(12, product["currency"].AsMap?.Count));
        Assert.True(Server.Warnings.TryDequeue(out string? warning) && warning.Contains("shop.json"));
    }

    [Fact]
    public async Task VersionsRiseWithAChangeAndOnlyThen()
    {
        var player = await NewPlayer();
        int?[] before = await Versions();
        // Neither a day's passing nor a restart may raise a version, so it cannot simply be taken
        // from the clock or from the start of the server.
        Server.Clock.Advance(TimeSpan.FromDays(1));
        Server.Restart();
        Assert.Equal(before, await Versions());

        Server.SetOperatorFile("shop.json", """{ "Products": [] }""");
        Server.SetOperatorFile("ads.json", """{ "Units": [] }""");
        Server.SetOperatorFile("house-ads/heb/new.png", "a picture");

        // Pairs the versions by position: shop, ads, house ads. Comparing with a null gives false,
        // so a version that is missing fails here too.
        Assert.All(before.Zip(await Versions()), pair => Assert.True(pair.First < pair.Second));

        async Task<int?[]> Versions() =>
        [
            (await player.Read("Shop/ShopVersion", "v")).AsInt,
            (await player.Read("/Settings/DynamicAdSettings", "Version")).AsInt,
            (int?)(await Get(ServerRoutes.HouseAds))["Version"],
        ];
    }

    [Theory]
    [InlineData("eng")]
    [InlineData("heb")]
    public async Task HouseAdsListPicturesAndServeNothingElse(string language)
    {
        var bundle = await Get($"{ServerRoutes.HouseAds}?localization={language}&v=5");

        // JSONData is a string that holds JSON, not a nested object, so it is compared as text.
        Assert.Equal("""{"hasInGameAd":false}""", (string?)bundle["JSONData"]);
        Assert.Equal(3, bundle["AdURLs"]!.AsArray().Count);
        foreach (string url in bundle["AdURLs"]!.AsArray().Select(url => (string)url!))
        {
            Assert.Contains($"/{language}/", url);
            // Bytes 1 to 3 of a PNG file spell its name, after a first byte that is not text.
            Assert.Equal("PNG"u8.ToArray(), (await Http.GetByteArrayAsync(url))[1..4]);
        }

        // The slashes are written as %2F so that the client sends the dots as they are and does
        // not resolve them itself.
        using var escape = await Http.GetAsync($"/house-ads/{language}/..%2F..%2F..%2Fvelmoran.db");
        Assert.Equal(HttpStatusCode.NotFound, escape.StatusCode);
    }

    private async Task<JsonNode> Get(string address) => JsonNode.Parse(await Http.GetStringAsync(address))!;
}
