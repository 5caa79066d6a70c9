/*
 * Runs the tile game's flat layer over the table, with two sets of seats and controls that swap
 * when the window changes shape. Init subscribes to language, invitation and room-code events,
 * whose handlers refresh the menu, slide the invitation button and deal with an expired room.
 * SetNarrowOrWideScreen stores the shape in _narrow, which the control strip's background also
 * reads, and hands the matching seats to UseSeats. FillSeatLocal then writes tile counts into
 * whichever set is in use.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Tutorial.VelmTutorialMain;

namespace Velmoran.Game.Table;

/// <summary>The tile game's screens over the table, with a set of seats and controls for each shape of window.</summary>
public partial class VelmGameView2D : BaseGameView2D, INarrowScreenView
{
    /// <summary>
    /// Read by UpdateControlsBackground to pick the wide or narrow sprite, so it has to be set
    /// before that method runs.
    /// </summary>
    private bool _narrow;

    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public ITableTutorial? TutorialMasterRef { get; set; }

    /// <summary>The stage on which everything stands, and the places of what both shapes share.</summary>
    public TableStage TableStage { get; set; } = null!;
    public Widget[] WideScreenControls { get; set; } = [];
    public Widget[] NarrowScreenControls { get; set; } = [];
    public VelmGameSeatView[] WideSeats { get; set; } = [];
    public VelmGameSeatView[] NarrowSeats { get; set; } = [];

    /// <summary>Slides in while invitations to private games are waiting.</summary>
    public SlidingButtonView? SlidingButtonRef { get; set; }

    private static VelmGameSettings VelmSettings => (VelmGameSettings)Settings;

    /// <summary>
    /// The property pattern is also false when there is no tutorial object, so callers need no null
    /// check.
    /// </summary>
    private bool IsTutorialRunning => TutorialMasterRef is { MainTutorialActive: true };

    public override void Init()
    {
        base.Init();
        SlidingButtonRef?.Init();
        TranslateUtil.ELanguageChanged += UpdateMenuSwitches;
        SocialMasterRef.EPrivateGameInviteNotificationCountUpdated += PrivateGameInviteNotificationCountUpdated;
        InvitationalGameTimerViewRef.ECountDownEnded += RoomCodeExpired;
    }

    public override void Deactivate()
    {
        ResetGameView2D(fromFocusDisconnection: false);
        CloseMenu(animate: false);
        (ChatViewRef as VelmChatView)?.CloseChat();
        ClearControls();
        base.Deactivate();
    }

    public override void ResetGameView2D(bool fromFocusDisconnection)
    {
        base.ResetGameView2D(fromFocusDisconnection);
        // The sound is cancelled by method name; nameof keeps that name right if the method is
        // renamed.
        CancelCall(nameof(PlayGameOverSound));
        CancelExit();
    }

    public virtual void SetNarrowOrWideScreen(bool isNarrow, float bufferSize)
    {
        _narrow = isNarrow;
        TableStage.Follow(TableGeometry.For(isNarrow));
        Array.ForEach(WideScreenControls, controls => controls.Active = !isNarrow);
        Array.ForEach(NarrowScreenControls, controls => controls.Active = isNarrow);
        UseSeats(isNarrow ? NarrowSeats : WideSeats);
        // The background's name has not changed, but its sprite differs by shape: TakeWithCoins,
        // for instance, has to go from its wide picture to its narrow one.
        UpdateControlsBackground();
    }

    public override void SetGameScreen(BaseGameData receivedGameData, BaseGameDataComparer gameDataComparer, string playerID) =>
        SideMenuContainer.Active = !IsTutorialRunning;

    public override void SendStartGameEvent()
    {
        TutorialMasterRef?.FinishMainTutorialStep(StepTypes.PressStartTheGame);
        base.SendStartGameEvent();
    }

    protected override void ClearTable()
    {
        base.ClearTable();
        UpdateMenuSwitches();
        RestoreGameOverPopup();
        UpdateInvitationalTimerContainer();
        InvitationalGameTimerViewRef.StartCountDown(InvitationalGameEndDateTime);
    }

    protected override void FillSeatLocal(int seatViewIndex, BaseGameData gameData, BaseGameClient gameClient)
    {
        // A client without an entry in CardsByPlayerID gives null here, and the seat shows 0
        // tiles.
        var rack = ((VelmGameData)gameData).CardsByPlayerID.GetValueOrDefault(gameClient.ID);
        ((VelmGameSeatView)Seats[seatViewIndex]).SetTileCount(rack?.Count ?? 0);
    }

    /// <summary>
    /// A count of 0 passes false to the slide animation, and 1 or more passes true.
    /// </summary>
    protected virtual void PrivateGameInviteNotificationCountUpdated(int count) =>
        SlidingButtonRef?.PlaySlideAnimation(count > 0);
}
