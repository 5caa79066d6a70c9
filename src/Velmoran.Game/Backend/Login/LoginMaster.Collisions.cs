/*
 * Settles the login state in which the device account and another identity hold different records.
 * PromptUserOfAccountChange looks for such a collision and fills the popup with three possible
 * answers: keep the device's record, take the other one, or decline. The first two go through
 * Redirect to the backend, the third only disconnects the identity. Each of these paths ends in
 * LeavePrompt, which the login needs because this state has no time limit.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Backend;

// An identity that already points at another record than the device account does makes the player choose between the two.
public sealed partial class LoginMaster
{
    /// <summary>Whether the player gave up the device's record for another identity's in this login.</summary>
    public bool TookOtherAccount { get; private set; }

    private void PromptUserOfAccountChange()
    {
        // Without fetched data, a device record or a collision there is nothing to choose, and the
        // login goes on without a popup.
        if (BackendManagerRef.UserDatasFromBackend is not { AnonymousUserData: { } device } fetched
            || FindCollision(fetched) is not { } collision)
        {
            LeavePrompt();
            return;
        }

        Report(collision.FoundEvent);
        // Top is the device's record and bottom the other one; callbacks and player data must keep
        // the same order, or the player would pick the wrong account.
        PopupsRef.FillSyncAccountPopup(
            chooseTopOption: KeepDeviceAccount,
            chooseBottomOption: () => TakeOtherAccount(collision),
            cancelCallback: collision.Disconnect is { } disconnect ? () => DeclineSync(disconnect) : null,
            device.ToPartialPlayerData(),
            collision.Record.ToPartialPlayerData());
        PopupsRef.ShowPopup(BasePopupView.PopupName.SyncAccountOptionalPending);
    }

    /// <summary>
    /// The first match wins, in the order Facebook, platform, Apple, so at most one collision is
    /// offered per call. A record whose objectId is null or empty does not count. The platform has
    /// no Disconnect, which leaves the player no way to cancel.
    /// </summary>
    private Collision? FindCollision(UserDataCollection fetched) => fetched switch
    {
        { FacebookUserData: { objectId.Length: > 0 } record } => new(
            record, _facebookBackendUserID, LoginEventType.CollidingPrivateDatasFacebook, LoginEventType.LoginSyncOptionFacebook,
            DisconnectFacebook),
        { PlatformUserData: { objectId.Length: > 0 } record } => new(
            record, PlatformConnectivityMasterRef.PlatformID, LoginEventType.CollidingPrivateDatasPlatform,
            LoginEventType.LoginSyncOptionPlatform, Disconnect: null),
        { AppleUserData: { objectId.Length: > 0 } record } => new(
            record, _appleBackendUserID, LoginEventType.CollidingPrivateDatasApple, LoginEventType.LoginSyncOptionApple,
            DisconnectApple),
        _ => null,
    };

    private void KeepDeviceAccount()
    {
        Report(LoginEventType.LoginSyncOptionGuest);
        // No follow-up is passed, because keeping the device's record needs no switch of the
        // active data here.
        Redirect(_anonimousBackendUserID, succeeded: null);
    }

    private void TakeOtherAccount(Collision collision)
    {
        Report(collision.TakenEvent);
        Redirect(collision.UserID, succeeded: () =>
        {
            // Runs only once the backend has accepted the redirect, so a failed one leaves both
            // the flag and the active data as they were.
            TookOtherAccount = true;
            BackendManagerRef.SwitchActiveUserData(collision.Record);
        });
    }

    private void Redirect(string? correctUserID, Action? succeeded) => CallBackend(BackendManagerRef.RedirectUserData(
        correctUserID, _anonimousBackendUserID, _facebookBackendUserID, _appleBackendUserID,
        isSyncAccountRequested: false,
        success =>
        {
            if (success)
                succeeded?.Invoke();
            else
                PopupsRef.ShowBasicPopup("syncfailed", "cannotsyncwiththisid", "ok");
            // Reached after a failure too: the player sees the message and the login still
            // proceeds to LoggedIn.
            LeavePrompt();
        }));

    private void DeclineSync(Action disconnect)
    {
        Report(LoginEventType.SyncOptionDontSync);
        disconnect();
        LeavePrompt();
    }

    private void DisconnectFacebook()
    {
        FacebookMasterRef.LogOut();
        LocalStorageRef.AllowFacebookConnection = false;
    }

    private void DisconnectApple()
    {
        // Disconnect raises ELoggedOut before it returns, so listeners still see the old
        // AllowAppleConnection.
        AppleAuthMasterRef.Disconnect();
        LocalStorageRef.AllowAppleConnection = false;
    }

    private void LeavePrompt() => Advance(from: LoginState.PromptUserOfAccountChange, to: LoginState.LoggedIn);

    /// <summary>
    /// UserID is the id the records are redirected to when this account is taken; a null Disconnect
    /// means the choice cannot be declined.
    /// </summary>
    private sealed record Collision(
        BaseUserData Record, string? UserID, LoginEventType FoundEvent, LoginEventType TakenEvent, Action? Disconnect);
}
