/*
 * Gives the buttons of popups a method to call. Many of these hide one kind through HidePopup;
 * others also raise an event, report to analytics or open a dialog. Some are virtual, and those
 * with an empty body leave the whole action to a subclass. The templates of the shared popup bind
 * several of them directly as button actions.
 */
using Velmoran.Game.App;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Foundation;

// What the remaining buttons of popups do.
public partial class BasePopupView
{
    public event Action? EMainMenuRequested;

    /// <summary>
    /// The NetworkErrorInMenu template takes this delegate as its button action, so a press runs
    /// the handlers that were subscribed when the template was built.
    /// </summary>
    public event Action? EOfflineConfirmed;

    public AppTrackingTransparencyManager AppTrackingTransparencyManagerRef { get; set; } = null!;

    public void CloseNoInternetInGamePopup() => HidePopup(NetworkErrorInGame);

    public void CloseYouNeedMoreCoinsPopup() => HidePopup(YouNeedMoreCoins);

    public void CloseAppInviteFriendsPopup() => HidePopup(AppInviteFriends);

    public void CloseGuestSignUpPopup() => HidePopup(GuestSignUp);

    public void CloseOfflinePopup() => HidePopup(OfflinePopup);

    public void CloseNotEnoughEnergyPopup() => HidePopup(NotEnoughEnergyPopup);

    public void CloseNewAndUpgradedVelmoranPopup() => HidePopup(NewAndUpgradedVelmoran);

    public void CloseSlowNetworkPopup() => HidePopup(SlowNetworkPopup);

    public void CloseDailyBonusPopup() => HidePopup(DailyBonusPopup);

    public void CloseSyncAccountPromptPopup() => HidePopup(SyncAccountPromptPopup);

    public void CloseTournamentNotAvailablePopup() => HidePopup(TournamentNotAvailable);

    public void CloseEmergencyMessagePopup() => HidePopup(EmergencyMessage);

    public void ClosePrivateGameExplanationPopup() => HidePopup(PrivateGameInfo);

    public void CloseRateUsPromptPopup() => HidePopup(RateUsPrompt);

    public void CloseSkipTutorialPrompt() => HidePopup(SkipTutorialPrompt);

    public void CloseLongTextPopup() => HidePopup(LongTextPopup);

    public void CloseInviteFacebookFriendsPopup() => HidePopup(InviteFacebookFriends);

    public void CloseSyncCodePopup() => HidePopup(SyncCodePopup);

    public void CloseBasicPopup() => HidePopup(BasicPopup);

    /// <summary>
    /// One button serves both kinds, so both are hidden and the caller need not know which is open.
    /// </summary>
    public void ClosePendingPrivateGamesPopup() => HidePopups(PendingPrivateGames, PendingInvitationalGame);

    public void OpenNotEnoughEnergyPopup() => ShowPopup(NotEnoughEnergyPopup);

    public void CloseUserFriendsPermissionNotGrantedPopup()
    {
        // The hide comes before the event, so a popup that a handler opens is not affected by it.
        // With no handlers the popup just closes.
        HidePopup(UserFriendsPermissionNotGranted);
        EMainMenuRequested?.Invoke();
    }

    public void CloseRegisterToFreePlayPopup()
    {
        // The cancel is reported on this path alone: GotoStore hides the same kind without sending
        // it, because there the player went on to the shop.
        BaseAnalyticsMaster.SendFreePlayPopupEvent(BaseAnalyticsMaster.FreePlayEventType.Cancel);
        HidePopup(RegisterToFreePlay);
    }

    public virtual void CloseInGameAdPopup() => HidePopup(InGameRegisterToFreePlayAd);

    public virtual void AppTrackingTransparencyPopupContinuePressed()
    {
        // Hidden first, so that the popup does not stay behind the dialog it leads to.
        HidePopup(AppTrackingTransparencyPopup);
        AppTrackingTransparencyManagerRef.OpenAppTrackingTransparencyDialog();
    }

    public virtual void TutorialFinishedContinuePressed() => HidePopup(TutorialFinished);

    /// <summary>
    /// The continue button of StartTutorialPrompt calls this directly and no hide is attached, so
    /// an override also has to close the popup.
    /// </summary>
    public virtual void ContinueTutorialPressed() { }

    /// <summary>
    /// Bound to the skip button of SkipTutorialPrompt, whose other button only closes the question.
    /// Here too, closing is left to the override.
    /// </summary>
    public virtual void SkipTutorialPressedInGame() { }

    public virtual void SkipTutorialPressedInMenu() { }
}
