/*
 * Checks the daily bonus call against a test server whose clock the tests set by hand. A run lasts
 * seven days from its start date, and the answer holds the days taken, the index of today and the
 * seconds until the day ends. A device may also carry a run, sent as a start date and a bit mask
 * of taken days, and the tests check how it joins the record's own run without paying a day twice.
 * Bonus makes the plain call and Take adds a carried run, which Carried builds from a test string
 * and RunOf from an earlier answer.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Velmoran.Protocol;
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

        // Even days are taken half an hour before midnight and odd days at midnight sharp, so days
        // 0 and 1 are taken only 30 minutes apart. That passes only if the server counts calendar
        // days and not spans of 24 hours. Day 2 is left out and must stay false.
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
        // Seven takes leave the stored coins at 2500, the amount that HostingTests reads for a
        // player who took no bonus.
        Assert.Equal(2500, await player.Read(player.RecordPath, "GoldCoins"));
    }

    [Fact]
    public async Task OfTwoDevicesThatTakeADayAtOnceOneFails()
    {
        var (first, second) = (await NewPlayer(), await NewPlayer());
        await second.Adopt(first);

        Task[] takes = [Bonus(first, take: true), Bonus(second, take: true)];
        // WhenAny completes without throwing when the inner task fails, so the expected failure
        // can be examined below.
        await Task.WhenAny(Task.WhenAll(takes));

        await Refused(Conflict, Assert.Single(takes, take => take.IsFaulted));
    }

    // Days of the run: taken +, not taken a dot; "today" is the test server's first day.
    [Theory]
    [InlineData(null, 1, 0b11, "1:++.....")]
    [InlineData(null, 7, 0b1, "0:.......")]
    [InlineData(0, 2, 0b1, "0:+......")]
    [InlineData(1, 1, 0b10, "1:++.....")]
    [InlineData(2, 0, 0b1, "2:+......")]
    public async Task ARecordFollowsTheRunThatItsCoinsWereOnElsewhereAndPaysNoDayTwice(
        int? tookDaysAgo, int carriedDaysAgo, int carriedTaken, string expected)
    {
        // The record's own run is made first, at the earlier date, and the clock then moves to the
        // first day for the call under test. With 1, 1, 0b10 both runs began yesterday: the record
        // has day 0, the carried run adds day 1, and the answer is "1:++.....".
        Server.Clock.SetUtcNow(TestServer.StartTime.AddDays(-(tookDaysAgo ?? 0)));
        var player = await NewPlayer();
        if (tookDaysAgo is not null)
            await Bonus(player, take: true);
        Server.Clock.SetUtcNow(TestServer.StartTime);

        string carriedStart = Date(-carriedDaysAgo);
        var answer = await player.Call(
            "GetMyDailyBonus",
            ("privateDataID", player.Id),
            ("doTake", false),
            ("carriedRunStart", carriedStart),
            ("carriedDaysTaken", carriedTaken));

        var days = answer["TakeStatus"]!.AsArray().Select(day => (bool)day! ? '+' : '.');
        Assert.Equal(expected, $"{answer["DaysInARow"]}:{string.Concat(days)}");
    }

    // Each day the device tries to take the bonus once with each run that it carries: "6:63" began six days before with days 0
    // to 5 taken, "-" is none, and "=" the run that the server answered last. Days are parted by "|", and the last one repeats.
    // Paid: the day of the run that each day of the test paid, "." for none.
    [Theory]
    [InlineData("6:63 5:31 4:15 3:7 2:3 1:1 -", "6 0 1 2 3 4 5 6 0")]
    [InlineData("6:63", "6 0 1 2 3 4 5 6 0")]
    [InlineData("-|1:1", "0 1 2 3 4 5 6 0 1")]
    [InlineData("2:123|-", "2 3 4 5 6 0 1 2 3")]
    [InlineData("3:7|=", "3 4 5 6 0 1 2 3 4")]
    public async Task ARecordIsPaidOnceADayWhateverItsDeviceCarries(string carried, string paid)
    {
        var player = await NewPlayer();
        var schedule = carried.Split('|');
        JsonNode? last = null;
        List<string> days = [];
        for (int day = 0; day < 9; day++)
        {
            Server.Clock.SetUtcNow(TestServer.StartTime.AddDays(day));
            string paidToday = "";
            // In "2:123" the mask is binary 1111011, so only day 2 is open. It is paid first, and
            // day 3 is still paid the next day although its bit was set: a bit for a day not yet
            // reached must not block it.
            foreach (string run in schedule[Math.Min(day, schedule.Length - 1)].Split(' '))
            {
                try
                {
                    last = await Take(player, run == "=" ? RunOf(last!) : Carried(day, run));
                    // Each payment appends its index, so two on one day would give a text such as
                    // "65" and fail the comparison. A Conflict skips both lines and leaves the
                    // last good answer in place for "=".
                    paidToday += last["DaysInARow"];
                }
                catch (BackendException refused) when (refused.Failure == Conflict)
                {
                }
            }

            days.Add(paidToday is "" ? "." : paidToday);
        }

        Assert.Equal(paid, string.Join(' ', days));
    }

    [Fact]
    public async Task ADeviceThatTakesOverARecordByItsCodeIsPaidNoSecondBonusOnItToday()
    {
        var (holder, newcomer) = (await NewPlayer(), await NewPlayer());
        await Bonus(holder, take: true);
        Server.Clock.Advance(TimeSpan.FromDays(1));
        await Bonus(holder, take: true);
        var ownRun = RunOf(await Bonus(newcomer, take: true));
        Server.Clock.Advance(TimeSpan.FromDays(1));
        await Bonus(holder, take: true);

        // The device goes on carrying the run of the record that it left.
        await newcomer.Adopt(holder);
        // By the carried run today is day 1 and not yet taken, so only the holder's take on the
        // adopted record earlier today can cause this refusal.
        await Refused(Conflict, Take(newcomer, ownRun));
    }

    private static Task<JsonNode> Bonus(Client player, bool take) =>
        player.Call("GetMyDailyBonus", ("privateDataID", player.Id), ("doTake", take));

    /// <summary>
    /// The positional pattern does not match null, so without a carried run the call leaves out
    /// both carried arguments.
    /// </summary>
    private static Task<JsonNode> Take(Client player, (string Start, int Taken)? carried) => carried is var (start, taken)
        ? player.Call(
            "GetMyDailyBonus",
            ("privateDataID", player.Id),
            ("doTake", true),
            ("carriedRunStart", start),
            ("carriedDaysTaken", taken))
        : Bonus(player, take: true);

    /// <summary>
    /// On day 2, "6:63" gives a start four days before the first day, with bits 0 to 5 set. "-" has
    /// no colon, splits into one part and gives null.
    /// </summary>
    private static (string, int)? Carried(int day, string run) => run.Split(':') is [var daysBefore, var taken]
        ? (Date(day - int.Parse(daysBefore, CultureInfo.InvariantCulture)), int.Parse(taken, CultureInfo.InvariantCulture))
        : null;

    /// <summary>
    /// Day n becomes bit n, so days 0, 1 and 3 taken give 1 + 2 + 8 = 11.
    /// </summary>
    private static (string, int) RunOf(JsonNode answer) => (
        (string)answer["RunStart"]!,
        answer["TakeStatus"]!.AsArray().Select((day, index) => (bool)day! ? 1 << index : 0).Sum());

    private static string Date(int day) =>
        TestServer.StartTime.AddDays(day).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
