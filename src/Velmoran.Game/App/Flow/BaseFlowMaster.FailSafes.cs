using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// No wait on the network may strand the player: each ends in the menu, with a word on why.
public abstract partial class BaseFlowMaster
{
    private void StartFailSafeMenuReturn() => CallAfter(GameSettingsRef.FailSafeMenuReturnTime, FailSafeMenuReturn);

    private void StopFailSafeMenuReturn() => CancelCall(nameof(FailSafeMenuReturn));

    private void StartFailSafeInvitationUnsuccessful() =>
        CallAfter(GameSettingsRef.FailSafeMenuReturnTime, FailSafeInvitationUnsuccessful);

    private void StopFailSafeInvitationUnsuccessful() => CancelCall(nameof(FailSafeInvitationUnsuccessful));

    /// <summary>The table's first state has not come.</summary>
    private void FailSafeMenuReturn() => GiveUp(nameof(FailSafeMenuReturn), "fail_safe_menu_return");

    /// <summary>The backend has not registered the game, so nobody could find it.</summary>
    private void FailSafeInvitationUnsuccessful() =>
        GiveUp(nameof(FailSafeInvitationUnsuccessful), "fail_safe_invitation_unsuccessful");

    private void GiveUp(string failSafe, string eventName)
    {
        AbandonGame();
        BaseAnalyticsMaster.SendDebugEvent(failSafe, ["fail_safe_event"], [eventName]);
        PopupViewRef.ShowPopup(PopupName.NetworkErrorInMenu);
    }
}
