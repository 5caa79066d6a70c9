using Velmoran.Game.Foundation;

namespace Velmoran.Game.Competitions;

// The end of a phase, and the prize or loss that waits for the player afterwards.
public abstract partial class VelmPhasedCompetitionView
{
    private const float PhaseWatchSeconds = 0.5f;

    private DateTime? _phaseEnd;
    private bool _isPrizeOnBadges;
    private bool _isLossOnBadges;

    /// <summary>The screen is in sight, so a pending prize can be shown.</summary>
    public event Action? EShowPendingPrize;

    public event Action? EShowPendingLoss;

    /// <summary>The phase has run out, whether or not the screen is in sight.</summary>
    public event Action? EShowCompetitionEnded;

    /// <summary>The badges on the way to this screen. The other tournament may count on them too.</summary>
    public List<NotificationIconView> PendingPrizeNotificationIconViewsRef { get; } = [];

    public BaseCountDownView TimeLeftTimer { get; set; } = null!;

    public void ShowPendingPrize() => Announce(EShowPendingPrize, ref _isPrizeOnBadges);

    public void ShowPendingLoss() => Announce(EShowPendingLoss, ref _isLossOnBadges);

    public void PrizeCollected() => Withdraw(ref _isPrizeOnBadges);

    public void PendingLossSeen() => Withdraw(ref _isLossOnBadges);

    public virtual void SetTimer(long timeLeftMS)
    {
        long seconds = timeLeftMS / 1000;
        TimeLeftTimer.ECountDownEnded ??= SetLoading;
        TimeLeftTimer.StartCountDown(seconds);

        // An earlier status's deadline stays: the status of the next phase must not put off the news that this one is over.
        WatchPhaseEnd();
        _phaseEnd ??= Clock.UtcNow.AddSeconds(seconds);
        CallAfter(PhaseWatchSeconds, WatchPhaseEnd);
    }

    // Delayed calls go on while the screen is hidden but stand still while the machine sleeps, so they only look at the clock.
    private void WatchPhaseEnd()
    {
        if (_phaseEnd <= Clock.UtcNow)
            CompetitionEnded();
        else
            CallAfter(PhaseWatchSeconds, WatchPhaseEnd);
    }

    private void CompetitionEnded()
    {
        _phaseEnd = null;
        EShowCompetitionEnded?.Invoke();
    }

    private void Announce(Action? showNow, ref bool isOnBadges)
    {
        if (Node.IsActiveInScene)
        {
            showNow?.Invoke();
        }
        else if (!isOnBadges)
        {
            isOnBadges = true;
            PendingPrizeNotificationIconViewsRef.ForEach(badge => badge.AddNotification());
        }
    }

    private void Withdraw(ref bool isOnBadges)
    {
        if (isOnBadges)
            PendingPrizeNotificationIconViewsRef.ForEach(badge => badge.SubtractNotification());
        isOnBadges = false;
    }
}
