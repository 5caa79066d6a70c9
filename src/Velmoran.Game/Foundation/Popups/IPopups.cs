namespace Velmoran.Game.Foundation;

/// <summary>The popup manager, as services without a screen of their own use it.</summary>
public interface IPopups
{
    void ShowPopup(BasePopupView.PopupName popupName, Action? confirmButtonAction = null, string[]? replacers = null);

    void HidePopup(BasePopupView.PopupName popupName);

    bool IsPopupOpen(BasePopupView.PopupName popupName);

    /// <summary>Opens the scrolling text before something that cannot be undone: a warning sign, and a confirm in red.</summary>
    void ShowWarningText(string titleKey, string textKey, string confirmKey, string cancelKey, Action confirm);

    /// <summary>Slides in the banner with an already translated text.</summary>
    void ShowNotification(string message);

    void ShowDisconnectedAfter2UnplayedTurnsPopup(BasePopupView.DisconnectedAfter2UnplayedTurnsScenario scenario);
}
