using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms;

namespace Velmoran.Game.Table;

/// <summary>What lies over the tiles: seats, controls, the turn timer, and the screens before, in and after a game.</summary>
public abstract partial class BaseGameView2D : BaseGameView, IGameView2D, IBackButtonResponder
{
    protected const int NoGameValue = -1;

    /// <summary>Asks to leave the table, with or without the player's confirming it first.</summary>
    public delegate void LeaveRequestedDel(bool doPrompt);

    public event LeaveRequestedDel? ELeaveRequested;

    /// <summary>True to pause, false to go on.</summary>
    public event Action<bool>? EPauseClicked;

    /// <summary>The argument tells whether to stay in the same room.</summary>
    public event Action<bool>? EPlayAgainClicked;

    public event Action? EStartTheGameClicked;

    public event Action? ESendInvitationalGameInvite;

    public BasePopupView PopupViewRef { get; set; } = null!;
    public SocialMaster SocialMasterRef { get; set; } = null!;
    public BaseChatView? ChatViewRef { get; set; }
    public ITablePresence? PresenceRef { get; set; }

    public Widget PauseButtonCont { get; set; } = null!;
    public Widget? VibrateButtonCont { get; set; }
    public PushButton? InviteFriendsToInvitationalGameButton { get; set; }

    protected static BaseGameSettings Settings => BaseGameSettings.Instance;

    protected static bool IsCoinEconomy => Settings.TypeOfEconomy == BaseGameSettings.EconomyType.Coin;

    /// <summary>Whether there is a room code to pass on.</summary>
    protected virtual bool CanInvite => SocialMasterRef.CurrentInvitationalGame is not null;

    public virtual void Init()
    {
        SocialMasterRef.EInvitationalGameDataUpdated += InvitationalGameDataUpdated;
        PresenceRef?.EPresenceChanged += PresenceChanged;
        VibrateButtonCont?.Active = true;
        InviteFriendsToInvitationalGameButton?.SetInteractable(false);
    }

    public override void Activate()
    {
        base.Activate();
        ClearTable();
    }

    /// <summary>The flow was reset: nothing of the game that is over may reach into the next.</summary>
    public virtual void ResetGameView2D(bool fromFocusDisconnection) => HideNotification();

    public abstract void ClearInvitationalData();

    public void SendInvitationalGameInvite()
    {
        if (CanInvite)
            ESendInvitationalGameInvite?.Invoke();
    }

    public void FriendsInvitationsButtonClicked() => SocialMasterRef.ShowFirstGameInvitation();

    public virtual void SendStartGameEvent() => EStartTheGameClicked?.Invoke();

    public virtual void SetPauseEnabled(bool pauseButtonActiveState) => PauseButtonCont.Active = pauseButtonActiveState;

    public void PauseHandle() => RequestPause(true);

    public void UnpauseHandle() => RequestPause(false);

    /// <summary>Asks whether to leave. While that question is open, Escape goes to its popup and takes it back.</summary>
    public virtual void BackButtonClicked()
    {
        if (IsGameOverPopupMinimized)
            MaximizeGameOverPopup();
        LeaveHandle();
    }

    public virtual void LeaveHandle() => SendLeaveRequestEvent(doPrompt: true);

    public virtual void BackToMenu() => SendLeaveRequestEvent(doPrompt: false);

    public void SendLeaveRequestEvent(bool doPrompt) => ELeaveRequested?.Invoke(doPrompt);

    public abstract void LeaveGameConfirmed();

    /// <summary>Takes away what the last game left on screen.</summary>
    protected virtual void ClearTable()
    {
        EmptySeats();
        SetTimer(NoTimer, isPlayersTurn: false);
        SetGameValue(NoGameValue);
    }

    protected virtual void InvitationalGameDataUpdated() =>
        InviteFriendsToInvitationalGameButton?.SetInteractable(CanInvite);

    private void RequestPause(bool paused)
    {
        EPauseClicked?.Invoke(paused);
        BaseAnalyticsMaster.SendUIMenuEvent(BaseAnalyticsMaster.INGameMenuUI.Pause, paused);
    }
}
