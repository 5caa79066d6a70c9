using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Foundation;

// The question before a player leaves a game.
public partial class BasePopupView
{
    private const string LeaveQuestion = "areyousureyouwanttoleavethisgame";

    /// <summary>The question has closed without a yes.</summary>
    public event Action? EStayInGame;

    public static IReadOnlyList<PopupName> LeaveGameKinds { get; } =
        [LeaveGameBeforeParticipationFee, LeaveGameAfterParticipationFee, LeaveGameInTournament, LeaveGameInPrivate];

    public PushButton LeaveGameYesButton { get; set; } = null!;

    public Label LeaveGamePopupContentText { get; set; } = null!;

    /// <summary>Takes the question back if it is open, which counts as staying.</summary>
    public void CloseLeaveGamePopups()
    {
        if (LeaveGameKinds.Any(IsPopupOpen))
            StayInGamePressed();
    }

    public void StayInGamePressed()
    {
        HidePopups([.. LeaveGameKinds]);
        EStayInGame?.Invoke();
    }

    private void FillLeaveGame(PopupName kind, Action? confirm)
    {
        LeaveGameYesButton.Clicked = (() => HidePopup(kind)) + confirm;
        if (kind == LeaveGameAfterParticipationFee)
            SetMessage(LeaveGamePopupContentText, "ifyouleavenowyouwillloseyourparticipationfee", LeaveQuestion);
        else
            SetMessage(LeaveGamePopupContentText, LeaveQuestion);
    }
}
