using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.SoundMaster;

namespace Velmoran.Game.Table;

// The turn's countdown. It runs in every player's turn, and only shows: the host ends the turn.
public abstract partial class BaseGameView2D
{
    protected const float NoTimer = -1;

    private const int TickingSeconds = 5;

    private float _timeRemaining;
    private int _timerTweenDescId;

    /// <summary>Whether the view shows the seconds itself, besides the seats' rings.</summary>
    public bool HasTimerForAllSeats { get; set; }

    /// <summary>Setting it to -1 tells the seats that no timer runs, and keeps the last value.</summary>
    public virtual float TimeRemainingSec
    {
        get => _timeRemaining;
        set
        {
            int rounded = value > NoTimer ? WholeSeconds(value) : 0;
            foreach (var seat in Seats)
                seat.UpdateTimer(value, rounded);
            if (value <= NoTimer)
                return;

            if (HasTimerForAllSeats)
                UpdateTimer(rounded);
            if (rounded <= TickingSeconds && rounded != WholeSeconds(_timeRemaining))
                PlaySound(rounded == 0 ? SoundName.TimerEnded : SoundName.TimerLastSeconds);
            _timeRemaining = value;
        }
    }

    public virtual void SetTimer(float timeRemainingSec, bool isPlayersTurn)
    {
        PauseTimer();
        TimeRemainingSec = timeRemainingSec;
        if (timeRemainingSec <= NoTimer)
            return;

        _timerTweenDescId = Tween.Value(Node, timeRemainingSec, 0, timeRemainingSec, left => TimeRemainingSec = left).Id;
        CallAfter(timeRemainingSec, TimeOut);
    }

    public void PauseTimer()
    {
        CancelCall(nameof(TimeOut));
        Tween.Cancel(_timerTweenDescId);
    }

    protected virtual void UpdateTimer(int roundedTime)
    {
    }

    protected virtual void TimeOut()
    {
        // The host's word is due now, so from here on a lost connection is worth telling the player about.
        PopupViewRef.ShowPopup(BasePopupView.PopupName.NetworkErrorInGameEnableAlertDisplay);
        SetControlState(ControlState.NotMyTurn);
    }

    private static int WholeSeconds(float seconds) => (int)MathF.Ceiling(seconds);
}
