/*
 * Stages the pictures of the shop, ads and the daily bonus, each Shot pairing a name with a
 * routine that brings a running GameApp to the wanted state. WithCoins supplies the usual edition
 * and connection, and a trailing "with" overrides them for the failure pictures. Most routines go
 * through Click, which lets the app run before pressing a button and then applies the state at
 * once. Buy builds on OpenShop, and FillBonus waits for the bonus data before it puts its own
 * values in the popup.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;

namespace Velmoran.Gallery;

/// <summary>The shop, the test store, ads and the daily bonus.</summary>
internal sealed class EconomyShots : IShots
{
    public IEnumerable<Shot> All =>
    [
        WithCoins("shop", OpenShop),
        WithCoins("shop-currencies", ShowLongPrices),
        WithCoins("shop-loading", app => Click(app, "ShopButton", () => app.Get<ShopView>().SetLoading())),
        WithCoins("shop-error", app => Click(app, "ShopButton", () => app.Run(20))) with { Online = false },
        WithCoins("shop-store", app => Buy(app, "Pack12000")),
        WithCoins("shop-bought", app => Buy(app, "Pack12000").Click("StoreConfirmButton")),
        new("shop-energy", app => ShowEnergy(app, refill: 1000, freePlay: 0)) { Editions = [Edition.Premium], Online = true },
        new("shop-free-play", app => ShowEnergy(app, refill: 0, freePlay: 9000)) { Editions = [Edition.Premium], Online = true },
        WithCoins("ad-demo", app => Buy(app, "ShopVideoTile")),
        WithCoins("ad-house", ShowHouseAd),
        WithCoins("bonus-button-open", _ => { }),
        WithCoins("bonus-button-countdown", app => FillBonus(app, true)),
        WithCoins("bonus-open", app => Click(app, "DailyBonusButton", () => FillBonus(app, true, false, true, false))),
        WithCoins("bonus-collected", app => Click(app, "DailyBonusButton", () => FillBonus(app, true, true))),
        WithCoins("bonus-error", app => app.Click("DailyBonusButton")) with { Online = false },
    ];

    /// <summary>
    /// Online is true by default here, so a picture of a failed connection must switch it off with
    /// "with", as shop-error and bonus-error do.
    /// </summary>
    private static Shot WithCoins(string name, Action<GameApp> stage) =>
        new(name, stage) { Editions = [Edition.Main], Online = true };

    /// <summary>
    /// The second of running time comes before the click, and none passes between the click and the
    /// callback. The shop-loading picture relies on this to set the loading state straight after
    /// opening, while callers that need time run it inside the callback.
    /// </summary>
    private static void Click(GameApp app, string button, Action then)
    {
        app.Run(1);
        app.Click(button);
        then();
    }

    private static void OpenShop(GameApp app) => Click(app, "ShopButton", () => app.Run(1));

    /// <summary>
    /// Returns the app so that a caller can chain the next click, as shop-bought does with the
    /// confirm button.
    /// </summary>
    private static GameApp Buy(GameApp app, string tile)
    {
        OpenShop(app);
        app.Click(tile);
        return app;
    }

    private static void ShowLongPrices(GameApp app)
    {
        OpenShop(app);
        var shop = app.Get<ShopView>();
        string[] currencies = ["KRW", "RUB", "ILS", "PLN", "JPY", "EUR"];
        // The first tile is left out, so currencies and pictures pair up from the second tile on.
        var packs = shop.ProductContainer.ComponentsBelow<BaseProductView>().Skip(1);
        // Zip stops at the shortest of the three sequences, so at most six packs change and the
        // rest keep their prices. KRW gets 110,000 and the others 299.9, which tries both a long
        // whole number and a decimal one.
        foreach (var (tile, currency, picture) in packs.Zip(currencies, shop.CoinSprites))
        {
            (tile.ProductDescRef.Cost, tile.ProductDescRef.Currency) = (currency == "KRW" ? 110_000 : 299.9f, currency);
            tile.Fill(tile.ProductDescRef, tile.ProductClickedType, picture);
        }
    }

    /// <summary>
    /// The shop is opened first and the two countdowns are set afterwards, in seconds; a zero
    /// leaves that countdown with no time to go.
    /// </summary>
    private static void ShowEnergy(GameApp app, int refill, int freePlay)
    {
        OpenShop(app);
        (app.Player.TimeLeftToFullEnergySeconds, app.Player.TimeLeftToFreePlaySeconds) = (refill, freePlay);
    }

    private static void ShowHouseAd(GameApp app)
    {
        // Must be off before the ad starts, or the app would be free to close the ad before the
        // picture.
        app.ClosesHouseAds = false;
        app.RunUntil(() => app.Get<LocalInterstitialAdProvider>().CanShowAd);
        app.Flow.StartRoutine(app.Flow.AdsMasterRef.ShowInterstitialAd(forceShow: true));
    }

    /// <summary>Shows a run whose days up to today were collected or not.</summary>
    private static void FillBonus(GameApp app, params bool[] taken)
    {
        // The sample is filled in only after the received data exists, so it is not put into a
        // popup still waiting for its first data. The wait needs a connection.
        app.RunUntil(() => app.Flow.DatabaseMasterRef.ReceivedDailyBonusData is not null);
        // One flag per day up to today, padded with false to a full run. Flags true, false, true,
        // false give DaysInARow 3. An empty list would give -1, and more than DaysInRun flags
        // would make the padding length negative and throw.
        app.Get<DailyBonusPopupView>().Fill(new DailyBonusData
        {
            TakeStatus = [.. taken, .. new bool[DailyBonusData.DaysInRun - taken.Length]],
            DaysInARow = taken.Length - 1,
            SecsRemaning = 31_000,
        });
    }
}
