using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.Table;

// The ways away from the table.
public abstract partial class BaseGameView2D
{
    private static readonly PopupName[] LeaveConfirmations =
    [
        PopupName.LeaveGameAfterParticipationFee, PopupName.LeaveGameBeforeParticipationFee,
        PopupName.LeaveGameInTournament, PopupName.LeaveGameInPrivate,
    ];

    /// <summary>Asks whether to leave, or takes that question back.</summary>
    public virtual void BackButtonClicked()
    {
        if (IsGameOverPopupMinimized)
            MaximizeGameOverPopup();

        // WIRE: close the confirmations if one is open; nothing under another modal popup
        LeaveHandle();
    }

    public virtual void LeaveHandle() => SendLeaveRequestEvent(doPrompt: true);

    public virtual void BackToMenu() => SendLeaveRequestEvent(doPrompt: false);

    public void SendLeaveRequestEvent(bool doPrompt) => ELeaveRequested?.Invoke(doPrompt);

    public virtual void LeaveGameConfirmed()
    {
    }

    private void CloseLeaveConfirmations()
    {
        foreach (var popup in LeaveConfirmations)
            PopupViewRef.HidePopup(popup);
    }
}
