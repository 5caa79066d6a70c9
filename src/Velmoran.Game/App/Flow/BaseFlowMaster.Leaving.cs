using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// The way back from a table.
public abstract partial class BaseFlowMaster
{
    private const float BackToMenuAnimationsDelay = 0.1f;

    /// <summary>Ends whatever game or attempt at one is under way. Every step is safe in every state.</summary>
    /// <param name="leaveActiveGame">Whether the room is left.</param>
    /// <param name="deleteLastGameData">Whether the saved game is forgotten.</param>
    /// <param name="goToMainMenu">False when another game follows at once.</param>
    public virtual void ResetFlow(bool leaveActiveGame, bool deleteLastGameData, bool goToMainMenu)
    {
        CancelWhatTheGameLeftRunning();
        PopupViewRef.CloseLeaveGamePopups();
        PopupViewRef.HidePopup(PopupName.NetworkErrorInGame);
        GameView2DRef.SetTimer(-1, false);
        GameView3DRef.Reset();
        if (leaveActiveGame)
        {
            MultiplayerMasterRef.LeaveRoom(nameof(ResetFlow));
            MasterClientRef.StopAllTimers();
            GameStatsManagerRef?.GameLeft();
        }

        if (goToMainMenu || !leaveActiveGame)
            RequestMenuConnectivity(nameof(ResetFlow));

        if (deleteLastGameData)
        {
            LocalStorageRef.SavedGameData = null;
            SocialMasterRef.ClearCurrentInvitationalGame();
        }

        if (goToMainMenu)
            ReturnToMenu();
        ReturnToInvitations();
    }

    private void AbandonGame() => ResetFlow(leaveActiveGame: true, deleteLastGameData: true, goToMainMenu: true);

    /// <summary>Outside a game the app is online only to hear from social friends.</summary>
    private void RequestMenuConnectivity(string whereFrom) =>
        StartRoutine(Connectivity.RequestOnlineState(!string.IsNullOrEmpty(FacebookMasterRef.UserID), whereFrom, 0));

    // Each of these would otherwise outlive its game and end the next one.
    private void CancelWhatTheGameLeftRunning()
    {
        StopRoutine(_gameStart);
        StopFailSafeInvitationUnsuccessful();
        SlaveClientRef.CancelLeaveFailSafe();
        GameView2DRef.ResetGameView2D(fromFocusDisconnection: false);
    }

    private void ReturnToMenu()
    {
        State = FlowState.Menu;
        if (MenuViewRef.CurrentScreen == MenuScreenName.PrivateGame)
            GoToCustomPrivate();
        else
            OpenScreen(MenuViewRef.ReturnScreen);
        CustomGameViewMultiplayerRef?.UpdateCoinTextsAndSprites();
        CustomGameViewPrivateRef?.UpdateCoinTextsAndSprites();
        CallAfter(BackToMenuAnimationsDelay, BackToMenuDelayedAnimations);
        PopupViewRef.HidePopup(PopupName.Reconnecting);
    }

    private void BackToMenuDelayedAnimations()
    {
        PlayMenuAddedAnimations();
        OfferOwedLevelUp();
    }

    /// <summary>Takes the XP and the score that the games since the last call added, which the menu has celebrated.</summary>
    private void PlayMenuAddedAnimations()
    {
        // Reading an addition clears it.
        _ = (GameView2DRef.ProfileXPAddition, GameView2DRef.ProfileScoreAddition);
    }

    /// <summary>Shows a new level's popup whose reward is still owed, whenever the level was reached and whatever came since.</summary>
    private void OfferOwedLevelUp()
    {
        if (DatabaseMasterRef.IsLevelUpOwed && !PopupViewRef.IsPopupOpen(PopupName.LevelUp))
            PopupViewRef.ShowPopup(PopupName.LevelUp);
    }
}
