/*
 * Checks the strip that shows the player's coins, energy, level and name, above all how the coins
 * shown run after the coins owned. A change goes in through DatabaseMasterRef or UpdatePlayerData,
 * Run lets the count proceed, and Coins or Read takes what is on show at that moment. The sums
 * start from the 2,500 coins of a new player, and the waits are chosen against the length of a
 * count, two to five seconds.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Tests.App;

public class ProfileStripTests
{
    /// <summary>
    /// The cases fit a twentieth of a second for each coin, held between 2 and 5: 20 coins would
    /// take 1 second and get 2, 70 take 3.5, and 1000 would take 50 and get 5.
    /// </summary>
    [Theory]
    [InlineData(20, 2)]
    [InlineData(70, 3.5)]
    [InlineData(1000, 5)]
    public void ALargerGainCountsForLongerWithinLimits(int gain, double seconds)
    {
        using var app = new GameApp().ReachMenu();

        AddCoins(app, gain);

        app.Run(seconds / 2);
        // Halfway through the time, about half the gain must show; for 70 coins that is 2528 to
        // 2542.
        Assert.InRange(Coins(app), 2500 + (gain * 0.4), 2500 + (gain * 0.6));
        app.Run((seconds / 2) + 0.1);
        Assert.Equal(2500 + gain, Coins(app));
    }

    /// <summary>
    /// A gain of 200 counts for five seconds, so after 6 the first count is over, and after 2 the
    /// loss breaks into it.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(2)]
    public void CoinsThatComeAndGoAgainEndWhereTheyBegan(double secondsBetween)
    {
        using var app = new GameApp().ReachMenu();

        AddCoins(app, 200);
        app.Run(secondsBetween);
        AddCoins(app, -200);
        app.Run(6);

        Assert.Equal("2,500", app.Read("CoinsText"));
    }

    [Fact]
    public void AStripThatWasHiddenInMidCountShowsTheTruthAndCountsAgain()
    {
        using var app = new GameApp().ReachMenu();
        var menu = app.Get<BaseMenuView>();
        AddCoins(app, 200);
        app.Run(2);

        menu.SetCurrentScreen(MenuScreenName.About);
        menu.SetCurrentScreen(MenuScreenName.MainMenu);
        // Read without a Run in between: the strip must show the full sum at once and not resume
        // the count it was hidden in.
        Assert.Equal(2700, Coins(app));

        menu.SetCurrentScreen(MenuScreenName.About);
        AddCoins(app, 100);
        menu.SetCurrentScreen(MenuScreenName.MainMenu);
        Assert.Equal(2800, Coins(app));

        AddCoins(app, 100);
        app.Run(2.5);
        // Half of a five-second count, so the number must lie strictly between 2800 and 2900.
        Assert.InRange(Coins(app), 2801, 2899);
    }

    [Fact]
    public void InAGameAFeeJumpsButRewardsWaitForTheStripToSlideIn()
    {
        using var app = new GameApp().ReachMenu();
        var strip = app.Get<VelmProfileStripView>();
        strip.Deactivate();

        AddCoins(app, -100);
        strip.HardSetPlayerData();
        app.Step();
        AddCoins(app, 360);
        app.Run(6);
        // Six seconds would finish any count, yet the 360 coins stay held back until the strip
        // slides in.
        Assert.Equal(2400, Coins(app));
        Assert.False(app.IsVisible("CoinsText"));

        strip.ShowProfileStripAnimationAtEndOfGame(timeUntilHide: 6);
        // Read just before the strip hides at 6 seconds; the further second then takes it past
        // that.
        app.Run(5.8);
        Assert.Equal("2,760", app.Read("CoinsText"));
        Assert.False(app.CanClick("AvatarButton"));
        app.Run(1);
        Assert.False(app.IsVisible("CoinsText"));
    }

    /// <summary>
    /// Main and Tambrel go by XP and Premium by score: with the same 300 XP, Premium shows the
    /// score of 1,250 and level 5. A negative score still gives level 1.
    /// </summary>
    [Theory]
    [InlineData(Edition.Main, 300, 0, "3", "300")]
    [InlineData(Edition.Premium, 300, 1250, "5", "1,250")]
    [InlineData(Edition.Premium, 300, -40, "1", "-40")]
    [InlineData(Edition.Tambrel, 120, 0, "2", "120/300")]
    public void TheLevelFollowsTheEditionsCounter(string edition, int xp, int score, string level, string points)
    {
        using var app = new GameApp(edition).ReachMenu();
        // Cloned before the change, because the next assignment alters the player object in place.
        var previous = app.Player.Clone();
        (app.Player.XP, app.Player.Score) = (xp, score);

        app.Get<BaseMenuView>().UpdatePlayerData(app.Player, previous, energyChanged: false, hardSet: true);
        app.Run(5.1);

        Assert.Equal((level, points), (app.Read(nameof(SettingsView.LevelText)), app.Read("PointsText")));
    }

    [Fact]
    public void SpentEnergyCountsDownAndComesBack()
    {
        using var app = new GameApp(Edition.Premium).ReachMenu();

        app.Flow.DatabaseMasterRef.ReduceEnergy();
        app.Run(4.5);
        // Ten minutes less 4.5 seconds is 9:55.5, shown as 09:55.
        Assert.Equal(("4/5", "09:55"), (app.Read(nameof(EnergyView.AmountText)), app.Read(nameof(EnergyView.TimeText))));

        app.Time.Advance(TimeSpan.FromMinutes(10));
        app.Step();
        Assert.Equal("5/5", app.Read(nameof(EnergyView.AmountText)));
        Assert.False(app.IsVisible(nameof(EnergyView.TimeText)));
    }

    /// <summary>
    /// The Hebrew name is stored in typing order and shown reversed; shaping it twice would turn it
    /// back. Tags in a name appear as typed.
    /// </summary>
    [Theory]
    [InlineData(Edition.Main, "אבג", "גבא")]
    [InlineData(Edition.Tambrel, "אבג", "גבא")]
    [InlineData(Edition.Main, "<b>Bo</b>", "<b>Bo</b>")]
    public void ANameIsShapedOnceAndIsNeverMarkup(string edition, string typed, string shown)
    {
        using var app = new GameApp(edition).ReachMenu();
        app.Player.FullName = typed;

        app.Get<BaseMenuView>().UpdatePlayerData(app.Player, app.Player, energyChanged: false, hardSet: true);

        Assert.Equal(shown, app.Read("AvatarButton/PlayerNameText"));
    }

    /// <summary>
    /// The number on show, which lags behind the account while a count runs.
    /// </summary>
    private static int Coins(GameApp app) => app.Get<BaseProfileStripView>().PlayerDataView.GoldCoinsVal;

    private static void AddCoins(GameApp app, int amount) =>
        app.Flow.DatabaseMasterRef.ModifyCoins(amount, CurrencySpendType.GameEntryFee, CurrencySourceType.WinGame);
}
