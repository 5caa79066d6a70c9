/*
 * Joins this device's account with another's through a sync code. The answer to a lookup ends
 * either in a failure popup or in a choice between the two accounts, and the choice redirects both
 * to the one kept, then logs in again.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

// Two devices come to share one account when one of them enters the other's sync code.
public sealed partial class DatabaseMaster
{
    /// <inheritdoc cref="BaseBackendManager.EGotSyncAccountCode"/>
    public event Action<string?>? EGotSyncAccountCode
    {
        add => BackendManagerRef.EGotSyncAccountCode += value;
        remove => BackendManagerRef.EGotSyncAccountCode -= value;
    }

    public void GetOrRegisterSyncAccountCode() => StartRoutine(BackendManagerRef.GetOrRegisterSyncAccountCode());

    /// <summary>Looks up another device's code, and lets the player choose which of the two accounts both will use.</summary>
    public void SyncAccount(string syncID) => StartRoutine(BackendManagerRef.SyncAccount(syncID));

    private void SyncAccountDataReceived(string? pointer, BaseUserData? userData)
    {
        var ownPointer = BackendManagerRef.DevicePointerID;
        // A null pointer or missing record counts as an unknown code; the player's own code is
        // told apart only to give a clearer reason.
        if (pointer == ownPointer || pointer is null || userData is null)
        {
            var reasonKey = pointer == ownPointer ? "cannotsynctoyourownaccount" : "cannotsyncwiththisid";
            PopupsRef.ShowBasicPopup("syncfailed", reasonKey, "ok");
            PopupsRef.SyncFailed();
            return;
        }

        PopupsRef.HidePopup(BasePopupView.PopupName.SyncCodePopup);
        // With own account A and entered account B, the top option keeps A and the bottom keeps B,
        // while B is passed as the other account both times. Cancelling changes nothing.
        PopupsRef.FillSyncAccountPopup(
            chooseTopOption: () => JoinAccounts(kept: ownPointer, pointer),
            chooseBottomOption: () => JoinAccounts(kept: pointer, pointer),
            cancelCallback: () => { },
            Player,
            userData.ToPartialPlayerData());
        PopupsRef.ShowPopup(BasePopupView.PopupName.SyncAccountOptionalPending);
    }

    private void JoinAccounts(string kept, string otherPointer) => StartRoutine(BackendManagerRef.RedirectUserData(
        kept, BackendManagerRef.DevicePointerID, otherPointer, appleUserID: "", isSyncAccountRequested: true, success =>
        {
            if (success)
                LoginMasterRef.Login();
            else
                PopupsRef.ShowBasicPopup("syncfailed", "cannotsyncwiththisid", "ok");
        }));
}
