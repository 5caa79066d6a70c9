using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.App;

/// <summary>Creates a game that others join by its room code, or joins one. Its choices are the private game's.</summary>
public abstract class BaseCustomGameViewInvitational : BaseCustomGameViewFriends
{
    public const int RoomCodeLength = 7;

    /// <summary>Carries the typed code.</summary>
    public event Action<string>? EJoinInvitationalGameClicked;

    public IPopups PopupsRef { get; set; } = null!;

    public TextField InvitationalRoomNameInputField { get; set; } = null!;
    public ButtonUtil CreateGameButtonUtil { get; set; } = null!;
    public ButtonUtil JoinGameButtonUtil { get; set; } = null!;

    protected override BaseGameData.GamePlayersType PlayersType => BaseGameData.GamePlayersType.Invitational;

    public override void Init()
    {
        base.Init();
        UpdateLoggedInStatus(false);
        JoinGameButtonUtil.SetInteractable(false);
    }

    public virtual void UpdateLoggedInStatus(bool isLoggedIn) => CreateGameButtonUtil.SetInteractable(isLoggedIn);

    public void PlayInvitationalGameClicked() => StartGame(CreatePreGameData(null));

    public void JoinInvitationalGameClicked()
    {
        string code = InvitationalRoomNameInputField.Text;
        if (code.Length < RoomCodeLength)
        {
            PopupsRef.ShowPopup(BasePopupView.PopupName.YouEnteredAWrongRoomCode);
            return;
        }

        BaseAnalyticsMaster.SendJoinInvitationalEvent();
        EJoinInvitationalGameClicked?.Invoke(code);
    }

    public void RoomCodeInputFieldValueChanged(string value) => JoinGameButtonUtil.SetInteractable(value.Length > 0);

    protected void SetRoomCode(string code) => RoomCodeInputFieldValueChanged(InvitationalRoomNameInputField.Text = code);

    protected override void OnEnabled() => SetRoomCode("");
}
