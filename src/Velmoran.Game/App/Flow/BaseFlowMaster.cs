/*
 * Holds the references to the services and views that the rest of the class works with, and three
 * shortcuts into them. They must be assigned before OnStart runs, because InitAll uses them from
 * its first step. Nullable references are parts that a game may leave out, and the code that uses
 * them skips the work when they are null. The others are expected to be set.
 */
using Velmoran.Game.Ai;
using Velmoran.Game.Backend;
using Velmoran.Game.Competitions;
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Game.Table;
using Velmoran.Game.Tutorial;

namespace Velmoran.Game.App;

/// <summary>
/// The app's control: it brings up every service and screen, keeps the app's state, and is the only way into a game and back
/// to the menu.
/// </summary>
public abstract partial class BaseFlowMaster : Component
{
    /// <summary>A request for a game. The flow master owns the record from then on.</summary>
    public delegate void DStartGame(BasePreGameData preGameData);

    /// <summary>
    /// The null! only quiets the compiler. A reference left unset shows up as a
    /// NullReferenceException at its first use, often in the step of InitAll that initialises it.
    /// </summary>
    public LoginMaster LoginMasterRef { get; set; } = null!;
    /// <summary>
    /// VelmFlowMaster casts this to VelmMultiplayerMaster after start-up, so that game must assign
    /// that type.
    /// </summary>
    public BaseMultiplayerMaster MultiplayerMasterRef { get; set; } = null!;
    public BackendAsyncOperationsLayer BackendAsyncOperationsLayerRef { get; set; } = null!;
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public BaseSlaveClient SlaveClientRef { get; set; } = null!;
    public BaseMasterClient MasterClientRef { get; set; } = null!;
    public BaseGameSettings GameSettingsRef { get; set; } = null!;
    public SocialMaster SocialMasterRef { get; set; } = null!;
    public FacebookMaster FacebookMasterRef { get; set; } = null!;
    public ShopMaster ShopMasterRef { get; set; } = null!;
    public TranslateUtil TranslationUtilRef { get; set; } = null!;
    public NetworkMessageMaster NetworkMessageMasterRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public ImageURLLoader ImageURLLoaderRef { get; set; } = null!;
    public XPToLevelConverter XPToLevelConverterRef { get; set; } = null!;
    public SoundMaster SoundMasterRef { get; set; } = null!;
    public CurrencyHelper CurrencyHelperRef { get; set; } = null!;
    public BaseGameRulesProxy GameRulesProxyRef { get; set; } = null!;
    public PlatformConnectivityMaster PlatformConnectivityMasterRef { get; set; } = null!;
    public BaseAdsMaster AdsMasterRef { get; set; } = null!;
    public AsyncFlowController AsyncFlowControllerRef { get; set; } = null!;
    public BaseGameDataManipulator GameDataManipulatorRef { get; set; } = null!;
    public BaseAIWrapper AIWrapperRef { get; set; } = null!;
    /// <summary>
    /// May be null. Start-up then skips its step, and VelmFlowMaster subscribes to nothing.
    /// </summary>
    public BaseCompetitionMaster? CompetitionMasterRef { get; set; }
    public EmergencyMessageMaster EmergencyMessageMasterRef { get; set; } = null!;
    public ScreenSizeMaster WideScreenBufferMasterRef { get; set; } = null!;
    /// <summary>
    /// VelmFlowMaster casts this to VelmTutorialMaster. Null is accepted and means no tutorial, but
    /// any other type throws.
    /// </summary>
    public BaseTutorialMaster? TutorialMasterRef { get; set; }
    public BaseAnalyticsMaster BaseAnalyticsMasterRef { get; set; } = null!;
    public BaseGlobalClassFactory GlobalClassFactoryRef { get; set; } = null!;
    public BaseGameStatsManager? GameStatsManagerRef { get; set; }
    public AppTrackingTransparencyManager AppTrackingTransparencyManagerRef { get; set; } = null!;
    public AppleAuthMaster AppleAuthMasterRef { get; set; } = null!;

    /// <summary>
    /// Used for the splash screen before InitViewsLocal runs. VelmFlowMaster initialises it only if
    /// it is a VelmMenuView and passes over any other type without an error.
    /// </summary>
    public BaseMenuView MenuViewRef { get; set; } = null!;
    /// <summary>
    /// VelmFlowMaster needs a VelmGameView3D here, since it reads the board's ratio from it through
    /// a direct cast.
    /// </summary>
    public BaseGameView3D GameView3DRef { get; set; } = null!;
    public BaseGameView2D GameView2DRef { get; set; } = null!;
    public BaseChatView? ChatViewRef { get; set; }
    public BaseProfileStripView ProfileStripRef { get; set; } = null!;
    public BasePracticeGameSetupView? PracticeGameSetupViewRef { get; set; }
    public AvatarView AvatarViewRef { get; set; } = null!;
    public SettingsView SettingsViewRef { get; set; } = null!;
    public AboutView AboutViewRef { get; set; } = null!;
    public BaseGameRulesView GameRulesViewRef { get; set; } = null!;
    public BaseCustomGameViewMultiplayer? CustomGameViewMultiplayerRef { get; set; }
    public BaseCustomGameViewPrivate? CustomGameViewPrivateRef { get; set; }
    public BaseCustomGameViewInvitational? CustomGameViewInvitationalRef { get; set; }
    public PrivateGameInviteFriendsView? PrivateGameInviteFriendsViewRef { get; set; }
    public BasePendingPrivateGamesPopupView? PendingPrivateGamesPopupViewRef { get; set; }
    public BasePopupView PopupViewRef { get; set; } = null!;
    public BackgroundBlockerView BackgroundBlockerViewRef { get; set; } = null!;
    public NotEnoughEnergyPopupView NotEnoughEnergyPopupViewRef { get; set; } = null!;
    public ShopView ShopViewRef { get; set; } = null!;
    /// <summary>
    /// Without this popup its events are not subscribed, so no collect request comes from it. The
    /// reward code checks for null at each use.
    /// </summary>
    public DailyBonusPopupView? DailyBonusPopupViewRef { get; set; }

    /// <summary>
    /// Read afresh from the database master at each use, so it follows a change of player data
    /// there. It cannot be used before DatabaseMasterRef is assigned.
    /// </summary>
    private PlayerData Player => DatabaseMasterRef.Player;

    private ConnectivityMaster Connectivity => MultiplayerMasterRef.ConnectivityMasterRef;

    private BaseGameSettings.EconomyType Economy => GameSettingsRef.TypeOfEconomy;
}
