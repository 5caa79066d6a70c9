namespace Velmoran.Game.App;

public abstract partial class BaseMenuView
{
    /// <summary>The menu's screens. A link carries one of these names.</summary>
    public enum MenuScreenName
    {
        MainMenu,
        Settings,
        Shop,
        Avatar,
        About,
        Splash,
        RateUs,
        GameRules,
        CustomGame,
        PrivateGame,
        Tournament,
        EmailLogin,
        EmailRecoverPassword,
        EmailRecoverPasswordSent,
        Highscores,
        AITournament,
        SinglePlayerSetup,
        MoreGames,
        BestOf5,
        FinalFour,
        ScoreRush,
        GameStats,
        PrivacyPolicy,
        None,
    }

    /// <summary>A widget that shows on a screen; a screen may have several.</summary>
    public sealed record MenuScreenEntry(MenuScreenName MenuScreenNameRef, Widget ScreenInst);
}
