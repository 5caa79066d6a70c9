using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.App;

/// <summary>Creates a game that others join by its room code, or joins one. Its choices are the private game's.</summary>
public abstract class BaseCustomGameViewInvitational : BaseCustomGameViewFriends
{
    public const int RoomCodeLength = 7;

    /// <summary>Carries the typed code.</summary>
    public event Action<string>? EJoinInvitationalGameClicked;

    /// <summary>Carries the link that the code in the field was pasted with, and the code, for the link names its server.</summary>
    public event Action<string, string>? EJoinByLinkClicked;

    public IPopups PopupsRef { get; set; } = null!;

    public TextField InvitationalRoomNameInputField { get; set; } = null!;
    public ButtonUtil CreateGameButtonUtil { get; set; } = null!;
    public ButtonUtil JoinGameButtonUtil { get; set; } = null!;

    /// <summary>The last link pasted, with its code: it counts while the field holds that code.</summary>
    private (string Code, string Link)? _pastedLink;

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
        if (_pastedLink is { } pasted && pasted.Code == code)
            EJoinByLinkClicked?.Invoke(pasted.Link, code);
        else
            EJoinInvitationalGameClicked?.Invoke(code);
    }

    public void RoomCodeInputFieldValueChanged(string value) => JoinGameButtonUtil.SetInteractable(value.Length > 0);

    protected void SetRoomCode(string code) => RoomCodeInputFieldValueChanged(InvitationalRoomNameInputField.Text = code);

    /// <summary>Keeps the link of a code that was pasted, or forgets the last one when the code came without.</summary>
    protected void RememberLink(string code, string? link) => _pastedLink = link is null ? null : (code, link);

    protected override void OnEnabled()
    {
        SetRoomCode("");
        _pastedLink = null;
    }
}
