/*
 * Connects the sign-in buttons of popups to the login request and to analytics, and hands the data
 * of an account move to the views that show it. SocialLoginSources holds the login source and the
 * event for each kind that asks for a social sign-in, and its keys double as the list of kinds to
 * close together. The views and the login button are optional, and calls on a missing one do
 * nothing.
 */
using Velmoran.Game.Backend;
using static Velmoran.Game.Backend.LoginMaster;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Foundation;

// Signing in from a popup, and moving an account between devices.
public partial class BasePopupView
{
    /// <summary>
    /// SetUpOwnObject looks kinds up here to give them their button action, and LoginWithFacebook
    /// closes all the keys, so a new entry takes part in both.
    /// </summary>
    private static readonly Dictionary<PopupName, (LoginStartSource Login, UILoginEventType Analytics)> SocialLoginSources = new()
    {
        [YouMustConnectWithFacebookInvite] =
            (LoginStartSource.InviteFriendsNotConnected, UILoginEventType.FacebookLoginInviteFriends),
        [YouMustConnectWithFacebookPrivateGame] =
            (LoginStartSource.PrivateGameNotConnected, UILoginEventType.FacebookLoginPrivateGame),
        [YouMustConnectWithFacebookTournament] =
            (LoginStartSource.TournamentNotConnected, UILoginEventType.FacebookLoginTournament),
    };

    /// <summary>The kinds that share the popup which asks for a social sign-in.</summary>
    public static IEnumerable<PopupName> SocialLoginKinds => SocialLoginSources.Keys;

    public SyncAccountView? SyncAccountViewRef { get; set; }

    public BaseSyncCodePopupView? SyncCodePopupViewRef { get; set; }

    public ButtonUtil? FacebookNotConnectedLoginButton { get; set; }

    public Label? GuestPopupContentText { get; set; }

    /// <summary>The controls that are shown only when a social identity is plugged in.</summary>
    public List<Widget> SocialLoginObjects { get; } = [];

    /// <summary>
    /// The method is not told which popup it was called from, so it hides all the kinds that can
    /// lead to it before it asks for the login.
    /// </summary>
    public void LoginWithFacebook(LoginStartSource source, UILoginEventType analyticsSource)
    {
        HidePopups([GuestSignUp, .. SocialLoginKinds, SignUpBonus]);
        RequestLogin(source, useFacebookIfPossible: true, useAppleIfPossible: false);
        SendUILoginEvent(analyticsSource);
    }

    public void FacebookLoginFromGuestPopup() =>
        LoginWithFacebook(LoginStartSource.GuestPopup, UILoginEventType.FacebookLoginGuestPopup);

    public void FacebookLoginFromSignupBonusPopup() =>
        LoginWithFacebook(LoginStartSource.SignUpBonusPopup, UILoginEventType.FacebookLoginSignUpBonusPopup);

    public void EmailLoginFromGuestPopup()
    {
        HidePopup(GuestSignUp);
        SendUILoginEvent(UILoginEventType.EmailLoginGuestPopup);
    }

    /// <summary>
    /// This is a plain assignment: the kinds that share the button replace each other's action, and
    /// the one filled last decides what a press does.
    /// </summary>
    public virtual void SetFacebookLoginButtonActions(Action action) => FacebookNotConnectedLoginButton?.Button?.Clicked = action;

    public virtual void CloseFacebookLoginFromPrivateGamePopup() => HidePopups([.. SocialLoginKinds, InviteFacebookFriends]);

    /// <summary>
    /// The state is read once per call, so the button follows the login only if this is called
    /// after each change.
    /// </summary>
    public virtual void LoginStateChanged() =>
        FacebookNotConnectedLoginButton?.SetInteractable(LoginMasterRef.LoginPublicState == LoginPublicStates.LoggedIn);

    public void FillSyncAccountPopup(
        Action chooseTopOption,
        Action chooseBottomOption,
        Action? cancelCallback,
        PlayerData topPlayer,
        PlayerData bottomPlayer) =>
        SyncAccountViewRef?.FillSyncAccount(chooseTopOption, chooseBottomOption, cancelCallback, topPlayer, bottomPlayer);

    /// <summary>
    /// Supplies the code for which SetUpOwnObject put the view into its loading state when the
    /// popup opened.
    /// </summary>
    public void SyncAccountCodeReceived(string syncCode) => SyncCodePopupViewRef?.Fill(syncCode);

    public void SyncFailed() => SyncCodePopupViewRef?.EnterIDPressed();

    public virtual void PrivateGameInviteNotificationCountUpdated(int count)
    {
        // The popup is hidden by the condition itself, and only at a count of zero. The message
        // then appears just for a player who had the popup open.
        if (count == 0 && HidePopupWasPopupActive(PendingPrivateGames))
            ShowNotification(TranslateUtil.Translate("thatinvitationisnolongeravailable"));
    }
}
