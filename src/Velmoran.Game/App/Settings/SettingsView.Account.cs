/*
 * Handles the account's buttons and opens the site's pages. The view does not carry out account
 * changes itself: it requests a login, raises an event or passes an event's handlers to a popup.
 * Results come back through LoginStateChanged, which works out all the buttons afresh from the
 * login, storage and Facebook states. Init calls it once and then subscribes it to changes of the
 * login state.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;
using static Velmoran.Game.Backend.LoginMaster;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// The account and the site's pages. An edition without a server has none of these controls.
public partial class SettingsView
{
    public event Action? EDisconnectFromFacebook;
    public event Action? EDisconnectFromApple;
    public event Action? EDeleteAccountConfirmed;
    public event Action? ESyncAccountClicked;

    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public LoginMaster LoginMasterRef { get; set; } = null!;
    public FacebookMaster FacebookMasterRef { get; set; } = null!;
    public IPopups PopupsRef { get; set; } = null!;

    public Widget? SocialConnectButtonsWithAppleContainer { get; set; }
    public Button? AppleConnect { get; set; }
    public Button? AppleDisconnect { get; set; }
    public Button? FacebookConnect { get; set; }
    public Button? FacebookDisconnect { get; set; }
    public Button? SyncAccountButton { get; set; }
    public Button? DeleteAccountButton { get; set; }

    /// <summary>Says why the account's buttons are disabled.</summary>
    public Widget? NotConnectedNote { get; set; }

    public void SyncToFacebookClicked() => RequestLogin(LoginStartSource.SyncFacebookFromAvatarScreen, true, false);

    public void AppleLoginClicked() => RequestLogin(LoginStartSource.AppleLoginFromSettingsScreen, false, true);

    /// <summary>
    /// The popup receives the handlers subscribed at the moment of the press, or null if there are
    /// none; later subscribers are not included.
    /// </summary>
    public void DisconnectFromFBClicked() => PopupsRef.ShowPopup(PopupName.LogoutPrompt, EDisconnectFromFacebook);

    public void DisconnectFromAppleClicked() => PopupsRef.ShowPopup(PopupName.LogoutPrompt, EDisconnectFromApple);

    /// <summary>
    /// Subscribers run before the popup is shown.
    /// </summary>
    public void SyncAccountClicked()
    {
        ESyncAccountClicked?.Invoke();
        PopupsRef.ShowPopup(PopupName.SyncCodePopup);
    }

    /// <summary>
    /// Asks twice: the warning's callback opens a second popup, and only that one is given
    /// EDeleteAccountConfirmed.
    /// </summary>
    public void DeleteAccountPressed() => PopupsRef.ShowWarningText(
        "deleteaccount",
        "deleteaccountconfirmationmessage",
        "confirm",
        "cancel",
        () => PopupsRef.ShowPopup(PopupName.DeleteAccountConfirmation, EDeleteAccountConfirmed));

    public void SupportButtonClicked() => SendSupportRequest();

    public void SendSupportRequest() =>
        OpenPage($"{ServerRoutes.Contact}?{SupportData.Of(DatabaseMasterRef, "Support Request").ToQuery()}");

    public void LoadTermsClicked()
    {
        Log.Info("LoadTerms");
        OpenPage(ServerRoutes.Terms);
    }

    public void LoadPrivacyClicked()
    {
        Log.Info("LoadPrivacy");
        OpenPage(ServerRoutes.Privacy);
    }

    /// <summary>
    /// The two parts are joined as they stand, so SiteURL and the route must supply the slash
    /// between them.
    /// </summary>
    private void OpenPage(string route) => Device.OpenAddress(BaseGameSettingsRef.SiteURL + route);

    private void LoginStateChanged()
    {
        bool loggedIn = LoginMasterRef.LoginPublicState == LoginPublicStates.LoggedIn;
        // When logged out this is false, so the connect button shows, but the loop below disables
        // it.
        bool withApple = loggedIn && LocalStorageRef.AllowAppleConnection;
        bool withSocial = FacebookMasterRef.State == FacebookMaster.ConnectionState.LoggedIn;
        AppleDisconnect?.Active = withApple;
        AppleConnect?.Active = !withApple;
        FacebookDisconnect?.Active = withSocial;
        // Both Facebook buttons are hidden when there is no connection and none can be made.
        FacebookConnect?.Active = !withSocial && FacebookMasterRef.CanConnect;
        NotConnectedNote?.Active = !loggedIn;
        foreach (var button in (Button?[])[AppleConnect, SyncAccountButton, DeleteAccountButton])
            button?.SetInteractable(loggedIn);
    }
}
