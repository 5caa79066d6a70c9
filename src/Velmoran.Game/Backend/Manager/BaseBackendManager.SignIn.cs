using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

public abstract partial class BaseBackendManager
{
    private ParseEventTriggerType _parseEventTrigger;

    /// <summary>Tells whether a sign-in succeeded, in the frame after it ended.</summary>
    public event Action<bool>? ELoginComplete;

    private enum ParseEventTriggerType
    {
        None,
        Connected,
        ConnectionFailed,
    }

    /// <summary>The device account's auth id; empty until it has signed in.</summary>
    public string DevicePointerID { get; private set; } = "";

    public string? CurrentUserID => Layer.CurrentUserID;

    /// <summary>The identity that the device account signs in with, which is good on this server alone.</summary>
    public DeviceIdentity DeviceIdentity => ProfileIdentity.For(Layer.BackendClientRef.ServerAddress);

    /// <summary>Signs the device account in; with <paramref name="trySignUpFirst"/> it is created if it doesn't exist.</summary>
    public IEnumerator EmailLogin(string email, string password, bool trySignUpFirst)
    {
        var signedIn = false;
        if (trySignUpFirst)
            yield return Run(() => Layer.BackendEmailSignUp(email, password), NoteSignIn);
        if (!signedIn)
            yield return Run(() => Layer.BackendEmailLogin(email, password), NoteSignIn);
        LoginCallback(signedIn);

        void NoteSignIn(BackendProcess signIn)
        {
            signedIn = signIn.Success;
            DevicePointerID = signIn.ResultDict?[BackendAsyncOperationsLayer.UserDataPointerKey].AsText ?? DevicePointerID;
        }
    }

    public IEnumerator FacebookLogin(string tokenString) =>
        Run(() => Layer.FacebookLogin(tokenString), signIn => LoginCallback(signIn.Success));

    public IEnumerator AppleAuthLogin(string identityToken, string nonce, string authorizationCode) =>
        Run(() => Layer.AppleAuthLogin(identityToken, nonce, authorizationCode), signIn => LoginCallback(signIn.Success));

    /// <summary>Signs out, and with <paramref name="deleteDatas"/> also drops the device account's record.</summary>
    public void Logout(bool deleteDatas)
    {
        if (deleteDatas && UserDatasFromBackend is { } fetched)
            fetched.AnonymousUserData = null;
        Layer.Logout();
    }

    protected override void OnFrame()
    {
        var trigger = _parseEventTrigger;
        if (trigger == ParseEventTriggerType.None)
            return;

        _parseEventTrigger = ParseEventTriggerType.None;
        BaseCrashReportHelper.SetCrashReportKey("LoginComplete", trigger.ToString());
        ELoginComplete?.Invoke(trigger == ParseEventTriggerType.Connected);
    }

    private void LoginCallback(bool success) =>
        _parseEventTrigger = success ? ParseEventTriggerType.Connected : ParseEventTriggerType.ConnectionFailed;
}
