using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// The back key, and the back button of every screen. While a popup is open the key goes to the popup instead.
public abstract partial class BaseMenuView
{
    public virtual void BackButtonClicked()
    {
        if (CurrentScreen == MenuScreenName.MainMenu)
            PopupViewRef.ShowPopup(PopupName.QuitGame, Device.Current.Quit);
        else if (CurrentScreen != MenuScreenName.Splash)
            SetCurrentScreen(ScreenBefore(CurrentScreen), goingBack: true);
    }

    /// <summary>The settings have finished closing.</summary>
    public void SettingsClosed()
    {
        // A link or an invitation may have led elsewhere while they were closing.
        if (CurrentScreen == MenuScreenName.Settings)
            SetCurrentScreen(ScreenBefore(MenuScreenName.Settings));
    }
}
