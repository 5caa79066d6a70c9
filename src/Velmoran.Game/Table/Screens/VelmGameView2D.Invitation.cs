/*
 * Keeps the room code of an invitational game and its end time, and shows them in the popup before
 * a game. When new data arrives, InvitationalGameDataUpdated stores the end time, starts the
 * countdown and hands the code to ShowRoomCode, which swaps the spinner for the copy button. The
 * timer's row depends on two flags, one set with the screen and one with the code, so whoever
 * changes either must call UpdateInvitationalTimerContainer.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

// The room code of an invitational game, and the time for which it holds.
public partial class VelmGameView2D
{
    private const string INVITATIONAL_GAME_END_DATE_TIME_KEY = "InvitationalGameEndDateTime";

    private bool _screenHasInvitationalTimer;
    private bool _hasInvitationalData;

    public Widget InvitationalRoomCodeLoadingSpinner { get; set; } = null!;
    public Label RoomCodeText { get; set; } = null!;
    public PushButton CopyRoomCodeButton { get; set; } = null!;
    public Widget InvitationalGameTimerContainer { get; set; } = null!;
    public BasicTimerView InvitationalGameTimerViewRef { get; set; } = null!;

    /// <summary>In UTC. It is stored, so that it outlives a restart.</summary>
    public DateTime InvitationalGameEndDateTime
    {
        // With nothing stored this is tick 0, long past, so CanInvite is false. The clamp keeps a
        // damaged setting from making the DateTime constructor throw.
        get => new(Math.Clamp(LocalStorageRef.GetSetting(INVITATIONAL_GAME_END_DATE_TIME_KEY, 0L), 0, DateTime.MaxValue.Ticks),
            DateTimeKind.Utc);
        private set => LocalStorageRef.SetSetting(INVITATIONAL_GAME_END_DATE_TIME_KEY, value.Ticks);
    }

    protected override bool CanInvite => base.CanInvite && Clock.UtcNow < InvitationalGameEndDateTime;

    public override void ClearInvitationalData() => ShowRoomCode(null);

    public void CopyRoomCode()
    {
        CopyToClipboardHelper.CopyToClipboard(RoomCodeText.Text);
        PopupViewRef.ShowNotification(TranslateUtil.Translate("roomcodecopied"));
    }

    protected override void InvitationalGameDataUpdated()
    {
        // The time runs from the arrival of the data on this device, so each update starts the
        // full period again.
        InvitationalGameEndDateTime = Clock.UtcNow.AddSeconds(Settings.InvitationalGameExpiryTimeSeconds);
        base.InvitationalGameDataUpdated();
        InvitationalGameTimerViewRef.StartCountDown(InvitationalGameEndDateTime);
        ShowRoomCode(SocialMasterRef.CurrentInvitationalGame?.RoomCode);
    }

    private void ShowRoomCode(string? code)
    {
        // Only null means that there is no code yet; it brings back the spinner and hides the
        // timer.
        _hasInvitationalData = code is not null;
        RoomCodeText.Text = code ?? "";
        InvitationalRoomCodeLoadingSpinner.Active = !_hasInvitationalData;
        CopyRoomCodeButton.Active = _hasInvitationalData;
        // Undoes what RoomCodeExpired did, so that a new code can be copied after an old one has
        // run out.
        CopyRoomCodeButton.SetInteractable(true);
        UpdateInvitationalTimerContainer();
    }

    /// <summary>
    /// The code stays readable; only the buttons for sharing and copying it stop working.
    /// </summary>
    private void RoomCodeExpired()
    {
        InviteFriendsToInvitationalGameButton?.SetInteractable(false);
        CopyRoomCodeButton.SetInteractable(false);
    }

    private void UpdateInvitationalTimerContainer() =>
        InvitationalGameTimerContainer.Active = _screenHasInvitationalTimer && _hasInvitationalData;
}
