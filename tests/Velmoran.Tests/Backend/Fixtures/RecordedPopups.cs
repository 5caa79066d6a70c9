/*
 * Takes the place of the popup screens for the account services, so that tests can read what would
 * have been shown. Shown acts as the list of open popups, which ShowPopup extends, HidePopup
 * shortens and IsPopupOpen searches. Callbacks of the account chooser run only when a test invokes
 * them.
 */
using Velmoran.Game.Backend;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Backend;

/// <summary>Notes what the player would be shown, and keeps the account chooser's buttons for a test to press.</summary>
internal sealed class RecordedPopups : IAccountPopups
{
    /// <summary>
    /// A hidden popup leaves no trace here, and one shown twice needs hiding twice.
    /// </summary>
    public List<PopupName> Shown { get; } = [];

    /// <summary>The content keys of the basic popups.</summary>
    public List<string> Messages { get; } = [];

    /// <summary>
    /// Null until the services ask for a choice; a later request replaces the earlier one.
    /// </summary>
    public Choice? Chooser { get; private set; }

    public EmergencyMessage? Notice { get; private set; }

    public int SyncFailures { get; private set; }

    public void ShowPopup(PopupName popupName, Action? confirmButtonAction = null, string[]? replacers = null) =>
        Shown.Add(popupName);

    public void ShowWarningText(string titleKey, string textKey, string confirmKey, string cancelKey, Action confirm) =>
        Shown.Add(PopupName.LongTextPopup);

    public void ShowBasicPopup(string titleKey, string contentKey, string closeButtonTextKey) => Messages.Add(contentKey);

    public void FillSyncAccountPopup(
        Action chooseTopOption, Action chooseBottomOption, Action? cancelCallback, PlayerData topPlayer,
        PlayerData bottomPlayer) =>
        Chooser = new(chooseTopOption, chooseBottomOption, cancelCallback, topPlayer, bottomPlayer);

    public void SyncFailed() => SyncFailures++;

    public void FillEmergencyMessagePopup(EmergencyMessage message) => Notice = message;

    public void HidePopup(PopupName popupName) => Shown.Remove(popupName);

    public bool IsPopupOpen(PopupName popupName) => Shown.Contains(popupName);

    /// <summary>
    /// Throws so that a test fails if the account services unexpectedly reach for it.
    /// </summary>
    public void ShowNotification(string message) => throw new NotSupportedException();

    public void ShowDisconnectedAfter2UnplayedTurnsPopup(DisconnectedAfter2UnplayedTurnsScenario scenario) =>
        throw new NotSupportedException();

    public sealed record Choice(Action KeepOwn, Action TakeOther, Action? Cancel, PlayerData Own, PlayerData Other);
}
