using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms.InfrMultiplayer;

namespace Velmoran.Game.Rooms;

/// <summary>
/// The local player's side of a table, on every device, the host's included: it holds the state last shown, works out what
/// each new state means for the player, drives the views, and settles the player's own entry charge and reward.
/// </summary>
public abstract partial class BaseSlaveClient : Component
{
    private const float NoTimer = -1;

    private BaseGameDataComparer _gameDataComparer = new();

    /// <summary>A move that is already on screen has not come back from the host yet.</summary>
    private bool _moveEndedOnSlaveButNotOnMaster;

    /// <summary>The player is out: whether to leave the room, to delete the saved game, and to go to the menu.</summary>
    public event Action<bool, bool, bool>? ELeaveGame;

    /// <summary>The player has left this finished game and wants another like it.</summary>
    public event Action<BaseGameData>? EPlayAgain;

    /// <summary>The player wants to play again at this table; answered with <see cref="PlayAgainInSameRoomConfirmed"/>.</summary>
    public event Action<BaseGameData>? EPlayAgainInSameRoom;

    /// <summary>A state was handled, so the table is alive.</summary>
    public event Action? EGotSignificantGameData;

    /// <summary>The entry fee of a table that the server lost has been given back, just before the table is given up.</summary>
    public event Action? EStakeReturned;

    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public IGameView2D GameView2DRef { get; set; } = null!;
    public IGameView3D GameView3DRef { get; set; } = null!;
    public IPopups PopupViewRef { get; set; } = null!;
    public IPlayerAccount DatabaseMasterRef { get; set; } = null!;
    public BaseMultiplayerMaster MultiplayerMasterRef { get; set; } = null!;
    public BaseGameDataManipulator BaseGameDataManipulatorRef { get; set; } = null!;
    public BaseGameRulesProxy BaseGameRulesProxyRef { get; set; } = null!;
    public BaseGameSettings BaseGameSettingsRef { get; set; } = null!;
    public IProfileStrip? ProfileStripViewRef { get; set; }
    public IGameStatistics? GameStatsManagerRef { get; set; }
    public ITableCompetitions? CompetitionMasterRef { get; set; }
    public IRateUsCountdown? RateUsViewRef { get; set; }
    public IConnectionLostView? NoInternetInGamePopupViewRef { get; set; }

    /// <summary>The held state: the one last shown, or null outside a game.</summary>
    public BaseGameData? GameData { get; private set; }

    protected static string PlayerID => BaseMultiplayerMaster.PlayerInGameID;

    public virtual void Init()
    {
        _gameDataComparer = BaseGlobalClassFactory.Instance.CreateGameComparer();
        GameView2DRef.EMoveMade += move => PlayerMoveHandler(move);
        GameView3DRef.EMoveMade += move => PlayerMoveHandler(move);
        GameView2DRef.EStartTheGameClicked += StartTheGame;
        GameView2DRef.EPlayAgainClicked += PlayAgain;
        GameView2DRef.ELeaveRequested += LeaveGameRequested;
        NoInternetInGamePopupViewRef?.EBackToMenuPressed += NoInternetPopupBackToMenu;
        MultiplayerMasterRef.EGameDataChanged += GameDataChangedHandlerFromNetwork;
        MultiplayerMasterRef.EYourGameDataIsCorrect += MyGameDataIsCorrectOnSwitchover;
        MultiplayerMasterRef.ESavedTableGone += ReturnStakeOfLostTable;
    }

    /// <summary>Forgets the table, so that the next state is drawn from scratch.</summary>
    public void ResetSlaveClient(bool fromFocusDisconnection)
    {
        DropHeldState();
        GameView2DRef.SetTimer(NoTimer, _gameDataComparer.IsMyTurn);
        GameView2DRef.ResetGameView2D(fromFocusDisconnection);
    }

    /// <summary>Stores the time left in the turn and the present moment, from which a restart picks the game up.</summary>
    public void SaveTimersData()
    {
        // While a saved game is being re-entered nothing is held, and its stored times must stay as they are.
        if (GameData is null)
            return;
        LocalStorageRef.TimersDataOnSingleQuitSec = MultiplayerMasterRef.TurnTimeRemainingSec(GameData);
        LocalStorageRef.AbsoluteTimeOnQuitTicks = Clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
    }

    private void StartTheGame() => MultiplayerMasterRef.SendStartTheGame();

    private void MyGameDataIsCorrectOnSwitchover() => MultiplayerMasterRef.ForceMyGameDataOnServer(GameData);

    private void DropHeldState()
    {
        GameData = null;
        _moveEndedOnSlaveButNotOnMaster = false;
        _leaveAskedBeforeDeal = null;
        _waitingUpdates.Clear();
    }
}
