/*
 * Adapts the base menu's navigation so that settings can lie over another screen. SetCurrentScreen
 * works out which screen belongs beneath, the base class does the switch, and the tutorial, if
 * there is one, hears of it last. SetCurrentScreenLocal then judges the profile strip by the
 * screen that is seen, not by the settings on top.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Tutorial;

namespace Velmoran.Game.App;

/// <summary>The menu of the main, premium and offline editions, whose settings open over the current screen.</summary>
public sealed partial class VelmMenuView : BaseMenuView, IMainCard
{
    private static readonly MenuScreenName[] ScreensWithoutStrip =
    [
        MenuScreenName.About, MenuScreenName.Splash, MenuScreenName.RateUs,
        MenuScreenName.EmailLogin, MenuScreenName.EmailRecoverPassword, MenuScreenName.EmailRecoverPasswordSent,
    ];

    private static readonly MenuScreenName[] ScreensClosedToLinks =
    [
        MenuScreenName.EmailLogin, MenuScreenName.EmailRecoverPassword, MenuScreenName.EmailRecoverPasswordSent,
        MenuScreenName.Highscores, MenuScreenName.AITournament, MenuScreenName.MoreGames, MenuScreenName.FinalFour,
    ];

    public SettingsView SettingsViewRef { get; set; } = null!;

    public VelmTutorialMaster? TutorialMasterRef { get; set; }

    public override void SetCurrentScreen(
        MenuScreenName screenName, MenuScreenName backgroundScreen = MenuScreenName.None, bool goingBack = false)
    {
        // For settings the caller's background is ignored. Opened from GameRules, they lie over
        // GameRules; on going back, or from Settings or Splash, the screen recorded before
        // Settings is used, so settings never take themselves as background.
        if (screenName == MenuScreenName.Settings)
        {
            bool canLieBelow = !goingBack && CurrentScreen is not (MenuScreenName.Settings or MenuScreenName.Splash);
            backgroundScreen = canLieBelow ? CurrentScreen : ScreenBefore(MenuScreenName.Settings);
        }

        base.SetCurrentScreen(screenName, backgroundScreen, goingBack);
        TutorialMasterRef?.MenuScreenShown(screenName);
    }

    /// <summary>
    /// Narrows the base check: a screen must pass it and also be absent from the closed list.
    /// </summary>
    public override bool IsLegalGoToScreen(MenuScreenName screen) =>
        base.IsLegalGoToScreen(screen) && !ScreensClosedToLinks.Contains(screen);

    public override void BackButtonClicked()
    {
        // Closing goes through the settings view, which gets to do its own closing work instead of
        // a plain step back.
        if (CurrentScreen == MenuScreenName.Settings)
            SettingsViewRef.CloseSettingsPressed();
        else
            base.BackButtonClicked();
    }

    protected override void SetCurrentScreenLocal(MenuScreenName screenName, MenuScreenName backgroundScreen)
    {
        // Settings opened over EmailLogin keep the strip hidden, as EmailLogin does. The strip
        // itself is still told the real screen name, Settings.
        var deciding = screenName == MenuScreenName.Settings ? backgroundScreen : screenName;
        ProfileStripRef.Node.Active = !ScreensWithoutStrip.Contains(deciding);
        (ProfileStripRef as VelmProfileStripView)?.SetCurrentMenuScreen(screenName);
    }
}
