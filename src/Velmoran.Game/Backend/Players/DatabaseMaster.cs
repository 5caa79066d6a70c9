using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms;
using Velmoran.Protocol;
using static Velmoran.Game.Backend.LoginMaster;

namespace Velmoran.Game.Backend;

/// <summary>Owns the player's record: every change goes through here, is stored, and is uploaded when that is possible.</summary>
public sealed partial class DatabaseMaster : Component, IPlayerAccount
{
    private const int QuickLoginRetries = 4;
    private const float QuickRetrySeconds = 20;
    private const float SlowRetrySeconds = 40;

    private int _retryLoginCount;

    /// <inheritdoc/>
    public event Action<bool, PlayerData, bool>? EPlayerDataChanged;

    /// <summary>A new player's first login has come far enough, or failed, so the splash may lift.</summary>
    public event Action? ERemoveAsyncLoginViewBlocker;

    /// <summary>A login has succeeded.</summary>
    public event Action? EDatabaseConnected;

    /// <summary>The record now is another account's, such as the fresh one that follows a deletion.</summary>
    public event Action? EAccountReplaced;

    public BaseBackendManager BackendManagerRef { get; set; } = null!;
    public LoginMaster LoginMasterRef { get; set; } = null!;
    public FacebookMaster FacebookMasterRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public BaseGameSettings GameSettingsRef { get; set; } = null!;
    public NonHumanPlayerInfoGenerator NonHumanPlayerInfoGeneratorRef { get; set; } = null!;
    public IAccountPopups PopupsRef { get; set; } = null!;

    /// <summary>The views whose login requests are served; complete before <see cref="Init"/>.</summary>
    public List<LoginerBase> LoginRequestors { get; } = [];

    /// <summary>The player's record, to be read only. It is blank until <see cref="InitialLogin"/>.</summary>
    public PlayerData Player { get; private set; } = new();

    /// <summary>Whether <see cref="Player"/> has been loaded. Until then every change is ignored.</summary>
    public bool HasPlayer { get; private set; }

    private bool IsSocialConnected => FacebookMasterRef.State == FacebookMaster.ConnectionState.LoggedIn;

    public void Init()
    {
        BackendManagerRef.EPublicPrivateDataSaved += PublicPrivateDataSaved;
        BackendManagerRef.EGotEnergy += EnergyUpdated;
        BackendManagerRef.EGotDailyBonus += GotDailyBonus;
        BackendManagerRef.EGotMinimumVersion += GetMinimumVersionComplete;
        BackendManagerRef.ESyncAccountDataReceived += SyncAccountDataReceived;
        LoginMasterRef.EPrivateDataReady += GotPlayerDataFromDB;
        LoginMasterRef.ELoginProcessComplete += LoginComplete;
        foreach (var requestor in LoginRequestors)
            requestor.ELoginRequested += Login;
        BackendManagerRef.Init();
    }

    /// <summary>Loads the stored record, or makes a new one, and starts the first login.</summary>
    /// <returns>True for a new player, whose splash stays until <see cref="ERemoveAsyncLoginViewBlocker"/>.</returns>
    public bool InitialLogin()
    {
        var stored = LocalStorageRef.LastSuccessfullPLayerData;
        Player = stored?.Clone() ?? new() { GoldCoins = GameSettingsRef.NewPlayerInitialCoins, TimeLeftToFullEnergySeconds = 0 };

        // A name stored before the rule held would be refused by the rooms and the competitions, which take it from here.
        Player.FullName = PlayerLimits.WithoutMarks(Player.FullName);
        HasPlayer = true;
        if (stored is null)
            WelcomeNewPlayer();

        // With a server the record that it keeps brings the picture; without one, the player starts with one of our animals.
        if (!GameSettingsRef.HasServer && Player.ImageUrl.Length == 0)
            Player.ImageUrl = RandomAvatar();

        EPlayerDataChanged?.Invoke(true, Player, false);
        Login(LoginStartSource.SavedAutoLogin);
        return stored is null;
    }

    /// <summary>Starts a login, unless one is under way.</summary>
    public void Login(LoginStartSource source)
    {
        if (LoginMasterRef.IsBusy)
            return;

        CancelCall(nameof(RetryLogin));
        BaseAnalyticsMaster.SendLoginEvent(BaseAnalyticsMaster.LoginEventType.LoginStarted, source, LoginState.LoggedOut);
        LoginMasterRef.Login();
    }

    public void Login(LoginStartSource source, bool useFacebookIfPossible, bool useAppleIfPossible)
    {
        LocalStorageRef.AllowFacebookConnection |= useFacebookIfPossible;
        LocalStorageRef.AllowAppleConnection |= useAppleIfPossible;
        Login(source);
    }

    public void RetryLogin() => Login(LoginStartSource.Retry);

    private void WelcomeNewPlayer()
    {
        DynamicParamsSyncedWithDB = AttributeSyncState.CleanUnsynced;
        if (GameSettingsRef.NewAndUpgradedVelmoranPopupFlag)
            return;

        PopupsRef.ShowPopup(BasePopupView.PopupName.NewAndUpgradedVelmoran);
        GameSettingsRef.NewAndUpgradedVelmoranPopupFlag = true;
    }

    private void LoginComplete(CompleteReasons reason)
    {
        if (reason == CompleteReasons.LoginFailure)
            LoginFailed();
        else if (reason == CompleteReasons.InitiatedLogout)
            Login(LoginStartSource.AutoLoginWithNoSavedData);
        else
            LoginSucceeded();

        foreach (var requestor in LoginRequestors)
            requestor.LoginRequestFinished(reason != CompleteReasons.LoginFailure);
    }

    private void LoginSucceeded()
    {
        if (LocalStorageRef.AllowFacebookConnection && IsSocialConnected)
            ApplyFacebookDataToPlayer(FacebookMasterRef.UserID);
        CheckPrivateGameInvitations();
        LoadGameStats();
        EDatabaseConnected?.Invoke();
        EPlayerDataChanged?.Invoke(true, Player, false);
    }

    private void LoginFailed()
    {
        if (_retryLoginCount == 0)
        {
            if (DynamicParamsSyncedWithDB == AttributeSyncState.CleanUnsynced)
                PopupsRef.ShowPopup(BasePopupView.PopupName.SignUpBonus);
            ERemoveAsyncLoginViewBlocker?.Invoke();
        }

        // Without a server every try fails as the first did.
        _retryLoginCount++;
        if (GameSettingsRef.HasServer)
            CallAfter(_retryLoginCount <= QuickLoginRetries ? QuickRetrySeconds : SlowRetrySeconds, RetryLogin);
    }
}
