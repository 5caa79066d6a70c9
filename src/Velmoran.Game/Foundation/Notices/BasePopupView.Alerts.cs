/*
 * Shows alerts with one or two buttons and runs the forced-update dialog. Both ShowNativePopup
 * forms pair each caption with its action and pass them to ShowAlert, which has NoticeLayout build
 * the alert and then puts it in AlertContainer, so that container must be set first. AskForUpdate
 * uses the two-button form, and each of its answers reports an analytics event and then quits the
 * game.
 */
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Foundation;

// Alerts stand above everything, popups included. Their texts come in logical order, and are shaped only to be drawn.
public partial class BasePopupView
{
    /// <summary>What alerts are put into.</summary>
    public Widget AlertContainer { get; set; } = null!;

    public void ShowNativePopup(
        string title, string message, string positiveButtonText, Action? positiveButtonAction, bool cancelable) =>
        ShowAlert(title, message, new(positiveButtonText, positiveButtonAction), negative: null, cancelable);

    public void ShowNativePopup(
        string title,
        string message,
        string positiveButtonText,
        string negativeButtonText,
        Action? positiveButtonAction,
        Action? negativeButtonAction,
        bool cancelable) =>
        ShowAlert(
            title,
            message,
            new(positiveButtonText, positiveButtonAction),
            new(negativeButtonText, negativeButtonAction),
            cancelable);

    public void ForceUpdateOKButtonPressed()
    {
        // The event and the store page both come before Quit, which ends the run.
        SendForceUpdateEvent(ForceUpdateEventType.OKPressed);
        Device.OpenAddress(Settings.ActiveBuildStoreURL);
        Device.Current.Quit();
    }

    public void ForceUpdateCancelButtonPressed()
    {
        SendForceUpdateEvent(ForceUpdateEventType.CancelPressed);
        Device.Current.Quit();
    }

    private void ShowAlert(string title, string message, ButtonListener positive, ButtonListener? negative, bool cancelable)
    {
        // Ends any text edit in progress before the alert goes up; with no edited field this does
        // nothing.
        Input.Current.EditedField?.EndEdit();
        var alert = NoticeLayout.Alert(title, message, positive, negative, cancelable);
        AlertContainer.Add(alert);
        alert.Active = true;
        alert.Present();
    }

    /// <summary>
    /// Not cancelable, so the alert offers no way out but its two buttons, and both quit.
    /// </summary>
    private void AskForUpdate()
    {
        ShowNativePopup(
            Unshaped("upgradeavailable"),
            Unshaped("thereisanewerversionofthisapplicationavailable"),
            Unshaped("ok"),
            Unshaped("cancel"),
            ForceUpdateOKButtonPressed,
            ForceUpdateCancelButtonPressed,
            cancelable: false);

        // NoticeLayout shapes every alert text itself, so Hebrew shaped here would be shaped twice
        // and lose its order.
        static string Unshaped(string key) => TranslateUtil.Translate(key, ignoreRTL: true);
    }

    /// <summary>A button of an alert: its caption, and what it does once the alert has closed.</summary>
    internal sealed record ButtonListener(string Text, Action? Action);
}
