/*
 * Keeps the names of open popups in a list, which showing extends and hiding shortens, and holds
 * on to the confirm action for a test to run.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Rooms;

/// <summary>Popups that are only listed.</summary>
public sealed class FakePopups : IPopups
{
    public List<PopupName> Shown { get; } = [];

    public Action? Confirm { get; private set; }

    public void ShowPopup(PopupName popupName, Action? confirmButtonAction = null, string[]? replacers = null)
    {
        Shown.Add(popupName);
        // A popup without an action keeps the earlier one, so this may belong to a popup other
        // than the last.
        Confirm = confirmButtonAction ?? Confirm;
    }

    /// <summary>
    /// Takes out one entry, so a popup shown twice still counts as open after one call.
    /// </summary>
    public void HidePopup(PopupName popupName) => Shown.Remove(popupName);

    public bool IsPopupOpen(PopupName popupName) => Shown.Contains(popupName);

    public void ShowWarningText(string titleKey, string textKey, string confirmKey, string cancelKey, Action confirm) =>
        ShowPopup(PopupName.LongTextPopup, confirm);

    public void ShowNotification(string message)
    {
    }

    public void ShowDisconnectedAfter2UnplayedTurnsPopup(DisconnectedAfter2UnplayedTurnsScenario scenario) =>
        Shown.Add(PopupName.DisconnectedAfter2UnplayedTurns);
}
