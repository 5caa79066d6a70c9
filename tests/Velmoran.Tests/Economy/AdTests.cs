/*
 * Plays the headless game through its ads and checks what they pay, when they appear and what
 * happens when none can be had. Rewarded videos are started from the shop, the daily bonus and the
 * level-up popup, and then watched, closed or found missing. Interstitials are tested around
 * practice games through StartsWithAnAd, which starts a game, notes whether an ad came first and
 * resets the flow so that it can be called again. DemoAdView.HasAds switches the supply of ads,
 * and EmptyNetwork replaces the ad host where the times of the loads matter.
 */
using Velmoran.Game.App;
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Economy.BaseAdsMaster;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Economy;

public sealed class AdTests : EconomyTest
{
    [Fact]
    public void AWatchedVideoPaysOnceAndAClosedOneNothing()
    {
        var app = Start();
        app.Click("ShopButton");
        app.ClickWhenReady("ShopVideoTile");
        app.WatchAd();
        Dismiss(app, PopupName.RewardedAdComplete);
        Assert.Equal(2600, app.Player.GoldCoins);

        app.ClickWhenReady("ShopVideoTile");
        // The video plays for a few seconds before it is closed, so this counts as stopping
        // midway: no coins, no popup, and one RewardedStoppedMidShow report.
        app.Run(4);
        app.CloseAd();
        app.Run(3);
        Assert.Equal((2600, null), (app.Player.GoldCoins, FrontPopup(app)));
        Assert.Equal((1, 1), (Reported(app, "RewardedVideoShop"), Reported(app, "RewardedStoppedMidShow")));
    }

    [Fact]
    public void WhileTheNetworkHasNoVideosAHouseAdPaysInTheirPlaceUntilALaterLoadSucceeds()
    {
        var app = Start();
        // The first click finds no video and only brings up the notice; the second click, after
        // the notice is dismissed, shows the house ad.
        app.Get<DemoAdView>().HasAds = false;
        app.Click(nameof(VelmMenuView.DailyBonusButton));
        app.ClickWhenReady("BonusVideoButton");
        Dismiss(app, PopupName.RewardedAdsCurrentlyUnavailable);

        app.ClickWhenReady("BonusVideoButton");
        Assert.True(app.IsVisible(nameof(HouseAdView)));
        // Escape closes the house ad, and that alone earns the reward and the same report as a
        // network video.
        app.Press(Key.Escape);
        Dismiss(app, PopupName.RewardedAdComplete);
        Assert.Equal((2600, 1), (app.Player.GoldCoins, Reported(app, "RewardedVideoDailyBonus")));

        app.Get<DemoAdView>().HasAds = true;
        // The network has videos again, but the game learns of it only by loading once more, so
        // the wait lets the failure timeout run out.
        app.Run(LOAD_AD_FAILED_TIMEOUT);
        app.Click("BonusVideoButton");
        Assert.True(app.IsVisible(nameof(DemoAdView)));
    }

    [Fact]
    public void FailedLoadsAreRepeatedEverMoreSlowly()
    {
        var host = new EmptyNetwork();
        // The host is swapped before start-up so that the first load is recorded too, and
        // interstitials are turned off.
        var app = Start(beforeStartUp: app =>
        {
            var ads = app.Get<BaseAdsMaster>();
            (ads.AdHostRef, ads.InterstitialAdProvider) = (host, AdProvider.None);
        });
        for (int second = 0; second < 220; second++)
            app.Step(1);

        // Pairs each load with the next and rounds the gap to tens of seconds, which absorbs the
        // one-second steps. Three gaps of about 30 seconds and two of about 60 make 210, so six
        // loads fit into the 220 seconds.
        var tensOfSeconds = host.Loads.Zip(host.Loads.Skip(1), (earlier, later) => (int)Math.Round((later - earlier) / 10));
        Assert.Equal([3, 3, 3, 6, 6], tensOfSeconds);
    }

    [Theory]
    [InlineData("watched", 2)]
    [InlineData("closed", 1)]
    [InlineData("missing", 1)]
    public void ALevelUpCanBeCollectedWhateverBecomesOfTheAdThatDoublesIt(string ad, int factor)
    {
        var app = Start();
        app.Flow.DatabaseMasterRef.ModifyXP(400);
        app.Get<DemoAdView>().HasAds = ad != "missing";
        app.Get<BasePopupView>().ShowPopup(PopupName.LevelUp);
        app.ClickWhenReady(nameof(BasePopupView.LevelUpDoubleRewardButton));

        if (ad == "watched")
        {
            app.WatchAd();
            Dismiss(app, PopupName.RewardedAdComplete);
        }
        else
        {
            // Without a finished video the level-up popup is still there, and its plain button
            // collects the single reward.
            if (ad == "closed")
                app.CloseAd();
            else
                Dismiss(app, PopupName.RewardedAdsCurrentlyUnavailable);
            app.ClickWhenReady(nameof(BasePopupView.LevelUpButton));
        }

        Assert.Null(FrontPopup(app));
        // The reward is 50 coins for each level: at level 2 a doubled one would give 2500 + 2 * 50
        // * 2 = 2700.
        Assert.Equal(2500 + (factor * 50 * app.Player.PlayerLevel), app.Player.GoldCoins);
    }

    [Fact]
    public void AGameWaitsForItsInterstitialAndTheNextIsThreeMinutesAway()
    {
        var app = Start();
        Assert.True(StartsWithAnAd(app));
        // The two advances come to only 160 seconds; StartsWithAnAd also runs the game for a while
        // each time, which adds to the wait.
        app.Time.Advance(TimeSpan.FromSeconds(100));
        Assert.False(StartsWithAnAd(app));
        app.Time.Advance(TimeSpan.FromSeconds(60));
        Assert.True(StartsWithAnAd(app));
    }

    [Fact]
    public void ANetworkWithoutInterstitialsDoesNotHoldUpTheGameAndIsAskedAgain()
    {
        var app = Start(beforeStartUp: app => app.Get<BaseAdsMaster>().InterstitialAdProvider = AdProvider.AdinPlay);
        app.Get<DemoAdView>().HasAds = false;
        Assert.False(StartsWithAnAd(app));

        app.Get<DemoAdView>().HasAds = true;
        // The failed attempt must not end the asking for good: once the interval has passed, the
        // next game start finds an ad.
        app.Time.Advance(TimeSpan.FromSeconds(180));
        Assert.True(StartsWithAnAd(app));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BetweenRoundsAReadyAdIsShownAndTheNextRoundFollowsEitherWay(bool adReady)
    {
        var app = Start();
        var settings = app.Get<VelmGameDataManipulator>().BaseGameSettingsRef;
        (settings.ShowAdBetweenRounds, settings.RoundStructure) = (true, BaseGameSettings.GameRoundStructure.Multiround);
        // The game's own ad is closed at once; the next is due at once too, or only in three minutes.
        app.ClosesHouseAds = true;
        if (adReady)
            app.Get<BaseAdsMaster>().TimeBetweenInterstitialAds = 0;
        app.StartPractice();
        app.ClosesHouseAds = false;

        // With every tile but the jokers on the board, nobody can open, and the round ends after one last turn each.
        app.SetTable(table =>
        {
            // Eight rows of 1 to 13, two for each of the four colours, make 104 tiles, which
            // leaves only the jokers for the racks.
            foreach (var (row, color) in "LBYRLBYR".Index())
                table.Board(row, string.Join(' ', Enumerable.Range(1, 13).Select(number => $"{color}{number}")));
            table.Rack(0, "J").Rack(1, "J");
        });
        // The limit of four turns makes a round that fails to end show up in the assertion below
        // instead of looping on.
        for (int turns = 0; turns < 4 && app.Table.State == BaseGameData.GameState.Ongoing; turns++)
        {
            app.RunUntil(() => app.IsMyTurn || app.Table.State != BaseGameData.GameState.Ongoing, within: 120);
            // The wait also stops when the round is over, and then there is no turn left to play.
            if (app.IsMyTurn)
                app.PlayTurn();
        }

        Assert.Equal(BaseGameData.GameState.EndOfRound, app.Table.State);
        // Waits for whichever comes first, the ad or the next round, so the check below can tell
        // which it was.
        app.RunUntil(() => app.ShowsAd || app.Table.State == BaseGameData.GameState.Ongoing, within: 60);
        Assert.Equal(adReady, app.ShowsAd);
        if (adReady)
            app.CloseAd();

        // An ongoing state with cards in the stack shows that the next round has been dealt; a
        // null KnownTable does not match and keeps the wait going.
        app.RunUntil(() => app.KnownTable is { State: BaseGameData.GameState.Ongoing, StackCards.Count: > 0 }, within: 30);
        Assert.Equal(BaseFlowMaster.FlowState.Game, app.Flow.State);
    }

    [Fact]
    public void TheServersAdUnitsAreCachedAndTheDefaultsServeWithoutThem()
    {
        // Written before the game starts, so that the settings fetched at start-up already hold
        // this unit.
        Server.SetOperatorFile("ads.json", """
            { "Units": [{ "AppID": "org.other", "AdType": "Rewarded", "AdUnitID": "x", "Ratio": 1, "DeviceType": "Android" }] }
            """);
        var app = Start();
        Assert.Contains("org.other", app.Get<BaseLocalStorage>().GetSetting(DYNAMIC_ADS_SETTINGS_KEY, ""));
        Assert.True(app.Get<LifestreetRewardedAdProvider>().CanShowAd);

        Server.Stop();
        var offline = Start();
        // Version -1 marks the built-in defaults, which are used here because the server is
        // stopped; the fail-safe report confirms it.
        Assert.Equal(-1, offline.Get<BaseAdsMaster>().DynamicAdSettings?.Version);
        Assert.Equal(1, Reported(offline, "DynamicAdsSettingsFailSafe"));
    }

    /// <summary>Starts a practice game, lingers on its ad for longer than a start may take, and leaves the table.</summary>
    private static bool StartsWithAnAd(GameApp app)
    {
        app.Flow.StartDefaultFreeGame();
        app.Run(1);
        bool showsAd = app.ShowsAd;
        if (showsAd)
        {
            // Staying longer than the fail-safe time shows that it does not cut the ad short; a
            // missing saved game means that play has not begun behind the ad.
            app.Run(app.Flow.GameSettingsRef.FailSafeMenuReturnTime + 1);
            Assert.Null(app.Flow.LocalStorageRef.SavedGameData);
            app.CloseAd();
        }

        // A saved game appears once play has really started, with or without an ad before it.
        app.RunUntil(() => app.Flow.LocalStorageRef.SavedGameData is not null, within: 10);
        Assert.Equal(BaseFlowMaster.FlowState.Game, app.Flow.State);
        app.Flow.ResetFlow(true, true, true);
        return showsAd;
    }

    /// <summary>
    /// A network that never has a video: each load notes its time and fails at once through the
    /// provider's callback. Since nothing ever loads, a call to show an ad would be a mistake and
    /// throws.
    /// </summary>
    private sealed class EmptyNetwork : IAdHost
    {
        public List<float> Loads { get; } = [];

        public void LoadRewarded(LifestreetRewardedAdProvider provider)
        {
            Loads.Add(Clock.Time);
            provider.LSNoRewardedAdsAvailableCallback();
        }

        public void ShowInterstitial(AdinPlayInterstitialAdProvider provider) => throw new NotSupportedException();

        public void ShowRewarded(LifestreetRewardedAdProvider provider) => throw new NotSupportedException();
    }
}
