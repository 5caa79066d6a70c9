/*
 * Carries a login through its Facebook and Apple steps. FlowStateStarted calls a method here on
 * entering a state, and the method either starts work or concludes the state at once. Connection
 * answers return through the events that Init subscribes to, while the backend's sign-in answers
 * go to LoginComplete, which keeps the user id and concludes the state.
 */
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Backend;

// The steps of the optional identities. Each passes at once when its identity is not in use.
public sealed partial class LoginMaster
{
    private void ConnectToFacebook()
    {
        if (LocalStorageRef.AllowFacebookConnection && FacebookMasterRef.CanConnect)
            FacebookMasterRef.ConnectAndGetData();
        else
            Advance(from: LoginState.ConnectToFacebook, to: LoginState.ConnectToApple);
    }

    private void FacebookConnected(bool success)
    {
        var connected = success && FacebookMasterRef.State == FacebookMaster.ConnectionState.LoggedIn;
        if (!connected)
            Report(LoginEventType.FailFacebookNotConnected);
        // Stored whatever state the flow is in. A failed connection withdraws the permission, so
        // the next login passes this step by.
        LocalStorageRef.AllowFacebookConnection = connected;
        Advance(from: LoginState.ConnectToFacebook, to: LoginState.ConnectToApple);
    }

    private void ConnectToApple()
    {
        if (LocalStorageRef.AllowAppleConnection)
            AppleAuthMasterRef.ConnectAndGetData();
        else
            Advance(from: LoginState.ConnectToApple, to: LoginState.GettingPlatformID);
    }

    private void AppleConnected(bool success)
    {
        LocalStorageRef.AllowAppleConnection = success && AppleAuthMasterRef.State == AppleAuthMaster.ConnectionState.LoggedIn;
        Advance(from: LoginState.ConnectToApple, to: LoginState.GettingPlatformID);
    }

    private void PlatformIDReceived() => Advance(from: LoginState.GettingPlatformID, to: LoginState.FacebookLogin);

    private void SignInWithFacebook()
    {
        // Being logged in without a token also counts as not in use: the step succeeds with no
        // backend call, and no user id is recorded.
        if (FacebookMasterRef is { State: FacebookMaster.ConnectionState.LoggedIn, AccessToken: { } token })
            CallBackend(BackendManagerRef.FacebookLogin(token));
        else
            _loginFlow.ConcludeState(LoginState.FacebookLogin, success: true);
    }

    private void SignInWithApple()
    {
        if (AppleAuthMasterRef is { State: AppleAuthMaster.ConnectionState.LoggedIn, IdentityToken: { } token } apple)
            CallBackend(BackendManagerRef.AppleAuthLogin(token, apple.RawNonce ?? "", apple.AuthorizationCode ?? ""));
        else
            _loginFlow.ConcludeState(LoginState.AppleLogin, success: true);
    }

    private void IdentityLoggedOut() => ELoginPublicStateChanged?.Invoke();

    /// <summary>Moves on, unless the answer comes after the flow has left its state.</summary>
    private void Advance(LoginState from, LoginState to)
    {
        // An Apple answer that arrives during DeviceLogin, for example, leaves the flow where it
        // is.
        if (State == from)
            _loginFlow.ConcludeState(from, to);
    }
}
