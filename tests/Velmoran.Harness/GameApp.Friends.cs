using Velmoran.Game.App;
using Velmoran.Game.Table;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Harness;

// Meeting at a table by room code.
public sealed partial class GameApp
{
    public PopupName? FrontPopup => Flow.PopupViewRef.FrontPopup;

    public bool IsInMenu => Flow.State == BaseFlowMaster.FlowState.Menu;

    /// <summary>From the main menu to the head of a new table. Returns the room code that is shown there.</summary>
    public string CreateGameByCode()
    {
        ClickWhenReady(nameof(VelmMenuView.FriendsButton));
        ClickWhenReady("CreateGameButton");
        RunUntil(() => CanClick(nameof(VelmGameView2D.CopyRoomCodeButton)));
        return Read(nameof(VelmGameView2D.RoomCodeText));
    }

    /// <summary>From the main menu, or the friends' screen, to the answer for a room code: the invitation, or a refusal.</summary>
    public void LookUpCode(string code)
    {
        if (!CanClick("RoomCodeField"))
            ClickWhenReady(nameof(VelmMenuView.FriendsButton));
        Fill("RoomCodeField", code);
        Click("JoinGameButton");
        RunUntil(() => !IsVisible("LoadingContainer"));
        Run(0.5);
    }

    /// <summary>Accepts the invitation that is shown, and waits for a seat or a refusal.</summary>
    public void AcceptInvitation()
    {
        ClickWhenReady("AcceptButton");
        Step();
        RunUntil(() => KnownTable is not null || IsInMenu);
    }

    public void JoinByCode(string code)
    {
        LookUpCode(code);
        AcceptInvitation();
    }
}
