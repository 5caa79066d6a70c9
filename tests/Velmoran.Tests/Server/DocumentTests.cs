/*
 * Checks which documents and calls the server opens to a player, and how it validates and merges
 * what is written. The access tests start a batch of calls and pass each task to Refused with the
 * failure it must end in. The value tests write to the player's record or statistics, try faulty
 * writes, and then read the document back to see that only the accepted values count. The last
 * test relies on the client sending its calls in the order they were made.
 */
using Velmoran.Protocol;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

public sealed class DocumentTests : BackendTest
{
    [Fact]
    public async Task WhatIsOnePlayersIsDeniedToAnother()
    {
        var (owner, other) = (await NewPlayer("ann"), await NewPlayer("bob"));
        // Most calls here name ann's id or login while bob is signed in. Two differ: the sync code
        // call gives bob's own id but points to ann's login, and the victory names bob only as the
        // loser. Being a party to a call is therefore not enough.
        Task[] attempts =
        [
            other.Backend.GetDocumentAsync(owner.RecordPath),
            other.Backend.GetDocumentAsync(owner.StatsPath),
            other.Update(owner.RecordPath, ("GoldCoins", 0)),
            other.Update(owner.StatsPath, ("MultiplayerXP", new DatabaseIncrement(1))),
            other.Backend.SetDocumentAsync($"PushTokens/{owner.Id}", Map(("p", "token"))),
            other.Backend.AddDocumentAsync("Shop/Events/Test", Map(("UserId", owner.Id))),
            other.Call("GetUserDatas", ("anonymousUserID", owner.AuthId)),
            other.Call("GetOrRegisterSyncAccountCode", ("userID", other.Id), ("pointer", owner.AuthId)),
            other.Call("GetMyEnergy", ("anonymousUserID", owner.Id)),
            other.Call("GetMyDailyBonus", ("privateDataID", owner.Id), ("doTake", true)),
            other.Call("RegisterInvitationalGame", ("userObjectId", owner.Id)),
            other.Call("RegisterPrivateGame", ("inviterID", "ann")),
            other.Call("FindMyPrivateGames", ("myID", owner.Id)),
            other.Call("DeclinePrivateGame", ("rejecterID", owner.Id)),
            other.Call("GetBestOf5CompetitionUserData", ("userID", owner.Id)),
            other.Call("StartOfGameBestOf5Competition", ("userID", owner.Id)),
            other.Call("EndOfGameScoreRushCompetition", ("userID", owner.Id)),
            other.Call("GetScoreRushHighScoresByDailyPhaseNum", ("userID", owner.Id)),
            other.Call("GetAndSetPeriodicHighScores", ("privateDataID", owner.Id)),
            other.Call("GetMyPvPData", ("userFBID", "ann")),
            other.Call("RegisterPvPVictory", ("winnerFBID", "ann"), ("opponentFBID", "bob")),
        ];

        foreach (var attempt in attempts)
            await Refused(Denied, attempt);
    }

    [Fact]
    public async Task WhatIsWriteOnlyOrTheOperatorsStaysSo()
    {
        var player = await NewPlayer();
        var purchase = Map(("UserId", player.Id), ("CoinsPreBuy", 0), ("CoinsPostBuy", 1000), ("Price", "0.99"));
        // Both writes must succeed first. The denials below then concern reading, not a missing
        // document or a player without rights to the path.
        await player.Backend.SetDocumentAsync($"PushTokens/{player.Id}", Map(("p", "token")));
        await player.Backend.AddDocumentAsync("Shop/Events/Test", purchase);

        Task[] attempts =
        [
            player.Backend.GetDocumentAsync($"PushTokens/{player.Id}"),
            player.Backend.GetCollectionAsync("Shop/Events/Test"),
            player.Backend.GetCollectionAsync("UserData"),
            player.Backend.GetCollectionAsync("PrivateGames/InvitationalGames/Rooms"),
            player.Backend.QueryAsync("PrivateGames/InvitationalGames/Rooms", "TurnTimeIndex", "1"),
            player.Update("Settings/VersionSettings", ("MinimumVersion", "9.9.9")),
            player.Backend.SetDocumentAsync("Anything/Else", Map()),
        ];
        foreach (var attempt in attempts)
            await Refused(Denied, attempt);
    }

    [Fact]
    public async Task ARecordTakesKnownWellTypedValuesAllOrNothing()
    {
        var player = await NewPlayer();
        // The server keeps two of these values for itself: the objectId sent is replaced by the
        // player's id, and UpdatedAt by the server's time. The float 70 is read back as the whole
        // number 70, and the increment counts from zero.
        await player.Update(
            player.RecordPath,
            ("GoldCoins", 70f),
            ("XP", new DatabaseIncrement(5)),
            ("PlayerName", "נועה"),
            ("objectId", "other"),
            ("UpdatedAt", DateTimeOffset.UnixEpoch));

        (string, BackendValue)[] faults =
            [("XP", -1), ("XP", 0.5), ("XP", "1"), ("XP", 1L << 31), ("PlayerName", new string('x', 101)), ("IsAdmin", true)];
        // Each fault travels with a valid GoldCoins of 1. The 70 read back below shows that the
        // valid half was dropped too. 1L << 31 is 2147483648, one above int.MaxValue, and the name
        // is 101 characters long.
        foreach (var fault in faults)
            await Refused(Invalid, player.Update(player.RecordPath, ("GoldCoins", 1), fault));

        // The slashes around the path must not matter; it still finds the same document.
        var record = (await player.Backend.GetDocumentAsync($"/{player.RecordPath}/"))!;
        string[] keys = ["GoldCoins", "XP", "PlayerName", "objectId", "UpdatedAt"];
        Assert.Equal([70, 5, "נועה", player.Id, TestServer.StartTime], keys.Select(key => record[key]));
    }

    [Fact]
    public async Task StatisticsOnlyImproveAndARepeatedUpdateCountsOnce()
    {
        var player = await NewPlayer();
        var most = new DatabaseIncrement(int.MaxValue);
        // The second "a" repeats an UpdateID and must change nothing. The score is then 50 - 80 +
        // 10 = -20, where counting it twice would give 30. The highest score stays 50 and the
        // fastest win 200, because 300 is slower and 0 does not count as a win time.
        foreach (var (id, score, seconds) in new[] { ("a", 50, 200), ("b", -80, 300), ("a", 50, 200), ("c", 10, 0) })
        {
            await player.Update(
                player.StatsPath,
                ("UpdateID", id),
                ("MultiplayerScore", new DatabaseIncrement(score)),
                ("MultiplayerHighestScore", score),
                ("MultiplayerFastestWin", seconds),
                ("MultiplayerXP", most),
                ("MultiplayerTimePlayed", most));
        }

        // Setting the document is accepted but must not reset the score, which is still -20 below.
        // XP, in contrast, refuses both a plain value and a negative increment.
        await player.Backend.SetDocumentAsync(player.StatsPath, Map(("MultiplayerScore", 0)));
        await Refused(Invalid, player.Update(player.StatsPath, ("MultiplayerXP", 0)));
        await Refused(Invalid, player.Update(player.StatsPath, ("MultiplayerXP", new DatabaseIncrement(-1))));

        var stats = (await player.Backend.GetDocumentAsync(player.StatsPath))!;
        string[] names = ["Score", "HighestScore", "FastestWin", "XP", "TimePlayed", "GamesWon"];
        // XP stops at int.MaxValue, while the time played grows past it to three times that value,
        // once for each distinct UpdateID. GamesWon was never sent and is still present as 0.
        Assert.Equal(
            [-20, 50, 200, int.MaxValue, 3L * int.MaxValue, 0], names.Select(name => stats["Multiplayer" + name].AsLong));
        Assert.Equal(12, stats.Count);
    }

    [Fact]
    public async Task CallsThatNobodyAwaitsKeepTheirOrder()
    {
        var player = await NewPlayer();
        // The tasks are dropped on purpose. The read is made after all ten, so it gives 10 only if
        // the updates arrive in order and before it.
        for (int xp = 1; xp <= 10; xp++)
            _ = player.Update(player.RecordPath, ("XP", xp));

        Assert.Equal(10, await player.Read(player.RecordPath, "XP"));
    }
}
