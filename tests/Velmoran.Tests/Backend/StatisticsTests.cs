/*
 * Checks how finished games are added up on the server, cached in the game and listed in the local
 * history. The totals are built from separate calls for a game's start and its end, and the
 * server's sums are compared with the cached ones. Lost answers, restarts and overlapping reads
 * are staged to show that a game is counted exactly once.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Model;
using Velmoran.Tests.Model;

namespace Velmoran.Tests.Backend;

public sealed class StatisticsTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TotalsAddUpAndOnlyBetterResultsReplaceThePersonalBests()
    {
        using var app = new AccountApp(_server).Settle();
        // Score adds up to 300 - 80 + 120 + 10 = 350 and time to 745 seconds. The best time is 95,
        // not 50, because the game of 50 seconds was lost.
        foreach (var (isWin, score, seconds) in new[] { (true, 300, 200), (false, -80, 50), (true, 120, 95), (true, 10, 400) })
        {
            app.Database.AddGamePlayedStat(isMultiplayer: true);
            app.Database.AddGameEndedStat(isMultiplayer: true, isWin, score, xp: 10, seconds);
        }

        app.WinSingleGame(xp: 5);
        Assert.Equal(new GameStatsCollection(4, 3, 350, 40, 745, 95, 300), app.StatsOnServer()?.MultiplayerStats);
        // The single-player win adds 5 XP and 90 seconds, which is also the new best time. Its
        // missing score of -1 must not be added to the 350.
        Assert.Equal(new GameStatsCollection(5, 4, 350, 45, 835, 90, 300), app.StatsOnServer()?.AllGameStats);
        Assert.Equal(app.StatsOnServer(), app.Database.LastKnownUserGameStats);
    }

    [Fact]
    public void AGameWhoseAnswerWasLostCountsOnceEvenAcrossARestart()
    {
        using var device = new HeadlessDevice();
        using (var before = new AccountApp(_server, device).Settle())
        {
            // The server receives and counts the game, but the client never hears so. It must keep
            // the game for another try, and the server must recognise the repeat, here and after
            // the restart.
            before.Client.Unanswered = "GameStats/";
            before.WinSingleGame();
            before.Do(database => database.GetPlayerGameStats());
            Assert.Equal(1, before.Database.LastKnownUserGameStats?.SingleplayerGamesWon);
        }

        using var app = new AccountApp(_server, device).Settle();
        Assert.Equal(new GameStatsCollection(1, 1, -1, 40, 90, 90, -1), app.StatsOnServer()?.SingleplayerStats);
    }

    [Fact]
    public void AGameThatStartsDuringAReadIsNotLostFromTheCache()
    {
        using var app = new AccountApp(_server).Settle();
        // The read is started but not run to its end, so the new game falls in the middle of it.
        // An answer without that game must not replace the cached count of 1.
        app.Database.GetPlayerGameStats();
        app.Do(database => database.AddGamePlayedStat(isMultiplayer: true));
        Assert.Equal(1, app.Database.LastKnownUserGameStats?.MultiplayerGamesPlayed);
        Assert.Equal(1, app.StatsOnServer()?.MultiplayerGamesPlayed);
    }

    [Fact]
    public void TheHistoryKeepsTheLastTenGamesIncludingOneThatSpannedARestart()
    {
        using var app = new AccountApp(_server).Settle();
        var table = new TestTable().Data;
        table.PlayersType = BaseGameData.GamePlayersType.Single;
        var player = table.Clients[0];
        (player.EndOfGameRank, player.EndOfGameScore) = (0, 55);
        // A new manager for each call has nothing but the storage to go by, as after a restart.
        BaseGameStatsManager Restarted() => new() { LocalStorageRef = app.Storage, DatabaseMasterRef = app.Database };

        Restarted().GameEnded(table, player.ID);
        // An end without a recorded start adds nothing to the history, nor to the eleven games
        // counted at the end.
        Assert.Null(Restarted().AllGameHistoryDatas);

        for (var game = 1; game <= 11; game++)
        {
            Restarted().GameStarted(table, $"room {game}");
            app.Time.Advance(TimeSpan.FromSeconds(100));
            Restarted().GameEnded(table, player.ID);
        }

        var history = Restarted().AllGameHistoryDatas?.GameHistoryList ?? [];
        // Eleven games are played and ten are kept, so the oldest, room 1, drops out and the order
        // stays oldest first.
        Assert.Equal(Enumerable.Range(2, 10).Select(game => $"room {game}"), history.Select(game => game.GameName));
        // The player's 55 points are not kept, because the table is a single-player one.
        Assert.All(history, game => Assert.Equal(0, game.Score));
        Assert.Equal(new GameStatsCollection(11, 11, -1, 0, 1100, 100, -1), app.Settle().StatsOnServer()?.SingleplayerStats);
    }
}
