using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Foundation;

// The question before a player leaves a game.
public partial class BasePopupView
{
    private const string LeaveQuestion = "areyousureyouwanttoleavethisgame";

    public event Action? EStayInGame;

    public static IReadOnlyList<PopupName> LeaveGameKinds { get; } =
        [LeaveGameBeforeParticipationFee, LeaveGameAfterParticipationFee, LeaveGameInTournament, LeaveGameInPrivate];

    public PushButton LeaveGameYesButton { get; set; } = null!;

    public Label LeaveGamePopupContentText { get; set; } = null!;

    public void CloseLeaveGamePopups() => HidePopups([.. LeaveGameKinds]);

    public void StayInGamePressed()
    {
        CloseLeaveGamePopups();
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
