/*
 * Connects the events of rooms, screens, setup views and the other masters to the flow's handlers.
 * SubscribeToEvents is the single entry and calls the group methods in turn, some of which stand
 * with their handlers in the class's other parts. The masters and views must be assigned before it
 * runs, since only the optional ones are tested for null.
 */
namespace Velmoran.Game.App;

// Every subscription is made once, at start-up, and lasts as long as the scene.
public abstract partial class BaseFlowMaster
{
    /// <summary>
    /// A second call would run each handler twice per event, because C# events keep duplicates.
    /// Order counts as well: competitions subscribe to EDatabaseConnected before the account does,
    /// so their status is requested first.
    /// </summary>
    private void SubscribeToEvents()
    {
        SubscribeToRooms();
        SubscribeToParticipant();
        OptionalStep("tutorialMaster", TutorialMasterRef, master => master.Init());
        SubscribeToScreens();
        SubscribeToCompetitions();
        SubscribeToAccount();
        SubscribeToRewards();
        SubscribeToSetupViews();
        SubscribeToInvitations();
        SubscribeToLinks();
        // Comes last, so an exception that escapes a step above also skips this key.
        CrashReportSetInitAllKey("eventListeners");
    }

    private void SubscribeToRooms()
    {
        Connectivity.ENetworkError += NetworkError;
        MultiplayerMasterRef.EFocusDisconnection += FocusDisconnection;
        MultiplayerMasterRef.EUnableToConnectToRoom += UnableToConnectToRoom;
        MultiplayerMasterRef.EDisconnectedRoomStatus += AboutToReenterDisconnectedRoom;
        MultiplayerMasterRef.EAbortConnection += ResetFlow;
        // The event's argument is not used. The ad runs as a routine, so raising the event does
        // not wait for it to end.
        MasterClientRef.EShowAdBetweenRounds += _ => StartRoutine(ShowAdBetweenRounds());
    }

    private void SubscribeToParticipant()
    {
        SlaveClientRef.ELeaveGame += ResetFlow;
        SlaveClientRef.EPlayAgain += PlayAgain;
        SlaveClientRef.EPlayAgainInSameRoom += PlayAgainInSameRoomRequested;
        SlaveClientRef.EGotSignificantGameData += StopFailSafeMenuReturn;
        SlaveClientRef.EStakeReturned += () => _isLostTableStakeReturned = true;
    }

    private void SubscribeToSetupViews()
    {
        // Each setup view may be absent, and its subscription is then skipped. Multiplayer goes
        // through PlayNow, whereas private and invitational games begin with CreateEmptyGame.
        CustomGameViewMultiplayerRef?.EStartGame += PlayNow;
        CustomGameViewPrivateRef?.EStartGame += CreateEmptyGame;
        CustomGameViewPrivateRef?.EPlayWithFacebookFriendsPressed += OpenInviteFacebookFriendsPopup;
        CustomGameViewInvitationalRef?.EStartGame += CreateEmptyGame;
        CustomGameViewInvitationalRef?.EJoinInvitationalGameClicked += FindInvitationalGame;
    }

    private void SubscribeToScreens()
    {
        DatabaseMasterRef.ERemoveAsyncLoginViewBlocker += SetLoginBlockerActive;
        MenuViewRef.EPlayNow += PlayNow;
        MenuViewRef.EGotoCustom += GoToCustomMultiplayer;
        MenuViewRef.EGotoPrivate += GoToCustomPrivate;
        ProfileStripRef.EAvatarClicked += GoToAvatar;
        ProfileStripRef.EShopClicked += GoToShop;
        PracticeGameSetupViewRef?.EStartPracticeGame += PlayNow;
        GameView2DRef.EPauseClicked += PauseClicked;
        PopupViewRef.EGotoStoreClicked += GoToShop;
        PopupViewRef.EOfflineConfirmed += OfflineModeConfirmedByUser;
        PopupViewRef.EMainMenuRequested += GoToMainMenu;
    }
}
