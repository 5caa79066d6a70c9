using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Game.App;

// Lost connections, re-entry, pause, sleep and quitting.
public abstract partial class BaseFlowMaster
{
    protected override void OnQuit() => QuitHandler();

    private void UnableToConnectToRoom(bool isPrivate)
    {
        if (isPrivate)
        {
            GoToCustomPrivate();
            PopupViewRef.ShowPopup(PopupName.GameAlreadyStarted);
        }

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
