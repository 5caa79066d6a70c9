/*
 * Plays the daily bonus through the headless game: collecting, missing days, midnight, a second
 * device, another server and a failed login. Days turns the popup's seven items into a string of
 * signs, which most of the tests compare. Collect presses a day's button and closes the ad that
 * comes with it, and Sleep suspends the game while the clock moves on. The game and its server
 * must agree on the time, so the tests move a shared clock and never wait for a real day.
 */
using Velmoran.Game.App;
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Economy;

public sealed class DailyBonusPopupTests : EconomyTest
{
    [Fact]
    public void AWeekWithOneMissedDayPaysTheOtherSixAndBeginsAgain()
    {
        var app = Start();
        app.Click(nameof(VelmMenuView.DailyBonusButton));
        List<string> evenings = [];
        for (int day = 1; day <= 7; day++)
        {
            if (day != 3)
                Collect(app, day);
            // Read after collecting and before the night, so each string shows how that day ended.
            evenings.Add(Days(app));
            Sleep(app, TimeSpan.FromDays(1));
        }

        // Day 3 is left open and turns into a missed day on the next evening. Collecting day 7
        // finishes the week, so the signs start over with day 1 counting down.
        Assert.Equal(["+t.....", "++t....", "++!t...", "++-+t..", "++-++t.", "++-+++t", "t......"], evenings);
        // The prizes of days 1, 2, 4, 5, 6 and 7 come to 2450, which makes 4950 coins in all.
        Assert.Equal(2500 + 100 + 150 + 300 + 400 + 500 + 1000, app.Player.GoldCoins);
        Assert.Equal("!t.....", Days(app));
    }

    [Theory]
    [InlineData(2500)]
    [InlineData(4950)]
    public void ASecondDeviceThatCollectsTheSameDayEndsOnItsExactBalance(int coins)
    {
        var first = Start();
        first.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(0, 0, coins - 2500);
        first.Run(1);
        // The same secret signs in to the same account, so both games start with the same balance
        // and the same open day.
        var second = Start(Own(new HeadlessDevice { Secret = first.Device.Secret }));
        Assert.Equal(coins, second.Player.GoldCoins);

        // The order matters: the first game collects while the second still shows the day as open,
        // so the second one's attempt is refused.
        foreach (var app in new[] { first, second })
        {
            app.Click(nameof(VelmMenuView.DailyBonusButton));
            Collect(app, day: 1);
        }

        Dismiss(second, PopupName.DailyBonusFailedPopup);
        // The refused game goes back to the balance it had before, not to one with a prize it did
        // not get.
        Assert.Equal((coins + 100, coins), (first.Player.GoldCoins, second.Player.GoldCoins));
        second.ClickWhenReady("RetryButton");
        second.Run(1);
        Assert.Equal("+t.....", Days(second));
    }

    [Fact]
    public void TheRunGoesWithTheWalletToAnotherServerWhichPaysNoSecondBonusThatDay()
    {
        var device = Own(new HeadlessDevice());
        // The first game is disposed before the device is used again, so the second app starts
        // from what was left on the device.
        using (var home = new GameApp(Edition.Main, Server, device) { ClosesHouseAds = false })
        {
            home.ReachMenu().Run(2);
            home.Click(nameof(VelmMenuView.DailyBonusButton));
            Collect(home, day: 1);
            Assert.Equal(2600, home.Player.GoldCoins);
        }

        // The other server runs on the same clock, so that it is still the same day there.
        var elsewhere = Own(new TestServer(options => options with { Time = Server.Clock }));
        var away = Own(new GameApp(Edition.Main, elsewhere, device, time: Server.Clock) { ClosesHouseAds = false });
        away.ReachMenu().Run(2);
        away.Click(nameof(VelmMenuView.DailyBonusButton));
        away.Run(1);
        Assert.Equal(("+t.....", 2600), (Days(away), away.Player.GoldCoins));

        Sleep(away, TimeSpan.FromDays(1));
        Collect(away, day: 2);
        // Day 2 adds its 150 to the 2600 brought along, so the run goes on and does not begin
        // again at day 1.
        Assert.Equal(("++t....", 2750), (Days(away), away.Player.GoldCoins));
    }

    [Fact]
    public void AtMidnightTheOpenDayLocksAndOnlyTheBackendsAnswerOpensTheNext()
    {
        // The test clock starts at noon, so this leaves 20 seconds until midnight.
        Server.Clock.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(20));
        var app = Start();
        app.Click(nameof(VelmMenuView.DailyBonusButton));
        app.RunUntil(() => Days(app) == "-t.....", within: 20);

        // The calendar reaches midnight well before the game's own timer does.
        app.Time.Advance(TimeSpan.FromSeconds(10));
        app.Run(1.5);
        Assert.Equal("-t.....", Days(app));
        // The countdown has run out, but day 2 stays locked until the backend has answered.
        Assert.Contains("00:00:00", app.Read("Day2"));
        app.RunUntil(() => Days(app) == "-!t....", within: 5);
    }

    [Fact]
    public void ThePrizeIsPaidWithoutAnAdAndTheMenuThenCountsDown()
    {
        var app = Start(beforeStartUp: app => app.Get<BaseAdsMaster>().InterstitialAdProvider = BaseAdsMaster.AdProvider.None);
        app.Get<DemoAdView>().HasAds = false;
        app.Click(nameof(VelmMenuView.DailyBonusButton));
        // Pressed directly and not through Collect, because there is no ad to close here.
        app.ClickWhenReady("Day1");
        app.Run(2);
        Assert.Equal((2600, PopupName.DailyBonusPopup), (app.Player.GoldCoins, FrontPopup(app)));

        app.Press(Key.Escape);
        // Midnight is just under twelve hours away from a start at noon.
        Assert.Matches(@"Next bonus 11:59:\d\d$", app.Read("DailyBonusButton"));
    }

    [Fact]
    public void AfterAFailedLoginThePopupShowsItsErrorUntilTryingAgainSucceeds()
    {
        Server.Stop();
        var app = Start();
        app.Click(nameof(VelmMenuView.DailyBonusButton));
        // This first retry is made while the server is still down; the button can be clicked again
        // only after that attempt has failed too.
        app.ClickWhenReady("RetryButton", within: 2);
        app.RunUntil(() => app.CanClick("RetryButton"), within: 10);

        Server.Start();
        app.Click("RetryButton");
        app.RunUntil(() => Days(app) == "!t.....", within: 10);
    }

    // The shine that sweeps the bonus button over and over moves in every frame, but is not worth a whole picture in each.
    [Fact]
    public void TheMenuWithABonusToCollectIsDrawnNoMoreOftenThanItsShineNeeds()
    {
        const int seconds = 20;
        var app = Start();
        app.RunUntil(() => app.Get<VelmDailyBonusPopupView>().DailyBonusAvailableContainer.Node.IsActiveInScene, within: 10);
        // Two more seconds let the opening of the menu finish, so that its own drawing is not
        // counted.
        app.Run(2);
        int drawn = 0;
        for (double time = 0; time < seconds; time += Headless.FrameSeconds)
        {
            app.Step();
            // A picture is taken only when the screen asks for one, so the count is the number of
            // frames that needed drawing.
            if (app.Screen.NeedsDraw)
                (drawn, _) = (drawn + 1, app.Screen.CapturePng());
        }

        // At least one picture shows that the shine moves at all; the upper limit is half of what
        // drawing at OrnamentRate throughout would need.
        Assert.InRange(drawn, 1, (int)(Screen.OrnamentRate * seconds / 2));
    }

    private static void Collect(GameApp app, int day)
    {
        app.ClickWhenReady($"Day{day}");
        app.CloseAd();
        app.Run(1);
    }

    private static void Sleep(GameApp app, TimeSpan time)
    {
        // The game is suspended while the clock jumps, as on a machine that sleeps, and then gets
        // a second to catch up.
        app.Runtime.SetSuspended(true);
        app.Time.Advance(time);
        app.Runtime.SetSuspended(false);
        app.Run(1);
    }

    /// <summary>A sign for each day: collected +, missed -, open !, counting down t, locked a dot.</summary>
    private static string Days(GameApp app) => string.Concat(app.Get<DailyBonusPopupView>().DailyBonusItems.SelectMany(day =>
        new[] { day.OpenedIcon, day.MissedIcon, day.ActiveItemContainer, day.TimeLeftObject, day.LockIcon }
            .Zip("+-!t.")
            .Where(part => part.First.IsActiveInScene)
            .Select(part => part.Second)));
}
