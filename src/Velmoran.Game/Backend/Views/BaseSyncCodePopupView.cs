/*
 * Moves the popup between three steps: loading, showing this account's code, and entering another.
 * ShowOnly makes one container active and the others inactive. Init starts with loading, Fill
 * brings the code, and SyncAccountPressed hands a typed code to the subscribers of
 * ESyncAccountPressed.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

/// <summary>The sync-code popup: it shows this account's code, and takes the code of another.</summary>
public sealed class BaseSyncCodePopupView : Component
{
    public event Action<string>? ESyncAccountPressed;
    public event Action<string>? EShareSyncIDPressed;

    public IAccountPopups PopupsRef { get; set; } = null!;

    public Widget LoadingContainer { get; set; } = null!;
    public Widget CopyIDContainer { get; set; } = null!;
    public Widget EnterIDContainer { get; set; } = null!;
    public TextField CopyIDInputField { get; set; } = null!;
    public TextField EnterIDInputField { get; set; } = null!;

    public void Init()
    {
        CopyIDInputField.Text = EnterIDInputField.Text = "";
        SetLoading(true);
    }

    /// <summary>
    /// The end of loading leads to the account's own code, even if the loading began from the entry
    /// step.
    /// </summary>
    public void SetLoading(bool isLoading) => ShowOnly(isLoading ? LoadingContainer : CopyIDContainer);

    public void Fill(string syncID)
    {
        SetLoading(false);
        CopyIDInputField.Text = syncID;
    }

    public void EnterIDPressed()
    {
        ShowOnly(EnterIDContainer);
        EnterIDInputField.BeginEdit();
    }

    public void CopySyncIDPressed()
    {
        CopyToClipboardHelper.CopyToClipboard(CopyIDInputField.Text);
        PopupsRef.ShowNotification(TranslateUtil.Translate("idcopiedtoclipboard"));
    }

    public void ShareSyncIDPressed() => EShareSyncIDPressed?.Invoke(CopyIDInputField.Text);

    public void SyncAccountPressed()
    {
        // Blank input counts as empty and is refused before loading starts, so the entry field
        // stays open.
        string code = EnterIDInputField.Text.Trim();
        if (code.Length == 0)
        {
            PopupsRef.ShowBasicPopup("syncfailed", "cannotsyncwiththisid", "ok");
            return;
        }

        // Comes before the event, so that a subscriber who answers at once with Fill is not
        // covered by the loading step again.
        SetLoading(true);
        ESyncAccountPressed?.Invoke(code);
    }

    public void Close() => PopupsRef.HidePopup(BasePopupView.PopupName.SyncCodePopup);

    /// <summary>
    /// A container missing from this array would keep its state whatever step is shown.
    /// </summary>
    private void ShowOnly(Widget step)
    {
        foreach (var container in (Widget[])[LoadingContainer, CopyIDContainer, EnterIDContainer])
            container.Active = container == step;
    }
}
