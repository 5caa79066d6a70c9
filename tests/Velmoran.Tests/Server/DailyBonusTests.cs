using System.Globalization;
using System.Text.Json.Nodes;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

public sealed class DailyBonusTests : BackendTest
{
    [Fact]
    public async Task ARunKeepsAMissedDayAndRestartsAfterSeven()
    {
        var player = await NewPlayer();
        AssertJson(
            "{'TakeStatus':[false,false,false,false,false,false,false],'DaysInARow':0,'SecsRemaning':43200," +
            "'RunStart':'2026-01-07'}",
            await Bonus(player, take: false));

        foreach (int day in new[] { 0, 1, 3, 4, 5, 6 })
        {
            Server.Clock.SetUtcNow(TestServer.StartTime.AddDays(day).AddHours(day % 2 == 0 ? 11.5 : -12));
            await Bonus(player, take: true);
        }

        AssertJson(
            "{'TakeStatus':[true,true,false,true,true,true,true],'DaysInARow':6,'SecsRemaning':1800," +
            "'RunStart':'2026-01-07'}",
            await Bonus(player, take: false));
        Server.Clock.Advance(TimeSpan.FromMinutes(30));
        AssertJson(
            "{'TakeStatus':[true,false,false,false,false,false,false],'DaysInARow':0,'SecsRemaning':86400," +
            "'RunStart':'2026-01-14'}",
            await Bonus(player, take: true));
        Assert.Equal(2500, await player.Read(player.RecordPath, "GoldCoins"));
    }

    [Fact]
    public async Task OfTwoDevicesThatTakeADayAtOnceOneFails()
    {
        var (first, second) = (await NewPlayer(), await NewPlayer());
        await second.Adopt(first);

        Task[] takes = [Bonus(first, take: true), Bonus(second, take: true)];
        await Task.WhenAny(Task.WhenAll(takes));

        await Refused(Conflict, Assert.Single(takes, take => take.IsFaulted));
    }

    // Days of the run: taken +, not taken a dot; "today" is the test server's first day.
    [Theory]
    [InlineData(null, 1, 0b11, "1:++.....")]
    [InlineData(null, 7, 0b1, "0:.......")]
    [InlineData(0, 2, 0b1, "0:+......")]
    [InlineData(1, 1, 0b10, "1:++.....")]
    [InlineData(2, 0, 0b1, "0:+......")]
    public async Task ARecordFollowsTheRunThatItsCoinsWereOnElsewhereAndPaysNoDayTwice(
        int? tookDaysAgo, int carriedDaysAgo, int carriedTaken, string expected)
    {
        Server.Clock.SetUtcNow(TestServer.StartTime.AddDays(-(tookDaysAgo ?? 0)));
        var player = await NewPlayer();
        if (tookDaysAgo is not null)
            await Bonus(player, take: true);
        Server.Clock.SetUtcNow(TestServer.StartTime);

        string carriedStart = TestServer.StartTime.AddDays(-carriedDaysAgo).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var answer = await player.Call(
            "GetMyDailyBonus",
            ("privateDataID", player.Id),
            ("doTake", false),
            ("carriedRunStart", carriedStart),
            ("carriedDaysTaken", carriedTaken));

        var days = answer["TakeStatus"]!.AsArray().Select(day => (bool)day! ? '+' : '.');
        Assert.Equal(expected, $"{answer["DaysInARow"]}:{string.Concat(days)}");
    }

    private static Task<JsonNode> Bonus(Client player, bool take) =>
        player.Call("GetMyDailyBonus", ("privateDataID", player.Id), ("doTake", take));
}
