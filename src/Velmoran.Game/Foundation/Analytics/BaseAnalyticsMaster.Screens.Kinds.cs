namespace Velmoran.Game.Foundation;

public abstract partial class BaseAnalyticsMaster
{
    /// <summary>What is recorded about the player, apart from events.</summary>
    public enum UserProperties
    {
        Enviroment,
        GameVersion,
        BundleID,
        HasFacebookLogin,
        HasPlatformLogin,
        GoldCoins,
    }

    /// <summary>The kind of screen that a screen view reports.</summary>
    public enum ScreenClass
    {
        Menu,
        Game,
        Popup,
    }

    /// <summary>The pages that a screen view can report.</summary>
    public enum PageViewType
    {
        None,
        Splash,
        LoginMain,
        LoginWait,
        LoginEmailSignIn,
        LoginEmailSignUp,
        PasswordRecovery,
        PasswordRecoverySent,
        MainMenu,
        Avatar,
        Settings,
        Shop,
        Rules,
        About,
        RateUs,
        Lobby,
        CustomGame,
        PrivateGame,
        FriendsInvite,
        WaitForGameMasterAlone,
        WaitForGameMasterWithPlayers,
        WaitForGameSlave,
        WaitForGameInit,
        InGame,
        GuestPopupMenu,
        GuestPopupStore,
        NoMoneyPopup,
        Tournament,
        Highscores,
        AITournament,
        SinglePlayerSetup,
        MoreGames,
        GameStats,
    }

    /// <summary>The answer to the demand to update.</summary>
    public enum ForceUpdateEventType
    {
        CancelPressed,
        OKPressed,
    }

    /// <summary>The items of the in-game menu.</summary>
    public enum INGameMenuUI
    {
        MenuOpen,
        Sound,
        Vibrate,
        Pause,
        MarkTiles,
    }

    /// <summary>The items of the settings screen.</summary>
    public enum SettingsScreenSettings
    {
        Sound,
        Vibrate,
        MarkTiles,
        Language,
    }

    /// <summary>How the tutorial moved on.</summary>
    public enum TutorialEventType
    {
        TutorialStart,
        TutorialEnd,
        TutorialSkipFromInGame,
        TutorialSkipFromNotInGame,
        StepChange,
        TutorialSkipFromError,
    }
}
