/*
 * Plays through the shop of a running app: which packs it lists and at what price, where the tiles
 * stand, and what a purchase or a cancellation leaves behind. Operator files are set on the server
 * before Start, because the app asks for its settings while starting. Purchases go through the
 * TestStore dialog and a popup that must be dismissed, and are then checked in three places: the
 * player's coins, the server's database and the analytics journal.
 */
using System.Data;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Economy;

public sealed class ShopTests : EconomyTest
{
    [Fact]
    public void InGermanyThePacksAscendInEurosAndOneWithoutAPriceInEurosShowsDollars()
    {
        Server.SetOperatorFile("settings.json", """{ "DefaultCountry": "DE" }""");
        // The packs are listed out of order, so the ascending tiles prove a sort by coins.
        // Discount 20 reads as "20% bonus", 0 adds nothing and -2 reads "Most popular". Pack .c
        // has no EUR price and falls back to 14.00$.
        Server.SetOperatorFile("shop.json", """
            { "Products": [
              { "SkuSuffix": ".a", "Description": "", "CoinValue": 5000, "Discount": 20, "Currency": { "USD": 5, "EUR": 4.5 } },
              { "SkuSuffix": ".b", "Description": "", "CoinValue": 1000, "Discount": 0, "Currency": { "USD": 1, "EUR": 0.99 } },
              { "SkuSuffix": ".c", "Description": "", "CoinValue": 20000, "Discount": -2, "Currency": { "USD": 14 } }] }
            """);
        var app = Start();
        app.Click("ShopButton");
        app.Run(1);

        Assert.Equal(
            [
                "100 coins Watch a video Free",
                "1,000 coins .99€",
                "5,000 coins 4.50€ 20% bonus",
                "20,000 coins 14.00$ Most popular",
            ],
            app.Get<ShopView>().ProductContainer.Children.Select(tile => app.Read(tile.Name)));
        Assert.True(app.Shows("Test store: no money is charged"));
    }

    [Fact]
    public void InHebrewTheTilesStandInTheMirroredPlaces()
    {
        var app = Start();
        app.Click("ShopButton");
        app.Run(1);
        float[] english = Placements(app);

        app.Get<TranslateUtil>().SetCurrentLanguage(TranslateUtil.LanguageName.Hebrew);
        app.Run(1);

        // Without this check, a lone tile in the middle would pass, since 0 mirrored is still 0.
        Assert.True(english.Length > 1 && english[0] < 0);
        // Each tile keeps its index and changes sides: one 300 left of the middle must now be 300
        // right of it.
        Assert.Equal(english.Select(x => -x), Placements(app));

        // Across the middle of the view on the shop's shelf, whether or not the shelf scrolls.
        static float[] Placements(GameApp app)
        {
            var shop = app.Get<VelmShopView>();
            float middle = shop.ProductScrollableContent.ScrollRectRef.CanvasBounds.Center.X;
            return [.. shop.ProductContainer.Children.OfType<Widget>().Select(tile => MathF.Round(tile.CanvasBounds.Center.X - middle))];
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APackIsCreditedAndRecordedOnce(bool firstStartTimesOut)
    {
        var app = firstStartTimesOut ? StartWhileTheServerIsDown() : Start();
        app.Click("ShopButton");
        app.ClickWhenReady("Pack1000");
        // The dialog shows the pack before the stray tap below, so what is confirmed must still be
        // the 1,000 coins.
        Assert.Contains("1,000 coins .99$", app.Read(nameof(TestStore)));

        // A tap that gets past the dialog must not change what is being bought.
        app.Find("Pack5000").Get<BaseProductView>()?.BuyClicked(playSound: false);
        app.Click("StoreConfirmButton");
        Dismiss(app, PopupName.PaypalPurchaseSucceeded);

        // The player starts with 2500 coins, and 2500 + 1000 = 3500. Had the tap on Pack5000
        // counted, the sum would be different.
        Assert.Equal(3500, app.Player.GoldCoins);
        Assert.Null(FrontPopup(app));
        var record = JsonNode.Parse(Assert.Single(RecordedPurchases(app)));
        Assert.Equal("2500 3500 0.99USD", $"{record?["CoinsPreBuy"]} {record?["CoinsPostBuy"]} {record?["Price"]}");
        // One event of each kind shows that the stray tap did not begin a second checkout either.
        Assert.Equal((1, 1), (Reported(app, "begin_checkout"), Reported(app, "checkout_progress")));
    }

    [Fact]
    public void CancellingChangesNothing()
    {
        var app = Start();
        app.Click("ShopButton");
        // The second round also proves that the shop can be used again after the first
        // cancellation.
        foreach (var cancel in new Action[] { () => app.Click("StoreCancelButton"), () => app.Press(Key.Escape) })
        {
            app.ClickWhenReady("Pack1000");
            cancel();
            Dismiss(app, PopupName.PaypalPurchaseCancelled);
        }

        Assert.True(app.CanClick("Pack1000"));
        Assert.Equal(2500, app.Player.GoldCoins);
        Assert.Empty(RecordedPurchases(app));
    }

    [Fact]
    public void TheEnergyEditionSellsNothingAndShowsTheEnergyInstead()
    {
        var app = Start(edition: Edition.Premium);
        app.Click("ShopButton");
        (app.Player.TimeLeftToFreePlaySeconds, app.Player.TimeLeftToFullEnergySeconds) = (0, 600);
        app.Run(1.5);

        Assert.Empty(app.Get<ShopView>().ProductContainer.Children);
        // 600 seconds less the 1.5 that ran leaves 598.5, shown as 9 minutes and 58 whole seconds.
        Assert.True(app.Shows("Full in 00:09:58"));
    }

    /// <summary>
    /// Gives an app whose shop failed to load at first and which has since reached the server. The
    /// error text proves the failure before the server returns, and the daily bonus data is the
    /// sign that the app is connected again.
    /// </summary>
    private GameApp StartWhileTheServerIsDown()
    {
        Server.Stop();
        var app = Start();
        app.RunUntil(() => !app.Get<ShopMaster>().Initializing);
        Assert.True(app.Get<ShopView>().ErrorText?.Active);

        Server.Start();
        app.RunUntil(() => app.Flow.DatabaseMasterRef.ReceivedDailyBonusData is not null);
        return app.ReachMenu();
    }

    private List<string> RecordedPurchases(GameApp app)
    {
        // Gives the app and the server time to exchange and store the purchase before the table is
        // read.
        app.Run(1);
        // Without pooling, disposing of the connection closes the database file, so no handle
        // outlives this method.
        using var database = new SqliteConnection($"Data Source={Server.Options.Settings.Database};Pooling=false");
        database.Open();
        using var rows = new SqliteCommand("SELECT Json FROM ShopEvents", database).ExecuteReader();
        return [.. rows.Cast<IDataRecord>().Select(row => row.GetString(0))];
    }
}
