/*
 * Starts the whole program from OnStart, which runs InitAll as a routine. InitAll waits for the
 * backend if the loading scene did not start it, then goes through the groups of steps without
 * another pause. Step and OptionalStep run each initialiser and record its name for crash reports.
 * LogInAndEnter comes last and starts separate routines for entering the menu or a saved game, for
 * the shop and for an opened link, and these go on after InitAll has ended.
 */
using System.Collections;
using System.Globalization;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BaseGameSettings;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// Services do nothing until they are initialised, and this is the one place that does it, in one fixed order.
public abstract partial class BaseFlowMaster
{
    private const float LongestFrameSeconds = 10;

    /// <summary>The link that the program was opened with. It is held until the menu is up and the login has ended.</summary>
    public string? OpenedLink { get; init; }

    /// <summary>Whether <see cref="OpenedLink"/> names a server where none of ours answered.</summary>
    public bool IsOpenedLinkServerSilent { get; init; }

    /// <summary>Names the last step of start-up that finished, for a crash report.</summary>
    public static void CrashReportSetInitAllKey(string step) => BaseCrashReportHelper.SetCrashReportKey("InitAll", step);

    protected override void OnStart() => StartRoutine(InitAll());

    protected virtual IEnumerator InitAll()
    {
        // Comes before everything else because the very next line already reads a setting.
        GameSettingsRef.Init();
        if (!GameSettingsRef.InitBackendInLoadingScene)
        {
            BackendAsyncOperationsLayerRef.Init();
            // Waits a frame at a time with no time limit, since the steps below count on the
            // backend.
            while (!BackendAsyncOperationsLayerRef.IsReadyForBackendOperations)
                yield return null;
        }

        InitFoundation();
        InitServices();
        ShowSplash();
        SubscribeToEvents();
        InitGameViews();
        InitSetupViews();
        InitOtherViews();
        InitAnalytics();
        LogInAndEnter();
        // Marks the end of the calls above. The routines that LogInAndEnter started may still be
        // waiting for their answers.
        CrashReportSetInitAllKey("finished");
    }

    /// <summary>Where the game initialises its own menu.</summary>
    protected virtual void InitViewsLocal()
    {
    }

    /// <summary>
    /// The name is recorded after init returns, so a crash inside init leaves the previous name in
    /// the report. If LocalStorageRef.Init throws, the report still says "gameSettings".
    /// </summary>
    private static void Step(string name, Action init)
    {
        init();
        CrashReportSetInitAllKey(name);
    }

    /// <summary>
    /// A service that this game does not have is passed over and leaves no name in the report.
    /// </summary>
    private static void OptionalStep<T>(string name, T? service, Action<T> init)
        where T : class
    {
        if (service is not null)
            Step(name, () => init(service));
    }

    private void InitFoundation()
    {
        CrashReportSetInitAllKey("start");
        // Makes numbers and dates read and write the same way whatever the device's language, so
        // 1.5 never becomes "1,5". The default covers threads started later, and it is set before
        // the services run.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        // Our tweens need no setting up: their runner grows with their number.
        CrashReportSetInitAllKey("tweenEngine");
        Step("wideScreenBuffer", WideScreenBufferMasterRef.CalculateAndUpdateScreens);
        Step("globalClassFactory", GlobalClassFactoryRef.Init);
        // Only the name is recorded here, because InitAll has already initialised the settings.
        CrashReportSetInitAllKey("gameSettings");
        Step("localStorage", LocalStorageRef.Init);
        GameSettingsRef.IsFacebookBuild = false;
    }

    private void InitServices()
    {
        Step("gameRulesProxy", GameRulesProxyRef.Init);
        Step("xpToLevelConverter", XPToLevelConverterRef.Init);
        Step("databaseMaster", DatabaseMasterRef.Init);
        Step("loginMaster", LoginMasterRef.Init);
        Step("slaveClient", SlaveClientRef.Init);
        Step("masterClient", MasterClientRef.Init);
        Step("multiplayerMaster", MultiplayerMasterRef.Init);
        Step("networkMessageMaster", NetworkMessageMasterRef.Init);
        Step("popupView", PopupViewRef.Init);
        Step("imageURLLoader", ImageURLLoaderRef.Init);
        Step("gameDataManipulator", GameDataManipulatorRef.Init);
        Step("AIWrapper", AIWrapperRef.Init);
        Step("translationUtil", TranslationUtilRef.Init);
        Step("soundsMaster", SoundMasterRef.Init);
        OptionalStep("competitionMaster", CompetitionMasterRef, master => master.Init());
    }

    private void ShowSplash()
    {
        Step("profileStrip", ProfileStripRef.Init);
        ProfileStripRef.HardSetPlayerData();
        // EnterSplashState activates the menu view and opens its splash screen before
        // InitViewsLocal has run, so both must work on a menu that is not yet initialised.
        Step("setState", () => State = FlowState.Splash);
        Device.Current.KeepAwake();
        Clock.LongestStep = LongestFrameSeconds;
    }

    private void InitGameViews()
    {
        // Chat needs both the setting and a view. The other optional views need only to be
        // present.
        if (GameSettingsRef.ChatEnabled)
            OptionalStep("chatView", ChatViewRef, view => view.Init());
        Step("initViewsLocal", InitViewsLocal);
        Step("gameView3D", GameView3DRef.Init);
        Step("gameView2D", GameView2DRef.Init);
    }

    private void InitSetupViews()
    {
        OptionalStep("customGameViewPrivate", CustomGameViewPrivateRef, view => view.Init());
        OptionalStep("customGameViewMultiplayer", CustomGameViewMultiplayerRef, view => view.Init());
        OptionalStep("practiceGameSetup", PracticeGameSetupViewRef, view => view.Init());
        OptionalStep("customGameViewInvitational", CustomGameViewInvitationalRef, view => view.Init());
    }

    private void InitOtherViews()
    {
        Step("avatarView", AvatarViewRef.Init);
        Step("aboutView", AboutViewRef.Init);
        Step("gameRulesView", GameRulesViewRef.Init);
        Step("backgroundBlockerView", BackgroundBlockerViewRef.Init);
        OptionalStep("dailyBonusPopupView", DailyBonusPopupViewRef, view => view.Init());
        if (GameSettingsRef.AllowPlatformConnectivity)
            Step("platformConnectivityMaster", PlatformConnectivityMasterRef.Init);
        // Any one of these three settings is enough to need the social service.
        if (GameSettingsRef.AllowAppInvite || GameSettingsRef.AllowPrivateGame || GameSettingsRef.AllowInvitationalGame)
            Step("socialMaster", SocialMasterRef.Init);
        OptionalStep("privateGameInviteFriendsView", PrivateGameInviteFriendsViewRef, view => view.Init());
        Step("settingsView", SettingsViewRef.Init);
        PopupViewRef.ShowPopup(PopupName.SyncAccountPopupDisplayEnabler);
    }

    private void InitAnalytics()
    {
        Step("analyticsMaster", BaseAnalyticsMasterRef.Init);
        // The properties are set before the event below is sent, so that they are in place for it.
        SetUserProperty(UserProperties.BundleID, GameSettingsRef.BundleID);
        SetUserProperty(UserProperties.Enviroment, GameSettingsRef.Enviroment.ToString());
        SetUserProperty(UserProperties.GameVersion, AppInfo.Version);
        SendLoginEvent(LoginEventType.EngineAppInitiated);
        CrashReportSetInitAllKey("analyticsMaster sent user properties");
    }

    private void LogInAndEnter()
    {
        Step("asyncFlowController", AsyncFlowControllerRef.Init);
        // The result decides two things: whether the tracking step below runs now, and whether
        // EnterMenuFirstTime stays on the splash screen or goes on to the menu.
        bool isSplashNeeded = DatabaseMasterRef.InitialLogin();
        CrashReportSetInitAllKey("databaseMaster.InitialLogin");
        Step("adsMaster", AdsMasterRef.Init);
        if (!isSplashNeeded)
            Step("appTrackingTransparencyManager", AppTrackingTransparencyManagerRef.Init);

        StartRoutine(EnterMenuFirstTime(isSplashNeeded));
        // A game without an economy gets no shop. The recorded step means that the routine was
        // started, not that the shop is ready.
        if (Economy != EconomyType.None)
            Step("shop", () => StartRoutine(ExecuteShopInit()));
        // Subscribed before the check, so that an answer raised during the call is not missed.
        DatabaseMasterRef.EForceUpdateNeeded += ForceUpdateNeeded;
        DatabaseMasterRef.CheckIfForceUpdateNeeded();
        OptionalStep("gameStatsManager", GameStatsManagerRef, manager => manager.Init());
        if (OpenedLink is { } link)
            StartRoutine(FollowLinkFromMenu(link));
    }

    /// <summary>
    /// Chooses the first destination: a saved game comes before the splash screen, and the splash
    /// screen before the menu.
    /// </summary>
    private IEnumerator EnterMenuFirstTime(bool isSplashNeeded)
    {
        StartRoutine(EmergencyMessageMasterRef.GetEmergencyMessage());
        // With no saved game the pattern fails and the player goes to the splash screen or the
        // menu. A saved game that was still waiting for players fails it too, so only a game past
        // that point is entered again.
        if (LocalStorageRef.SavedGameData is
            { State: not (BaseGameData.GameState.WaitingForPlayer or BaseGameData.GameState.WaitingForReturningPlayers) })
        {
            // The room layer answers by an event, whose handler chooses between the table and the menu.
            PopupViewRef.ShowPopup(PopupName.Reconnecting);
            yield return MultiplayerMasterRef.TryReenteringGameOnAppStart();
        }
        else if (isSplashNeeded)
        {
            // ShowSplash has already set this state, so the setter returns at once unless
            // something has changed the state since.
            State = FlowState.Splash;
        }
        else
        {
            ArriveInMenu();
        }
    }

    /// <summary>
    /// Holds the link until the menu is open, the login is idle and no popup is in front, all at
    /// the same moment. There is no time limit, so a player who enters a saved game first has the
    /// link followed after returning to the menu.
    /// </summary>
    private IEnumerator FollowLinkFromMenu(string link)
    {
        // The login leaves its first state only in its first step.
        yield return null;

        // A newcomer is greeted first: the name popup starts the tutorial, which must not happen at a friend's table.
        yield return Wait.Until(() => State == FlowState.Menu && !LoginMasterRef.IsBusy && PopupViewRef.FrontPopup is null);
        if (IsOpenedLinkServerSilent)
            SayTheLinksServerDoesNotAnswer();
        else
            BackendAsyncOperationsLayerRef.OnDynamicLink(link);
    }
}
