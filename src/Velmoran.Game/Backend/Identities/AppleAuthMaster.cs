/*
 * Keeps the tokens of an Apple sign-in and announces its result through events. In this class
 * ConnectAndGetData reports success without setting a token, so true does not prove that
 * IdentityToken has a value.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

/// <summary>The player's Apple identity. This one answers without signing in; a platform that can derives from it.</summary>
public class AppleAuthMaster : Component
{
    public const string APPLE_AUTH_IDENTITY_TOKEN_KEY = "AppleAuthIdentityTokenKey";
    public const string APPLE_AUTH_AUTHORIZATION_CODE_KEY = "AppleAuthAuthorizationCodeKey";

    public event Action<bool>? EConnectionComplete;
    public event Action? ELoggedOut;

    /// <summary>How far the sign-in has come.</summary>
    public enum ConnectionState
    {
        None,
        Processing,
        LoggedIn,
        Unauthorized,
        Error,
    }

    public BaseLocalStorage LocalStorageRef { get; set; } = null!;

    public ConnectionState State { get; protected set; }
    public string? IdentityToken { get; protected set; }
    public string? RawNonce { get; protected set; }
    public string? AuthorizationCode { get; protected set; }

    /// <summary>
    /// The event is raised inside this call, so listeners must subscribe beforehand.
    /// </summary>
    public virtual void ConnectAndGetData() => ConnectionComplete(true);

    public virtual void GetCredentialState(string userID)
    {
    }

    public void Disconnect()
    {
        BaseAnalyticsMaster.SendAppleLoginEvent(BaseAnalyticsMaster.AppleLoginEventType.AppleDisconnect);
        // Storage and properties are reset before ELoggedOut is raised, so its listeners no longer
        // find the old sign-in.
        LocalStorageRef.SetSetting(APPLE_AUTH_IDENTITY_TOKEN_KEY, "");
        LocalStorageRef.SetSetting(APPLE_AUTH_AUTHORIZATION_CODE_KEY, "");
        State = ConnectionState.None;
        RawNonce = AuthorizationCode = IdentityToken = null;
        ELoggedOut?.Invoke();
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses report through this method.
    /// </summary>
    protected void ConnectionComplete(bool success) => EConnectionComplete?.Invoke(success);
}
