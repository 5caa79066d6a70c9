namespace Velmoran.Game.Foundation;

// Stakes, seats and timers. Times are in seconds.
public partial class BaseGameSettings
{
    /// <summary>The stake in coins for each game-value index.</summary>
    public List<int> GameValuesLowToHigh { get; set; } = [];

    /// <summary>A stake is recommended to a player who owns more than this many times it.</summary>
    public int GameValueRatioForRecomendationToPlayThisValue { get; set; }

    /// <summary>The share of the pot that the house keeps.</summary>
    public float HouseCommission { get; set; }

    /// <summary>The turn length for each turn-time index; index 0 means no limit.</summary>
    public List<int> GameTimesLowToHigh { get; set; } = [];

    public List<int> AllowedPlayNowTimeIndexes { get; set; } = [];
    public List<int> AllowedCustomGameTimeIndexes { get; set; } = [];
    public List<int> AllowedPrivateGameTimeIndexes { get; set; } = [];
    public List<int> AllowedPlayNowGameValueIndexes { get; set; } = [];

    public int AvailableSeats { get; set; }
    public int MinRackWidth { get; set; }
    public int RackHeight { get; set; }
    public float AIBoardSizeRatio { get; set; }
    public float MinimalBoardSizeRatio { get; set; }
    public GameRoundStructure RoundStructure { get; set; }
    /// <summary>The computer players' difficulties that games against them offer; <see cref="DifficultyLevel"/> picks one.</summary>
    public List<int> SinglePlayerDifficulties { get; set; } = [];

    /// <summary>The difficulty that the player chose, or the first one offered when the choice is not on the list.</summary>
    public int ChosenDifficulty => DifficultyLevel >= 0 && DifficultyLevel < SinglePlayerDifficulties.Count
        ? SinglePlayerDifficulties[DifficultyLevel]
        : SinglePlayerDifficulties.FirstOrDefault();

    /// <summary>How long after a turn's end the host still waits for the move.</summary>
    public float TurnEndGraceTime { get; set; }

    /// <summary>The mean wait before a computer player joins a public table.</summary>
    public float AIAdditionTime { get; set; }

    public float DealTime { get; set; }
    public float TimeBetweenRounds { get; set; }
    public int TurnsToKickInactivePlayer { get; set; }
    public float FailSafeMenuReturnTime { get; set; }
    public float LobbyCacheRefreshTimeoutLong { get; set; }
    public float LobbyCacheRefreshTimeoutShort { get; set; }
    public float RealtimeConnectionTimeout { get; set; }
    public int NetworkErrorPopupIndicatorTime { get; set; }

    /// <summary>The longest absence after which a saved online game is re-entered.</summary>
    public float TimeToRestartFullyDisconnectedGame { get; set; }

    /// <summary>A player who returns too late, but within this time, is told that the game went on.</summary>
    public float TimeToNotifyTimeoutOfRestartFullyDisconnectedGame { get; set; }

    public float TimeToRestartSinglePlayerGame { get; set; }
}
