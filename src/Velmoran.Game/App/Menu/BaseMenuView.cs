using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BaseGameSettings;

namespace Velmoran.Game.App;

/// <summary>Owns every screen outside a game: shows one at a time and remembers the way back.</summary>
public abstract partial class BaseMenuView : BaseView, IBackButtonResponder, IWayBack
{
    private const float EntranceSeconds = 0.2f;
    private const float EntranceAlpha = 0.3f;
    private const float EntranceDrop = 20;

    private static readonly Dictionary<MenuScreenName, PageViewType> Pages = new()
    {
        [MenuScreenName.MainMenu] = PageViewType.MainMenu,
        [MenuScreenName.Settings] = PageViewType.Settings,
        [MenuScreenName.Shop] = PageViewType.Shop,
        [MenuScreenName.Avatar] = PageViewType.Avatar,
        [MenuScreenName.About] = PageViewType.About,
        [MenuScreenName.Splash] = PageViewType.Splash,
        [MenuScreenName.RateUs] = PageViewType.RateUs,
        [MenuScreenName.GameRules] = PageViewType.Rules,
        [MenuScreenName.CustomGame] = PageViewType.CustomGame,
        [MenuScreenName.PrivateGame] = PageViewType.PrivateGame,
        [MenuScreenName.Tournament] = PageViewType.Tournament,
        [MenuScreenName.EmailLogin] = PageViewType.LoginEmailSignIn,
        [MenuScreenName.EmailRecoverPassword] = PageViewType.PasswordRecovery,
        [MenuScreenName.EmailRecoverPasswordSent] = PageViewType.PasswordRecoverySent,
        [MenuScreenName.Highscores] = PageViewType.Highscores,
        [MenuScreenName.AITournament] = PageViewType.AITournament,
        [MenuScreenName.SinglePlayerSetup] = PageViewType.SinglePlayerSetup,
        [MenuScreenName.MoreGames] = PageViewType.MoreGames,
        [MenuScreenName.GameStats] = PageViewType.GameStats,
    };

    private readonly List<MenuScreenEntry> _menuScreens = [];
    private readonly List<MenuScreenName> _screenPath = [];

    public BaseGameSettings GameSettingsRef { get; set; } = null!;
    public BaseProfileStripView ProfileStripRef { get; set; } = null!;
    public AvatarView AvatarViewRef { get; set; } = null!;
    public IPopups PopupViewRef { get; set; } = null!;

    public List<IPlayerInfoView> PlayerDataViews { get; } = [];

    public IReadOnlyList<MenuScreenEntry> MenuScreens => _menuScreens;

    public MenuScreenName CurrentScreen { get; private set; }

    /// <summary>Where a return from a game leads: to the screen that the game was started from.</summary>
    public MenuScreenName ReturnScreen => CurrentScreen == MenuScreenName.Splash ? MenuScreenName.MainMenu : CurrentScreen;

    /// <summary>The way back is named for where it leads: the screen that the game was started from.</summary>
    public string WayBackKey => ReturnScreen switch
    {
        MenuScreenName.MainMenu => "backtomenu",
        MenuScreenName.SinglePlayerSetup => "backtopractice",
        MenuScreenName.CustomGame => "backtocustomgame",
        MenuScreenName.PrivateGame => "backtofriends",
        MenuScreenName.Tournament or MenuScreenName.BestOf5 or MenuScreenName.ScoreRush or MenuScreenName.FinalFour
            or MenuScreenName.AITournament => "backtotournaments",
        _ => "back",
    };

    /// <summary>The screens from the main menu to the current one, each at most once.</summary>
    public IReadOnlyList<MenuScreenName> ScreenPath => _screenPath;

    /// <summary>Takes a widget in, hidden until its screen is opened.</summary>
    public void AddScreen(MenuScreenName screenName, Widget screenInst)
    {
        _menuScreens.Add(new MenuScreenEntry(screenName, screenInst));
        Node.Add(screenInst.Hidden());
    }

    /// <param name="screenName">The screen to show.</param>
    /// <param name="backgroundScreen">A screen that stays visible behind it.</param>
    /// <param name="goingBack">Whether the back key leads here.</param>
    public virtual void SetCurrentScreen(
        MenuScreenName screenName, MenuScreenName backgroundScreen = MenuScreenName.None, bool goingBack = false)
    {
        // The strip already shows what was chosen, so every way out must keep it.
        if (CurrentScreen == MenuScreenName.Avatar && screenName != MenuScreenName.Avatar)
            AvatarViewRef.ApplyButton();

        ShowOnly(screenName, backgroundScreen);
        SetCurrentScreenLocal(screenName, backgroundScreen);
        ProfileStripRef.ShopButtonCanBeDisplayed = GameSettingsRef.TypeOfEconomy switch
        {
            EconomyType.Coin => true,
            EconomyType.Subscription => screenName != MenuScreenName.Shop,
            _ => false,
        };
        if (Pages.TryGetValue(screenName, out var page))
            SendPageView(page, ScreenClass.Menu);
        ExtendPath(screenName);
        CurrentScreen = screenName;
    }

    /// <summary>Opens the screen that a widget belongs to.</summary>
    public void SetCurrentScreen(Widget screenInst)
    {
        foreach (var entry in _menuScreens.Where(entry => entry.ScreenInst == screenInst))
            SetCurrentScreen(entry.MenuScreenNameRef);
    }

    /// <summary>Whether a link may open this screen: never one that the edition lacks.</summary>
    public virtual bool IsLegalGoToScreen(MenuScreenName screen) =>
        screen != MenuScreenName.Splash && _menuScreens.Exists(entry => entry.MenuScreenNameRef == screen);

    public virtual void UpdatePlayerData(PlayerData player, PlayerData previousPlayerData, bool energyChanged, bool hardSet)
    {
        foreach (var view in PlayerDataViews)
            view.UpdatePlayerData(player, previousPlayerData, hardSet);
    }

    public void FacebookFailedToConnect()
    {
        if (CurrentScreen == MenuScreenName.PrivateGame)
            SetCurrentScreen(MenuScreenName.MainMenu);
    }

    /// <summary>What the edition changes around a screen, such as whether the profile strip shows.</summary>
    protected abstract void SetCurrentScreenLocal(MenuScreenName screenName, MenuScreenName backgroundScreen);

    /// <summary>The screen that this one was opened from; the main menu when there is none.</summary>
    protected MenuScreenName ScreenBefore(MenuScreenName screen) =>
        _screenPath.IndexOf(screen) is > 0 and var index ? _screenPath[index - 1] : MenuScreenName.MainMenu;

    private void ShowOnly(MenuScreenName screenName, MenuScreenName backgroundScreen)
    {
        foreach (var (name, widget) in _menuScreens)
        {
            // A screen over another brings its own entrance.
            if (name == screenName && !widget.Active && backgroundScreen == MenuScreenName.None)
                SlideIn(widget);
            widget.Active = name == screenName || name == backgroundScreen;
            if (name == screenName)
                widget.BringToFront();
        }
    }

    private static void SlideIn(Widget screen)
    {
        (screen.Alpha, screen.Position) = (EntranceAlpha, new Vector2(0, EntranceDrop));
        Tween.Fade(screen, 1, EntranceSeconds);
        Tween.Move(screen, Vector2.Zero, EntranceSeconds);
    }

    private void ExtendPath(MenuScreenName screenName)
    {
        if (screenName == MenuScreenName.Splash)
            return;

        // A link can open a screen before the main menu has ever shown; the way back must still end there.
        if (_screenPath.Count == 0)
            _screenPath.Add(MenuScreenName.MainMenu);
        if (_screenPath.IndexOf(screenName) is >= 0 and var index)
            _screenPath.RemoveRange(index, _screenPath.Count - index);
        _screenPath.Add(screenName);
    }
}
