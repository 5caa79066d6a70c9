using Velmoran.Game.Ai;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms.InfrMultiplayer;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

/// <summary>
/// The host of a table: it owns the authoritative game data, referees every move and publishes each new state.
/// Every device has one, but it acts only while the device is the room's master.
/// </summary>
/// <remarks>
/// In the offline room a publication reaches the participant at once, and the participant may start or leave the game
/// in answer. Code that follows <see cref="Publish"/> therefore looks at the table and the timers afresh.
/// </remarks>
public abstract partial class BaseMasterClient : Component
{
    private BaseGameData? _gameData;

    /// <summary>A round is over and an ad is due; play goes on with <see cref="ReturnFromAdBetweenRounds"/>.</summary>
    public event Action<BaseGameData>? EShowAdBetweenRounds;

    public NonHumanPlayerInfoGenerator NonHumanPlayerInfoGeneratorRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public BaseGameRulesProxy BaseGameRulesProxyRef { get; set; } = null!;
    public BaseGameDataManipulator BaseGameDataManipulatorRef { get; set; } = null!;
    public BaseMultiplayerMaster MultiplayerMasterRef { get; set; } = null!;
    public BaseGameSettings BaseGameSettingsRef { get; set; } = null!;
    public BaseAIWrapper BaseAIWrapperRef { get; set; } = null!;
    public ITableInvitations? SocialMasterRef { get; set; }
    public ITableCompetitions? CompetitionMasterRef { get; set; }
    public IHostTutorial? TutorialMasterRef { get; set; }
    public ITileMotion? TileMotionRef { get; set; }

    /// <summary>The authoritative table, for code that runs only while a table is hosted.</summary>
    public BaseGameData GameData => _gameData ?? throw new InvalidOperationException("No table is being hosted.");

    private float TimeRemaining => MultiplayerMasterRef.TurnTimeRemainingSec(GameData);

    public virtual void Init()
    {
        var room = MultiplayerMasterRef;
        room.EMasterSwitched += MasterSwitched;
        room.EBecameMaster += BecameMasterHandler;
        room.EBecameNonMaster += BecameNonMasterHandler;
        room.EPlayerConnected += PlayerConnectedHandler;
        room.EPlayerDisconnected += PlayerDisconnectedHandler;
        room.EGameStartReceived += GameStartReceived;
        room.EPlayerActivelyDisconnected += PlayerActivelyDisconnectedHandler;
        room.EPlayerWantsToPlayAgainInSameRoom += PlayerWantsToPlayAgainInSameRoom;
        room.EBackToFocusTournametEndOfRound += TurnTimeout;
        room.EMoveMode += RemoteMoveHandler;
    }

    /// <summary>Prepares the game for hosting; true when the table is to be published.</summary>
    protected abstract bool BecameMasterHandlerLocal(bool isNewGame);

    protected abstract void BecameNonMasterHandlerLocal();

    private void Publish() => MultiplayerMasterRef.UpdateGameDataInRoom(GameData);

    private void MasterSwitched() => _gameData = MultiplayerMasterRef.GetRoomGameData();

    private void BecameNonMasterHandler()
    {
        StopAllTimers();
        BecameNonMasterHandlerLocal();
    }

    private void BecameMasterHandler(bool fromSwitchover)
    {
        StopAllTimers();
        _gameData = fromSwitchover ? MultiplayerMasterRef.GetRoomGameData() : SavedTable();
        var isNewGame = _gameData is null;
        if (isNewGame && !TryCreateNewGame())
            return;

        if (fromSwitchover)
            TakeOverTable();
        else if (!isNewGame)
            ResumeTable();

        var shouldPublish = BecameMasterHandlerLocal(isNewGame);
        if (GameData.IsInPlay)
            StartTurnTimerAndAI();
        if (shouldPublish)
            Publish();
        BaseAnalyticsMaster.SendBecameMasterEvent();
    }

    private bool TryCreateNewGame()
    {
        var preGameData = MultiplayerMasterRef.GetRoomPreGameData();
        if (preGameData.HasCriticalError)
        {
            Log.Warning("The room holds neither a table nor a set-up that can be read, so it is given up.");
            MultiplayerMasterRef.AbortConnection();
            return false;
        }

        CreateNewGame(preGameData);
        return true;
    }

    private BaseGameData? SavedTable() => LocalStorageRef.SavedGameData switch
    {
        null => null,
        { IsSinglePlay: true } saved => saved,
        _ => MultiplayerMasterRef.GetRoomGameData(),
    };

    private void TakeOverTable()
    {
        if (!GameData.IsSinglePlay && GameData.IsWaiting)
        {
            foreach (var client in MultiplayerMasterRef.GetAllConnectedClients())
                SeatNewcomer(client);
            ResetNewAITimerTick();
        }

        // The last tile may have been laid just before the previous host went.
        BaseGameDataManipulatorRef.CheckGameOverAndFinalizeGameData(GameData);
    }

    private void ResumeTable()
    {
        switch (GameData.State)
        {
            case GameState.Ongoing when GameData.IsSinglePlay:
                RestorePaused();
                break;
            case GameState.Ongoing:
                CatchUpMissedTimeouts();
                break;
            case GameState.WaitingForReturningPlayers:
                break;
            default:
                MarkAbsentPlayers();
                ResetNewAITimerTick();
                break;
        }
    }

    private void RestorePaused()
    {
        var savedTime = LocalStorageRef.TimersDataOnSingleQuitSec;
        if (savedTime > -1)
            EndTurnIn(savedTime);
        GameData.RemaningTimeAtStartOfPauseSec = Math.Max(savedTime, 0);
        GameData.IsPaused = true;
    }

    /// <summary>Plays out the turns that ran out while nobody hosted, each timed from the end of the one before.</summary>
    private void CatchUpMissedTimeouts()
    {
        BaseGameDataManipulatorRef.TimeAdditionIsRelativeToPreviousTurn = true;
        try
        {
            while (GameData.IsTimed && GameData.State == GameState.Ongoing && TimeRemaining <= 0)
                TurnTimeout();
        }
        finally
        {
            BaseGameDataManipulatorRef.TimeAdditionIsRelativeToPreviousTurn = false;
        }
    }

    private void MarkAbsentPlayers()
    {
        var present = MultiplayerMasterRef.OtherPlayerIDs.ToHashSet();
        foreach (var client in GameData.Clients.Where(client => client.ID != BaseMultiplayerMaster.PlayerInGameID))
        {
            if (present.Contains(client.ID))
                client.ActivityState = ClientState.ActiveHuman;
            else if (client.ActivityState != ClientState.ActiveAI)
                client.ActivityState = ClientState.Inactive;
        }
    }
}
