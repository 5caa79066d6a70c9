using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;

namespace Velmoran.Game.Backend;

/// <summary>Keeps the history of the last finished games, and reports each game's start and end to the statistics.</summary>
public class BaseGameStatsManager : Component, IGameStatistics
{
    public const string PENDING_GAME_HISTORY_DATA_KEY = "PendingGameHistoryData";
    public const string ALL_GAME_HISTORY_DATA_KEY = "AllGameHistoryData";
    public const int ALL_GAME_HISTORY_MAX_LENGTH = 10;

    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public IGameStatsView? GameStatsViewRef { get; set; }

    /// <summary>The game begun last. It is stored, so that a game re-entered after a restart still ends in the history.</summary>
    public BaseGameHistoryData? PendingGameHistoryData
    {
        get => field ??= LocalStorageRef.GetRecord<BaseGameHistoryData>(PENDING_GAME_HISTORY_DATA_KEY);
        private set => LocalStorageRef.SetRecord(PENDING_GAME_HISTORY_DATA_KEY, field = value);
    }

    /// <summary>The history; null before the first finished game.</summary>
    public AllGameHistoryDataObject? AllGameHistoryDatas
    {
        get => field ??= LocalStorageRef.GetRecord<AllGameHistoryDataObject>(ALL_GAME_HISTORY_DATA_KEY);
        private set => LocalStorageRef.SetRecord(ALL_GAME_HISTORY_DATA_KEY, field = value);
    }

    public void Init()
    {
        if (GameStatsViewRef is not { } view)
            return;

        DatabaseMasterRef.EGotPlayerStats += PlayerStatsUpdated;
        DatabaseMasterRef.EPlayerStatsLoadedFromLocalStorage += PlayerStatsUpdated;
        view.EPlayerStatsRequested += GetPlayerStats;
        PlayerStatsUpdated();
        view.Init(ALL_GAME_HISTORY_MAX_LENGTH);
        view.UpdateGameHistoryDataEntries();
    }

    public void GetPlayerStats() => DatabaseMasterRef.GetPlayerGameStats();

    /// <summary>
    /// Opens the game in the history. It is counted as played only once it is over, since a table that is lost with its stake
    /// given back counts as no game at all, and a count cannot be taken back.
    /// </summary>
    public void GameStarted(BaseGameData gameData, string roomName)
    {
        // A game that was never closed, as when the window was killed and the table not met again, was played all the same.
        if (PendingGameHistoryData is { } open && !IsListed(open))
            DatabaseMasterRef.AddGamePlayedStat(open.GameType != BaseGameData.GamePlayersType.Single);
        PendingGameHistoryData = new()
        {
            GameName = roomName,
            GameType = gameData.PlayersType,
            GameStartTicks = Clock.Now.Ticks,
            PlayerNames = string.Join(", ", gameData.Clients.Select(client => client.PlayersName)),
            PlayerCount = gameData.Clients.Count,
        };
    }

    public void GameEnded(BaseGameData gameData, string playerClientID)
    {
        if (PendingGameHistoryData is not { } pending)
            return;

        var client = gameData.ClientsByIDs[playerClientID];
        var game = pending with { Rank = client.EndOfGameRank, Score = IsMultiplayer(gameData) ? client.EndOfGameScore : 0 };
        Close(game, isWin: game.Rank == 0, client.EndOfGameXP);
    }

    /// <summary>
    /// The player is away from the table of the game begun last, for good. Had it no result for them, since they left it, were
    /// taken out of it or lost it with its table, it was played and lost all the same: it is listed last, and counted, once.
    /// </summary>
    public void GameLeft()
    {
        if (PendingGameHistoryData is { } pending && !IsListed(pending))
            Close(pending with { Rank = Math.Max(1, pending.PlayerCount - 1), Score = 0 }, isWin: false, xp: 0);
    }

    /// <summary>The table of the game begun last is gone, and its stake back: it is listed as unfinished, and not counted.</summary>
    public void GameUnfinished(string roomName)
    {
        if (PendingGameHistoryData is { } pending && pending.GameName == roomName && !IsListed(pending))
            AddGameToAllGameHistory(pending with { IsUnfinished = true, Score = 0 });
    }

    /// <summary>What a game paid that is no game of the statistics: its XP, so that theirs is the player's XP.</summary>
    public void XPEarned(BaseGameData gameData, int xp) => DatabaseMasterRef.AddXPStat(IsMultiplayer(gameData), xp);

    public void AddGameToAllGameHistory(BaseGameHistoryData game)
    {
        var earlier = (AllGameHistoryDatas?.GameHistoryList ?? []).OrderBy(entry => entry.GameStartTicks);
        AllGameHistoryDatas = new() { GameHistoryList = [.. earlier.TakeLast(ALL_GAME_HISTORY_MAX_LENGTH - 1), game] };
        GameStatsViewRef?.UpdateGameHistoryDataEntries();
    }

    private bool IsListed(BaseGameHistoryData game) =>
        AllGameHistoryDatas?.GameHistoryList.Exists(listed => listed.GameStartTicks == game.GameStartTicks) == true;

    private void Close(BaseGameHistoryData game, bool isWin, int xp)
    {
        AddGameToAllGameHistory(game);
        var gameTime = (float)(Clock.Now - game.GameStartTime).TotalSeconds;
        bool isMultiplayer = game.GameType != BaseGameData.GamePlayersType.Single;
        DatabaseMasterRef.AddGamePlayedStat(isMultiplayer);
        DatabaseMasterRef.AddGameEndedStat(isMultiplayer, isWin, game.Score, xp, gameTime);
    }

    private static bool IsMultiplayer(BaseGameData gameData) => gameData.PlayersType != BaseGameData.GamePlayersType.Single;

    private void PlayerStatsUpdated()
    {
        if (DatabaseMasterRef.LastKnownUserGameStats is not null)
            GameStatsViewRef?.GotPlayerStats();
    }

    /// <summary>The history as it is stored.</summary>
    public sealed class AllGameHistoryDataObject
    {
        public List<BaseGameHistoryData> GameHistoryList { get; init; } = [];
    }
}
