using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Game.App;

// Lost connections, re-entry, pause, sleep and quitting.
public abstract partial class BaseFlowMaster
{
    /// <summary>The table that could not be met again was lost by the server, and its stake has just been given back.</summary>
    private bool _isLostTableStakeReturned;

    /// <summary>Where a player goes whom a friend's table has turned away.</summary>
    public void UnableToConnectToRoomLocal() => GoToCustomPrivate();

    protected override void OnQuit() => QuitHandler();

    // Only a game against the computer can wait. Online games go on, so that two windows can play each other.
    protected override void OnWindowActive(bool active)
    {
        if (!active && State == FlowState.Game && SlaveClientRef.GameData is { IsSinglePlay: true, IsInPlay: true, IsPaused: false })
            GameView2DRef.PauseHandle();
    }

    private void UnableToConnectToRoom(bool isPrivate)
    {
        if (isPrivate)
        {
            UnableToConnectToRoomLocal();
            PopupViewRef.ShowPopup(PopupName.GameAlreadyStarted);
        }
        else if (GameView2DRef.CurrentScreen == GameScreenName.ResumingGame)
        {
            // Rooms do not outlive their server, which may have been another player's window.
            string news = _isLostTableStakeReturned ? "thegameisnolongerrunningfeereturned" : "thegameisnolongerrunning";
            PopupViewRef.ShowBasicPopup("gamedisconnected", news, "ok");
        }

        _isLostTableStakeReturned = false;
        AbandonGame();
    }

    private void AboutToReenterDisconnectedRoom(bool success)
    {
        SlaveClientRef.ResetSlaveClient(fromFocusDisconnection: true);
        if (!success)
        {
            AbandonGame();
            return;
        }

        MasterClientRef.StopAllTimers();
        State = FlowState.Game;

        // After a lost connection the state was Game already, and setting it armed nothing.
        StartFailSafeMenuReturn();
        GameView2DRef.ShowScreen(GameScreenName.ResumingGame, 0);
        PopupViewRef.HidePopup(PopupName.Reconnecting);
    }

    private void NetworkError()
    {
        bool isInGame = State == FlowState.Game;
        if (!isInGame || !IsSingle(LocalStorageRef.SavedPreGameData))
            MultiplayerMasterRef.Disconnection(isInGame);
    }

    private void FocusDisconnection()
    {
        if (State != FlowState.Game)
            return;

        GameView2DRef.PauseHandle();
        MasterClientRef.StopAllTimers();
        SlaveClientRef.SaveTimersData();
    }

    private void PauseClicked(bool isPaused) => MasterClientRef.SetPauseSingle(isPaused);

    private void QuitHandler()
    {
        if (State == FlowState.Game)
            SlaveClientRef.SaveTimersData();
    }
}
