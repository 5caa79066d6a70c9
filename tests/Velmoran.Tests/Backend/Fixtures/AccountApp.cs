using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Online;
using Velmoran.Protocol;

namespace Velmoran.Tests.Backend;

/// <summary>The account services of one app, wired as in the scene and started as the flow master starts them.</summary>
internal sealed class AccountApp : Headless
{
    private readonly DatabaseMaster _database;

    /// <param name="server">The server, running or not; null for an edition without one.</param>
    /// <param name="device">A device that outlives the app, for restarts.</param>
    /// <param name="edition">The edition's name.</param>
    /// <param name="social">A social identity, which the player has allowed to connect.</param>
    public AccountApp(
        TestServer? server, HeadlessDevice? device = null, string edition = Edition.Main, FacebookMaster? social = null)
        : base(device: device)
    {
        var settings = Edition.Install(edition);
        if (server is not null)
            settings.UseSite(server.Address);
        Storage = settings.LocalStorageRef;
        Storage.AllowFacebookConnection = social is not null;
        IBackendClient? client = server?.CreateBackendClient(ProfileIdentity.For(server.Address, settings.LocalStorageVersion), settings.BundleID);
        Client = new(client ?? new NoServerBackendClient());
        Add(new BackendAsyncOperationsLayer { BackendClientRef = Client }).Init();
        Add(new XPToLevelConverter()).Init();

        var platform = Add(new PlatformConnectivityMaster());
        social = Add(social ?? new FacebookMaster());
        var backend = Add(new VelmBackendManager
        {
            PlatformConnectivityMasterRef = platform,
            FacebookMasterRef = social,
            LocalStorageRef = Storage,
        });
        var login = Add(new LoginMaster
        {
            AppleAuthMasterRef = Add(new AppleAuthMaster { LocalStorageRef = Storage }),
            FacebookMasterRef = social,
            PlatformConnectivityMasterRef = platform,
            BackendManagerRef = backend,
            LocalStorageRef = Storage,
            PopupsRef = Popups,
        });
        _database = Add(new DatabaseMaster
        {
            BackendManagerRef = backend,
            LoginMasterRef = login,
            FacebookMasterRef = social,
            LocalStorageRef = Storage,
            GameSettingsRef = settings,
            NonHumanPlayerInfoGeneratorRef = Add(new NonHumanPlayerInfoGenerator()),
            PopupsRef = Popups,
        });

        _database.ERemoveAsyncLoginViewBlocker += () => SplashLifted = true;
        login.ELoginProcessComplete += reason => Logins.Add((reason, Clock.Time));
        _database.Init();
        login.Init();
        Add(new AsyncFlowController()).Init();
        IsNewPlayer = _database.InitialLogin();
    }

    public UnreliableClient Client { get; }
    public BaseLocalStorage Storage { get; }
    public RecordedPopups Popups { get; } = new();
    public bool IsNewPlayer { get; }
    public bool SplashLifted { get; private set; }

    /// <summary>How and when each login or logout ended.</summary>
    public List<(LoginMaster.CompleteReasons Reason, float Time)> Logins { get; } = [];

    /// <summary>Reaching for a service makes this app the current one, so that tests can go back and forth between two.</summary>
    public DatabaseMaster Database
    {
        get
        {
            Runtime.MakeCurrent();
            return _database;
        }
    }

    public BaseBackendManager Backend => Database.BackendManagerRef;
    public LoginMaster Login => Database.LoginMasterRef;
    public PlayerData Player => Database.Player;

    /// <summary>The path of the player's record on the server.</summary>
    public string RecordPath => BaseBackendManager.USER_DATA_REF_URL + Backend.ActiveUserData?.objectId;

    /// <summary>Runs long enough for a login and every request that follows it, as a request takes a frame.</summary>
    public AccountApp Settle()
    {
        Run(2);
        return this;
    }

    /// <summary>Does something and lets its requests finish.</summary>
    public void Do(Action<DatabaseMaster> action)
    {
        action(Database);
        Settle();
    }

    public void Earn(int coins) => Do(database => database.ModifyXPScoreAndCoins(0, 0, coins));

    public void LogInAgain() => Do(database => database.RetryLogin());

    /// <summary>Reports a single game that was won in 90 seconds, as a table would.</summary>
    public void WinSingleGame(int xp = 40) => Do(database =>
    {
        database.AddGamePlayedStat(isMultiplayer: false);
        database.ModifyXP(xp);
        database.AddGameEndedStat(isMultiplayer: false, isWin: true, score: 0, xp, gameTime: 90.7f);
    });

    /// <summary>A field of the player's record as the server holds it now.</summary>
    public BackendValue OnServer(string field) => Fetch(RecordPath)[field];

    public UserGameStats? StatsOnServer() => UserGameStats.FromDocument(Fetch(Backend.PlayerGameStatsAddress));

    private Dictionary<string, BackendValue> Fetch(string path) => Client.GetDocumentAsync(path).GetAwaiter().GetResult() ?? [];
}
