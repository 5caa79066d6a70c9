/*
 * Checks the currency, the shop catalogue, ad settings and purchase records against a test server
 * of each test's own. Locate sets the country that the server reports and runs a new
 * CurrencyHelper on the app's storage, so a stored answer is found again as after a restart.
 * FirstPack fetches the catalogue and describes its first product along with where it came from.
 * Locate changes the static values of CurrencyHelper, which the catalogue's prices then follow.
 */
using Microsoft.Data.Sqlite;
using Velmoran.Game.Economy;
using Velmoran.Protocol;
using Velmoran.Tests.Backend;

namespace Velmoran.Tests.Economy;

public sealed class CurrencyAndCatalogueTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("DE", "EUR", "€", true)]
    [InlineData("IL", "ILS", "ILS", true)]
    [InlineData("BR", "USD", "$", true)]
    [InlineData("XX", "USD", "$", false)]
    [InlineData("", "USD", "$", false)]
    public void OnlyACountryThatWasFoundIsKeptForGood(string country, string code, string symbol, bool kept)
    {
        using var app = new AccountApp(_server);
        Locate(app, country);
        Assert.Equal((code, symbol), (CurrencyHelper.CurrencyCode, CurrencyHelper.CurrencySymbol));

        // A second lookup from Japan tells the cases apart. BR is a known country that uses
        // dollars, so USD stays; XX was not found, so its dollars give way to JPY.
        Locate(app, "JP");
        Assert.Equal(kept ? code : "JPY", CurrencyHelper.CurrencyCode);
    }

    [Fact]
    public void AnAnswerThatIsNotJsonMeansDollarsForNow()
    {
        using var app = new AccountApp(_server);
        // The terms page exists on the server but is not JSON. The question mark at the end turns
        // anything appended to the address into a query, so the same page is still served.
        var page = $"{new Uri(_server.Address, ServerRoutes.Terms)}?";
        app.Add(new CurrencyHelper { LocalStorageRef = app.Storage, ServiceURL = page }).Init();
        app.Settle();
        Assert.Contains(app.Device.Log, entry => entry.Message.StartsWith("Currency - IP - Bad response"));
        Assert.Equal("$", CurrencyHelper.CurrencySymbol);
        // Nothing is stored, so the dollars hold only until a later lookup succeeds.
        Assert.False(app.Storage.HasSetting(CurrencyHelper.CURRENCY_CODE_KEY));
    }

    [Fact]
    public void TheCatalogueIsCachedUntilItsVersionOrTheCurrencyChanges()
    {
        using var app = new AccountApp(_server);
        Assert.Equal("0.99 $ from the server", FirstPack(app));
        Assert.Equal("0.99 $ from the cache", FirstPack(app));

        // The cached catalogue has dollar prices, so a change to pounds has to fetch it again.
        Locate(app, "GB");
        Assert.Equal("0.89 £ from the server", FirstPack(app));

        // The new file changes the catalogue's version. Its product has a price in USD only, so
        // dollars are shown although the app is now in Britain, and this fallback is cached like
        // any other price.
        _server.SetOperatorFile("shop.json", """
            { "Products": [{ "SkuSuffix": ".few", "Description": "", "CoinValue": 9, "Discount": 0, "Currency": { "USD": 2 } }] }
            """);
        Assert.Equal("2 $ from the server", FirstPack(app));
        Assert.Equal("2 $ from the cache", FirstPack(app));
    }

    [Fact]
    public void TheServerAndTheGameAgreeOnAdSettingsAndPurchaseRecords()
    {
        using var app = new AccountApp(_server).Settle();
        BaseAdsMaster.DynamicAdSettingsData? ads = null;
        app.Database.EDynamicAdsSettingsReceived += settings => ads = settings;
        app.Do(database => database.GetDynamicAdsData(5));
        // If no settings arrive, the empty list makes the assertion fail in place of a null
        // reference.
        Assert.Contains(
            ads?.DynamicAdDatas ?? [], unit => unit is { AdType: "Rewarded", Ratio: 100, AppID: "org.velmoran.main" });

        app.Do(database =>
            database.SaveShopEvent("Coins", "0.99", 2500, 3500, "PC", "1.0.0", "Test", app.Player.DatabaseID, "Coin"));
        // Exactly one call means that the server's answer was accepted, as an unanswered one would
        // be sent again.
        Assert.Single(app.Client.Calls, "Shop/Events/Test");
    }

    [Fact]
    public void APurchaseSentAgainAfterItsAnswerWasLostIsRecordedOnceAndTheNextOneToo()
    {
        using var app = new AccountApp(_server).Settle();
        // The server handles these calls, but the game never sees the answers and so repeats each
        // purchase.
        app.Client.Unanswered = "Shop/Events/Test";
        for (int purchase = 0; purchase < 2; purchase++)
        {
            app.Do(database =>
                database.SaveShopEvent("Coins", "0.99", 2500, 3500, "PC", "1.0.0", "Test", app.Player.DatabaseID, "Coin"));
        }

        // Two purchases sent three times each make six calls, yet the table below must hold only
        // two rows, even though both purchases have the same content.
        Assert.Equal(6, app.Client.Calls.Count(call => call == "Shop/Events/Test"));
        // Without pooling, disposing the connection closes the database file, so it is not still
        // held when the server is cleaned up.
        using var database = new SqliteConnection($"Data Source={_server.Options.Settings.Database};Pooling=false");
        database.Open();
        Assert.Equal(2L, new SqliteCommand("SELECT COUNT(*) FROM ShopEvents", database).ExecuteScalar());
    }

    private static string FirstPack(AccountApp app)
    {
        var shown = "";
        // Each call adds another handler, but an earlier one writes only to the variable of its
        // own call, so the result here is not disturbed.
        app.Backend.EProductDatasReceived += (catalogue, fetched) =>
            shown = $"{catalogue.Consumable[0].Cost} {catalogue.Consumable[0].CurrencySymbol} from the "
                + (fetched ? "server" : "cache");
        app.Do(database => database.StartRoutine(app.Backend.RetrieveProductDatas()));
        return shown;
    }

    private void Locate(AccountApp app, string country)
    {
        _server.SetOperatorFile("settings.json", $$"""{ "DefaultCountry": "{{country}}" }""");
        app.Add(new CurrencyHelper { LocalStorageRef = app.Storage }).Init();
        app.Settle();
    }
}
