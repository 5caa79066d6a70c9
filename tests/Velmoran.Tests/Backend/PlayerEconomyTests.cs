/*
 * Covers the numbers a player owns: XP and levels, coins, energy, free play and the daily bonus.
 * The first three tests need no server, since the game applies those changes by itself. The others
 * run one or two test servers, whose answers can be replaced by name through the client, and
 * compare the player's state or the events raised. Time is moved by hand, so waits and calendar
 * days cost no real time.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Tests.Backend;

public sealed class PlayerEconomyTests
{
    /// <summary>
    /// With thresholds of 100 and 300, level 1 starts at 0 XP, level 2 at 100 and level 3 at 300.
    /// In between the level is a fraction: 200 XP is halfway from 100 to 300, hence 2.5. Past the
    /// table, level 4 is reached 500,000 XP after the last threshold.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 1.5)]
    [InlineData(100, 2)]
    [InlineData(200, 2.5)]
    [InlineData(300, 3)]
    [InlineData(500_300, 4)]
    public void LevelsRiseEvenlyBetweenThresholdsAndBeyondTheTable(int xp, float level)
    {
        var table = new XPToLevelConverter { Levels = [100, 300] };
        Assert.Equal(level, table.GetLevelFromXP(xp));
        // GetXPFromLevel counts from zero, so index 0 yields the XP at which level 2 begins. For
        // 50 XP, level 1.5 gives index 0, and converting back must land on exactly 2.
        Assert.Equal(MathF.Floor(level) + 1, table.GetLevelFromXP(table.GetXPFromLevel((int)level - 1)));
    }

    [Fact]
    public void AmountsStayBetweenZeroAndTheLargestNumber()
    {
        using var app = new AccountApp(server: null);
        app.Database.ModifyXPScoreAndCoins(int.MaxValue, -5, int.MaxValue);
        // One more on top of the largest int would wrap round to a negative number if the sum were
        // not held at the limit.
        app.Database.ModifyXP(1);
        Assert.Equal((int.MaxValue, 0, int.MaxValue), (app.Player.XP, app.Player.Score, app.Player.GoldCoins));

        // The largest int plus int.MinValue is -1, which is raised to 0. The amount itself has no
        // positive counterpart in an int, so code that negates it would go wrong here.
        app.Database.ModifyCoins(int.MinValue, CurrencySpendType.GameEntryFee, CurrencySourceType.None);
        Assert.Equal(0, app.Player.GoldCoins);
    }

    [Fact]
    public void EnergyIsSpentByTheUnitAndComesBackWithTime()
    {
        using var app = new AccountApp(server: null, edition: Edition.Premium);
        // In the premium edition the 50 coins won are not credited, and the player starts with
        // five units of energy.
        app.Database.ModifyCoins(50, CurrencySpendType.None, CurrencySourceType.WinGame);
        Assert.Equal((5, 0), (app.Player.AvailableEnergy, app.Player.GoldCoins));

        for (var game = 0; game < 5; game++)
            app.Database.ReduceEnergy();
        Assert.Equal((0, 600), (app.Player.AvailableEnergy, app.Player.TimeLeftToNextEnergySeconds));

        // One unit returns every 600 seconds, so 2999 seconds hold four whole waits and 599
        // seconds of a fifth. With energy in hand the time left is expected to read 0, not the one
        // second still missing.
        app.Time.Advance(TimeSpan.FromSeconds(2999));
        Assert.Equal((4, 0), (app.Player.AvailableEnergy, app.Player.TimeLeftToNextEnergySeconds));
    }

    [Fact]
    public void FreePlayCostsNoEnergyAndTheServerIsAskedAgainWhenItEnds()
    {
        using var server = new TestServer();
        server.SetOperatorFile("settings.json", $$"""{ "FreePlayUntil": "{{TestServer.StartTime.AddSeconds(30):O}}" }""");
        using var app = new AccountApp(server, edition: Edition.Premium).Settle();
        app.Do(database => database.GetEnergyAndFreePlayStatus());
        app.Do(database => database.ReduceEnergy());
        Assert.Equal(5, app.Player.AvailableEnergy);

        // The server's clock goes first, so that when the game finds its free play over and asks
        // again, the server agrees that it has ended.
        server.Clock.Advance(TimeSpan.FromSeconds(30));
        app.Run(30);
        Assert.False(app.Player.FreePlayStillActive);
        Assert.Equal(2, app.Client.Calls.Count("GetMyEnergy".Equals));
    }

    /// <summary>
    /// Two events are told apart here: a failure event, and a bonus event that may carry null. The
    /// second collection on the same day raises both, while a check that brings nothing usable
    /// raises just the null one.
    /// </summary>
    [Fact]
    public void OnlyACollectionThatFailsIsReportedAsOne()
    {
        using var server = new TestServer();
        using var app = new AccountApp(server).Settle();
        List<string> events = [];
        app.Database.EDailyBonusFailed += () => events.Add("failed");
        app.Database.EGotDailyBonus += bonus => events.Add(bonus is null ? "none" : $"taken: {bonus.TakeStatus[0]}");

        app.Do(database => database.CollectDailyBonus());
        app.Do(database => database.CollectDailyBonus());
        Assert.Equal(["taken: True", "failed", "none"], events);

        // The unusable answers are an empty object, a week with a single day in it, and a full
        // week that claims seven days in a row with none taken.
        const string Week = "[false,false,false,false,false,false,false]";
        foreach (var answer in new[] { "{}", """{"TakeStatus":[true]}""", $$"""{"TakeStatus":{{Week}},"DaysInARow":7}""" })
        {
            events.Clear();
            app.Client.Answers["GetMyDailyBonus"] = answer;
            app.Do(database => database.CheckDailyBonus());
            Assert.Equal(["none"], events);
        }

        // The bad answers must not overwrite the bonus data kept from the first, successful
        // collection.
        Assert.True(app.Database.ReceivedDailyBonusData?.TakeStatus[0]);
    }

    [Fact]
    public void ADayTakenOnOneServerIsNotPaidOnAnotherEvenAfterALoginWhoseCheckFailed()
    {
        using var home = new TestServer();
        // Both servers share one clock, so they agree on the day and a second payment could not be
        // excused by a change of date.
        using var away = new TestServer(options => options with { Time = home.Clock });
        using var device = new HeadlessDevice();
        using (var app = new AccountApp(home, device).Settle())
            app.Do(database => database.CollectDailyBonus());

        // The login at home is answered, its check of the bonus is not. The device's calendar is not the servers'.
        using (var app = new AccountApp(home, device))
        {
            app.Client.Answers["GetMyDailyBonus"] = "{}";
            app.Settle();
        }

        using var there = new AccountApp(away, device).Settle();
        // The first day counts as taken on the other server too, and the second is not yet open,
        // so the same day neither pays twice nor moves the row forward.
        Assert.Equal([true, false], there.Database.ReceivedDailyBonusData!.TakeStatus[..2]);
    }
}
