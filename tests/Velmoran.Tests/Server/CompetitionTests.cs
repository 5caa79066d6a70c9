using System.Text.Json.Nodes;
using Velmoran.Protocol;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

public sealed class CompetitionTests : BackendTest
{
    private const int Level = 1;
    private const int Fee = 500;

    private int _phase;

    [Fact]
    public async Task PhasesTurnAtMidnightAndOnMonday()
    {
        var player = await NewPlayer();
        var (daily, weekly) = (await Details(player, "BestOf5Competition"), await Details(player, "ScoreRush"));

        Assert.Equal(TimeSpan.FromDays(0.5).TotalMilliseconds, (long)daily["TimeToEndOfPhaseMS"]!);
        Assert.Equal(TimeSpan.FromDays(4.5).TotalMilliseconds, (long)weekly["TimeToEndOfPhaseMS"]!);
        AssertJson("[2000,20000,200000]", daily["EntryFeesByGoldCoinsLimits"]);
        AssertJson("{'Prizes':[4000,2400,1600,1200,1000,800,600,600,400,400]}", weekly["PrizesByMatchmakingLevel"]![0]);

        Server.Clock.Advance(TimeSpan.FromDays(4.5));
        Assert.Equal((int)daily["PhaseNum"]! + 5, (int)(await Details(player, "BestOf5Competition"))["PhaseNum"]!);
        Assert.Equal((int)weekly["PhaseNum"]! + 1, (int)(await Details(player, "ScoreRush"))["PhaseNum"]!);
        AssertJson("{'competitions':[]}", await player.Call("GetCompetitionListings", ("bundleID", "org.velmoran.premium")));
    }

    [Fact]
    public async Task ARegistrationIsTheCallersOwnInTheRunningPhaseAtOneLevelsFee()
    {
        var (player, other) = (await NewEntrant(), await NewPlayer());

        await Refused(Denied, other.Backend.SetDocumentAsync(EntryPath(player, _phase, Level), Registration(Fee)));
        await Refused(Conflict, other.Backend.SetDocumentAsync(EntryPath(other, _phase + 1, Level), Registration(Fee)));
        await Refused(Invalid, other.Backend.SetDocumentAsync(EntryPath(other, _phase, Level), Registration(0)));
        await Refused(Invalid, other.Backend.SetDocumentAsync(EntryPath(other, _phase, 4), Registration(Fee)));
        await Refused(NotFound, other.Backend.UpdateDocumentAsync(EntryPath(other, _phase, Level), Registration(Fee)));
        await Refused(Conflict, player.Backend.SetDocumentAsync(EntryPath(player, _phase, 0), Registration(0)));
        await Refused(Conflict, Start(other));

        var own = await Call(player, "GetBestOf5CompetitionUserData", ("goldCoinsLevel", 3f), ("overrideUserData", true));
        Assert.Equal([Level, Fee, 0], Numbers(own, "GoldCoinsLevelAtStart", "EntryFee", "HighScoreCombination"));
        Assert.True((bool)own["IsRegistered"]!);
        Assert.False((bool)(await Call(other, "GetBestOf5CompetitionUserData"))["IsRegistered"]!);
    }

    [Fact]
    public async Task FiveGamesCountOnceEachAndTheBestResultOutlivesTheRegistration()
    {
        var player = await NewEntrant();
        await Refused(Conflict, End(player, 10));
        await Start(player);
        await Refused(Invalid, End(player, 5000));
        Assert.Equal([0, 499_970], Numbers(await End(player, -30), "CurrentWinCount", "HighScoreCombination"));
        await Refused(Conflict, End(player, 10));

        await Play(player, 0, -20, 100, 5);
        await Refused(Conflict, Start(player));
        await player.Backend.UpdateDocumentAsync(EntryPath(player, _phase, Level), Registration(Fee));
        await Start(player);

        Assert.Equal(
            [1, 1, 7, 3, 55, 3_500_055],
            Numbers(
                await End(player, 7),
                "GamesPlayed", "CurrentWinCount", "CurrentScore",
                "HighScoreWinCount", "HighScorePoints", "HighScoreCombination"));

        await player.Update(EntryPath(player, _phase, Level), ("IsRegistered", false));
        await Refused(Conflict, Start(player));
    }

    [Fact]
    public async Task GamesOpenOnTwoDevicesOfOnePlayerEachBringTheirResult()
    {
        var (phone, laptop) = (await NewEntrant(), await NewPlayer());
        await laptop.Adopt(phone);
        await Start(phone);
        await Start(laptop);
        await End(phone, 10);

        Assert.Equal([2, 2, 30], Numbers(await End(laptop, 20), "GamesPlayed", "CurrentWinCount", "CurrentScore"));
        await Refused(Conflict, End(phone, 10));
    }

    [Fact]
    public async Task TheTableRanksByWinsThenPointsThenTimeAndHasARowForEachPrize()
    {
        Server.SetOperatorFile("competitions.json", """
            { "BestOf5": { "Fees": [0, 500, 0, 0], "Prizes": [[3,2,1],[3,2,1],[3,2,1],[3,2,1]] } }
            """);
        var (late, early, twice, loser, idle) =
            (await NewEntrant(), await NewEntrant(), await NewEntrant(), await NewEntrant(), await NewEntrant());
        await Play(early, 300);
        await Play(late, 300);
        await Play(twice, 1, 1);
        await Play(loser, -40);
        await Start(idle);

        var table = await Table(loser);

        Assert.Equal([twice.Id, early.Id, late.Id], table["Users"]!.AsArray().Select(row => (string?)row!["UserID"]));
        Assert.Equal([0, -40], Numbers(table, "UserHighScoreWinCount", "UserHighScorePoints"));
    }

    [Fact]
    public async Task AnEndedPhaseIsFrozenAndItsPrizeGoesToTheFirstDeviceThatAsks()
    {
        var (first, second) = (await NewEntrant(), await NewPlayer());
        await second.Adopt(first);
        await Play(first, 50);
        await Start(first);
        await Table(second);

        Server.Clock.Advance(TimeSpan.FromHours(12));
        await Refused(Conflict, End(first, 50));

        Assert.False(await Collected(first));
        Server.Restart();
        Assert.True(await Collected(second));
        Assert.False(await Collected(first));

        async Task<bool> Collected(Client device) => (bool)(await Table(device))["Users"]![0]!["CollectedReward"]!;
    }

    [Fact]
    public async Task PeriodicScoresAddUpWithinTheirDayAndWeek()
    {
        var (ann, bob) = (await NewPlayer(), await NewPlayer());
        Assert.Null((await Report(ann, "Ann", 0))["playerHighScore"]);
        await Report(ann, "Ann", 100);
        Server.Clock.Advance(TimeSpan.FromDays(1));
        await Report(bob, "Bob", 50);

        var answer = await Report(ann, "Ann", -30);

        Assert.Equal([-30, 70, 1], Numbers(answer["playerHighScore"]!, "DailyHighScore", "WeeklyHighScore", "WeeklyWins"));
        Assert.Equal(["Bob", "Ann"], Names(answer, "DailyHighScorePlayers"));
        Assert.Equal(["Ann", "Bob"], Names(answer, "WeeklyHighScorePlayers"));
        Server.Clock.Advance(TimeSpan.FromDays(4));
        Assert.Empty(Names(await Report(ann, "Ann", 0), "WeeklyHighScorePlayers"));

        static IEnumerable<string?> Names(JsonNode answer, string table) =>
            answer["allHighScores"]![table]!.AsArray().Select(row => (string?)row!["UserData"]!["FullName"]);

        static Task<JsonNode> Report(Client player, string name, float points) => player.Call(
            "GetAndSetPeriodicHighScores",
            ("privateDataID", player.Id), ("fullName", name), ("xp", 0f), ("score", 0f),
            ("scoreDelta", points), ("doGetAllHighScores", true));
    }

    [Fact]
    public async Task TwoFriendsShareOneCountOfVictories()
    {
        var (ann, bob) = (await NewPlayer("ann"), await NewPlayer("bob"));
        await bob.Call("RegisterPvPVictory", ("winnerFBID", "bob"), ("opponentFBID", "ann"));
        await bob.Call("RegisterPvPVictory", ("winnerFBID", "bob"), ("opponentFBID", "ann"));
        await ann.Call("RegisterPvPVictory", ("winnerFBID", "ann"), ("opponentFBID", "bob"));

        AssertJson(
            "{'pvpData':[{'Players':['ann','bob'],'Player1Score':1,'Player2Score':2}]}",
            await bob.Call("GetMyPvPData", ("userFBID", "bob")));
    }

    [Fact]
    public async Task NoFunctionActsForAnotherPlayerWhoseIdItIsGiven()
    {
        var (ann, bob) = (await NewEntrant(), await NewPlayer("bob"));
        await Start(ann);
        (string Function, (string, BackendValue)[] Request)[] calls =
        [
            ("GetBestOf5CompetitionUserData", Common(ann)),
            ("StartOfGameBestOf5Competition", Common(ann)),
            ("EndOfGameBestOf5Competition", [.. Common(ann), ("gameEndingScore", 10f), ("playerScore", 0f), ("playerXP", 0f)]),
            ("GetBestOf5HighScoresByDailyPhaseNum", Common(ann)),
            ("GetAndSetPeriodicHighScores", [("privateDataID", ann.Id), ("scoreDelta", 10f), ("xp", 0f), ("score", 0f)]),
            ("GetMyPvPData", [("userFBID", "ann")]),
            ("RegisterPvPVictory", [("winnerFBID", "ann"), ("opponentFBID", "bob")]),
        ];

        foreach (var (function, request) in calls)
            await Refused(Denied, bob.Call(function, request));

        Assert.Equal([1, 1, 10], Numbers(await End(ann, 10), "GamesPlayed", "CurrentWinCount", "CurrentScore"));
        var periodic = await ann.Call(
            "GetAndSetPeriodicHighScores", ("privateDataID", ann.Id), ("scoreDelta", 0f), ("doGetAllHighScores", false));
        Assert.Null(periodic["playerHighScore"]);
        AssertJson("{'pvpData':[]}", await bob.Call("GetMyPvPData", ("userFBID", "bob")));

        (string, BackendValue)[] Common(Client player) =>
            [("userID", player.Id), ("phaseNum", _phase), ("goldCoinsLevel", Level)];
    }

    private static async Task<JsonNode> Details(Client player, string name)
    {
        var listings = (await player.Call("GetCompetitionListings", ("bundleID", MainEdition)))["competitions"]!.AsArray();
        return JsonNode.Parse(
            (string)listings.Single(each => (string?)each!["CompetitionName"] == name)!["CompetitionDetails"]!)!;
    }

    private static string EntryPath(Client player, int phase, int level) =>
        "CompetitionData/CompetitionsUserDatas/BestOf5CompetitionUserDatas/UserDatasByPhaseNum/"
        + $"PhaseNum~{phase}/GCL~{level}/Users/{player.Id}";

    private static Dictionary<string, BackendValue> Registration(float fee) =>
        Map(("IsRegistered", true), ("EntryFee", fee), ("CurrentScore", 900f), ("HighScoreCombination", 9_000_000f));

    private static IEnumerable<int> Numbers(JsonNode answer, params string[] keys) => keys.Select(key => (int)answer[key]!);

    private async Task<Client> NewEntrant()
    {
        var player = await NewPlayer();
        _phase = (int)(await Details(player, "BestOf5Competition"))["PhaseNum"]!;
        await player.Backend.SetDocumentAsync(EntryPath(player, _phase, Level), Registration(Fee));
        return player;
    }

    private Task<JsonNode> Call(Client player, string function, params (string Key, BackendValue Value)[] more)
    {
        (string Key, BackendValue Value)[] common = [("userID", player.Id), ("phaseNum", _phase), ("goldCoinsLevel", Level)];
        return player.Call(function, [.. more.UnionBy(common, field => field.Key)]);
    }

    private Task<JsonNode> Start(Client player) => Call(player, "StartOfGameBestOf5Competition");

    private Task<JsonNode> End(Client player, float score) =>
        Call(player, "EndOfGameBestOf5Competition", ("gameEndingScore", score), ("playerScore", 0f), ("playerXP", 0f));

    private Task<JsonNode> Table(Client player) => Call(player, "GetBestOf5HighScoresByDailyPhaseNum");

    private async Task Play(Client player, params int[] scores)
    {
        foreach (int score in scores)
        {
            await Start(player);
            await End(player, score);
        }
    }
}
