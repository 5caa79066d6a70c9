using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// The back key, and the back button of every screen.
public abstract partial class BaseMenuView
{
    private static readonly PopupName[] ClosedByBack = [PopupName.DailyBonusPopup, PopupName.QuitGame];

    private static readonly PopupName[] ClosedByBackInCompetitions =
        [PopupName.CompetitionNearlyEnded, PopupName.CompetitionPrize, PopupName.CompetitionRegistration];

    /// <summary>Whether something modal, such as a popup, an ad or an alert, lies over the menu.</summary>
    private bool IsCovered =>
        Screen.Current.HitTest(Screen.Current.LocalBounds.Center) is { } front && !front.Ancestors().Contains(Node);

    public void BackButtonClicked()
    {
        if (!CloseOverlay() && !IsCovered)
            GoBack();
    }

    /// <summary>The settings have finished closing.</summary>
    public void SettingsClosed()
    {
        // A link or an invitation may have led elsewhere while they were closing.
        if (CurrentScreen == MenuScreenName.Settings)
            SetCurrentScreen(ScreenBefore(MenuScreenName.Settings));
    }

    /// <summary>Closes the first open one of the things that the back key may dismiss; false when there is none.</summary>
    protected virtual bool CloseOverlay()
    {
        bool inCompetition = CurrentScreen is MenuScreenName.ScoreRush or MenuScreenName.BestOf5;
        return ClosedByBack.Concat(inCompetition ? ClosedByBackInCompetitions : []).Any(_ => false); // WIRE: HidePopupWasPopupActive
    }

    protected virtual void GoBack()
    {
        // The strip already shows what was chosen, so leaving must keep it.
        if (CurrentScreen == MenuScreenName.Avatar)
            AvatarViewRef.ApplyButton();

        if (CurrentScreen == MenuScreenName.MainMenu)
            PopupViewRef.ShowPopup(PopupName.QuitGame, Device.Current.Quit);
        else if (CurrentScreen != MenuScreenName.Splash)
            SetCurrentScreen(ScreenBefore(CurrentScreen), goingBack: true);
    }
}
