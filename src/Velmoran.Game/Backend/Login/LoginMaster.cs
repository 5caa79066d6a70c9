using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Backend;

/// <summary>Signs the player in: the optional identities, then the device account, then the records of them all.</summary>
public sealed partial class LoginMaster : Component
{
    private readonly LoginAsyncFlow _loginFlow = new();
    private CompleteReasons _completeReason;
    private Routine? _backendCall;
    private string? _anonimousBackendUserID;
    private string? _facebookBackendUserID;
    private string? _appleBackendUserID;

    /// <summary>The player's record has been fetched.</summary>
    public delegate void LoginReadyForDisplayDel(bool isNewUser, int parseSyncStatus);

    public event Action<CompleteReasons>? ELoginProcessComplete;

    public event LoginReadyForDisplayDel? EPrivateDataReady;

    public event Action? ELoginPublicStateChanged;

    public AppleAuthMaster AppleAuthMasterRef { get; set; } = null!;
    public FacebookMaster FacebookMasterRef { get; set; } = null!;
    public PlatformConnectivityMaster PlatformConnectivityMasterRef { get; set; } = null!;
    public BaseBackendManager BackendManagerRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public IAccountPopups PopupsRef { get; set; } = null!;

    /// <summary>After a failure it stays at processing, since another attempt is always due.</summary>
    public LoginPublicStates LoginPublicState
    {
        get;
        private set
        {
            field = value;
            ELoginPublicStateChanged?.Invoke();
        }
    }

    /// <summary>Whether a login or a logout is under way.</summary>
    public bool IsBusy => _loginFlow.IsStateResolved || State is not (LoginState.LoggedOut or LoginState.LoggedIn);

    private LoginState State => _loginFlow.CurrentStateEnum;

    /// <summary>Must precede <see cref="AsyncFlowController.Init"/>.</summary>
    public void Init()
    {
        FacebookMasterRef.EConnectionComplete += FacebookConnected;
        FacebookMasterRef.ELoggedOut += IdentityLoggedOut;
        AppleAuthMasterRef.EConnectionComplete += AppleConnected;
        AppleAuthMasterRef.ELoggedOut += IdentityLoggedOut;
        PlatformConnectivityMasterRef.EGotPlatformID += PlatformIDReceived;
        BackendManagerRef.ELoginComplete += LoginComplete;
        BackendManagerRef.EPrivateDataReceivedDuringLogin += PrivateDataReceived;
        _loginFlow.EStateStarted += FlowStateStarted;
        AsyncFlowController.RegisterFlow(_loginFlow);
    }

    /// <summary>Starts a login afresh, unless one is under way.</summary>
    public void Login()
    {
        if (IsBusy)
            return;

        _completeReason = CompleteReasons.LoginOnly;
        _facebookBackendUserID = _appleBackendUserID = null;
        TookOtherAccount = false;
        BackendManagerRef.Logout(deleteDatas: true);
        _loginFlow.Reset();
        _loginFlow.ConcludeCurrentState(LoginState.ConnectToFacebook);
        LoginPublicState = LoginPublicStates.Processing;
    }

    /// <summary>Logs a player out who is logged in.</summary>
    public void Logout()
    {
        if (State == LoginState.LoggedIn)
            _loginFlow.ConcludeCurrentState(LoginState.RequestedLogout);
    }

    // A server that was swapped or wiped makes the device account again under the same name when the session next renews
    // itself. The records that this login fetched belong to the old account, so the player logs in again, which keeps the
    // local values over the new account's.
    protected override void OnFrame()
    {
        if (State == LoginState.LoggedIn && !IsBusy && _anonimousBackendUserID is { } signedIn
            && BackendManagerRef.CurrentUserID is { } now && now != signedIn)
        {
            Log.Info("The server made the device account again; logging in to it.");
            Login();
        }
    }

    private static void Report(LoginEventType what) => SendLoginEvent(what, LoginStartSource.LoginScreen, LoginState.LoggedOut);

    private void FlowStateStarted(LoginState state)
    {
        if (state == LoginState.LoginFailure && HasServer)
            Log.Warning("flow state: " + state);
        else if (!PassesBy(state))
            Log.Info("flow state: " + state);

        // A call that outlasted its state must not conclude a later one.
        StopRoutine(_backendCall);
        Action enter = state switch
        {
            LoginState.ConnectToFacebook => ConnectToFacebook,
            LoginState.ConnectToApple => ConnectToApple,
            LoginState.GettingPlatformID => PlatformConnectivityMasterRef.GetPlatformID,
            LoginState.FacebookLogin => SignInWithFacebook,
            LoginState.AppleLogin => SignInWithApple,
            LoginState.DeviceLogin => SignInWithDevice,
            LoginState.GettingPrivateDatas => GetPrivateDatas,
            LoginState.PromptUserOfAccountChange => PromptUserOfAccountChange,
            LoginState.LoggedIn => FinishLogin,
            LoginState.RequestedLogout => () => SignOut(CompleteReasons.InitiatedLogout),
            LoginState.LoginFailure => FailLogin,
            _ => () => ELoginProcessComplete?.Invoke(_completeReason),
        };
        enter();
    }

    // The steps of an identity that the player has not connected, or that is not plugged in, do nothing worth a line; nor does
    // the device's sign-in where there is no server to sign in on.
    private bool PassesBy(LoginState state) => state switch
    {
        LoginState.ConnectToFacebook => !(LocalStorageRef.AllowFacebookConnection && FacebookMasterRef.CanConnect),
        LoginState.ConnectToApple => !LocalStorageRef.AllowAppleConnection,
        LoginState.FacebookLogin => FacebookMasterRef.State != FacebookMaster.ConnectionState.LoggedIn,
        LoginState.AppleLogin => AppleAuthMasterRef.State != AppleAuthMaster.ConnectionState.LoggedIn,
        LoginState.DeviceLogin => !HasServer,

        // Without a server a login can only fail, which is no fault: such an edition has nothing to sign in to.
        LoginState.LoginFailure => !HasServer,
        _ => false,
    };

    private bool HasServer => BackendManagerRef.ServerAddress.Length > 0;

    private void CallBackend(IEnumerator call) => _backendCall = StartRoutine(call);

    private void SignInWithDevice()
    {
        BackendManagerRef.Logout(deleteDatas: true);
        var identity = BackendManagerRef.DeviceIdentity;

        // A server that was wiped or swapped doesn't know the account, however well the last login went.
        var isRetry = _loginFlow.CurrentStateReason == AsyncFlow.StateReason.Retry;
        var mayBeUnknown = isRetry || !LocalStorageRef.LastLoginWasSuccessful;
        CallBackend(BackendManagerRef.EmailLogin(identity.SignInName, identity.Password, trySignUpFirst: mayBeUnknown));
    }

    private void LoginComplete(bool success)
    {
        var userID = success ? BackendManagerRef.CurrentUserID : null;
        switch (State)
        {
            case LoginState.FacebookLogin:
                _facebookBackendUserID = userID;
                break;
            case LoginState.AppleLogin:
                _appleBackendUserID = userID;
                break;
            case LoginState.DeviceLogin:
                _anonimousBackendUserID = userID;
                break;
            default:
                return;
        }

        _loginFlow.ConcludeState(State, success);
    }

    private void GetPrivateDatas()
    {
        CallBackend(BackendManagerRef.GetUserData(_anonimousBackendUserID, _facebookBackendUserID, _appleBackendUserID));
        SupportData.SetUserDataPointers(
            _anonimousBackendUserID, _facebookBackendUserID, PlatformConnectivityMasterRef.PlatformID);
    }

    private void PrivateDataReceived(bool success)
    {
        Report(success ? LoginEventType.UserDataReceived : LoginEventType.FailedToGetUserData);
        if (State == LoginState.GettingPrivateDatas)
            _loginFlow.ConcludeState(State, success);
    }

    private void FinishLogin()
    {
        LocalStorageRef.LastLoginWasSuccessful = true;
        LoginPublicState = LoginPublicStates.LoggedIn;
        if (BackendManagerRef.UserDatasFromBackend is { } fetched)
            EPrivateDataReady?.Invoke(fetched.IsNewData, fetched.RtdbSyncStatus);
        ELoginProcessComplete?.Invoke(_completeReason);
    }

    private void FailLogin()
    {
        LocalStorageRef.LastLoginWasSuccessful = false;
        SignOut(CompleteReasons.LoginFailure);
    }

    private void SignOut(CompleteReasons reason)
    {
        _completeReason = reason;
        BackendManagerRef.Logout(deleteDatas: true);
        _loginFlow.ConcludeCurrentState(LoginState.LoggedOut);
    }
}
