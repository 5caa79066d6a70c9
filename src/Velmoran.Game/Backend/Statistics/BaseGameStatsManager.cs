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

    public void GameStarted(BaseGameData gameData, string roomName)
    {
        DatabaseMasterRef.AddGamePlayedStat(IsMultiplayer(gameData));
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
        var isMultiplayer = IsMultiplayer(gameData);
        var game = pending with { Rank = client.EndOfGameRank, Score = isMultiplayer ? client.EndOfGameScore : 0 };
        AddGameToAllGameHistory(game);
        var gameTime = (float)(Clock.Now - game.GameStartTime).TotalSeconds;
        DatabaseMasterRef.AddGameEndedStat(isMultiplayer, isWin: game.Rank == 0, game.Score, client.EndOfGameXP, gameTime);
    }

    /// <summary>
    /// The player is away from the table of the game begun last, for good. Had it no result for them, since they left it, were
    /// taken out of it or lost it with its table, it was played and lost all the same: it is listed last, and counted, once.
    /// </summary>
    public void GameLeft()
    {
        if (PendingGameHistoryData is not { } pending
            || AllGameHistoryDatas?.GameHistoryList.Exists(game => game.GameStartTicks == pending.GameStartTicks) == true)
        {
            return;
        }

        var game = pending with { Rank = Math.Max(1, pending.PlayerCount - 1), Score = 0 };
        AddGameToAllGameHistory(game);
        var gameTime = (float)(Clock.Now - game.GameStartTime).TotalSeconds;
        DatabaseMasterRef.AddGameEndedStat(game.GameType != BaseGameData.GamePlayersType.Single, false, 0, 0, gameTime);
    }

    /// <summary>What a game paid that is no game of the statistics: its XP, so that theirs is the player's XP.</summary>
    public void XPEarned(BaseGameData gameData, int xp) => DatabaseMasterRef.AddXPStat(IsMultiplayer(gameData), xp);

    public void AddGameToAllGameHistory(BaseGameHistoryData game)
    {
        var earlier = (AllGameHistoryDatas?.GameHistoryList ?? []).OrderBy(entry => entry.GameStartTicks);
        AllGameHistoryDatas = new() { GameHistoryList = [.. earlier.TakeLast(ALL_GAME_HISTORY_MAX_LENGTH - 1), game] };
        GameStatsViewRef?.UpdateGameHistoryDataEntries();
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
