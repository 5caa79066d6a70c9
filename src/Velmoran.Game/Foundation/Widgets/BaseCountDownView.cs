namespace Velmoran.Game.Foundation;

/// <summary>Counts down to a moment and refreshes its display twice a second. The moment is kept in UTC, so it holds across sleep.</summary>
public abstract class BaseCountDownView : Component
{
    private const float RefreshSeconds = 0.5f;

    private DateTime? _endTime;
    private float _lastRefreshTime;

    /// <summary>Called once at the end. Without a receiver the display keeps its last value.</summary>
    public Action? ECountDownEnded { get; set; }

    public void StartCountDown(double seconds)
    {
        StartCountDown(Clock.UtcNow.AddSeconds(seconds));
        OnFixedStep();
    }

    /// <param name="endTime">In UTC if its kind says so, else in the device's zone.</param>
    public void StartCountDown(DateTime endTime)
    {
        _endTime = endTime.Kind == DateTimeKind.Utc ? endTime : Clock.UtcNow + (endTime - Clock.Now);
        _lastRefreshTime = float.NegativeInfinity;
    }

    public void StopCountDown() => _endTime = null;

    protected abstract void UpdateTimers(double secondsLeft);

    protected override void OnEnabled()
    {
        _lastRefreshTime = float.NegativeInfinity;
        OnFixedStep();
    }

    protected override void OnFixedStep()
    {
        if (_endTime - Clock.UtcNow is not { } left)
            return;

        if (left <= TimeSpan.Zero)
        {
            // Stopped first, so that the receiver can start the next countdown.
            _endTime = null;
            if (ECountDownEnded is null)
                return;
            UpdateTimers(0);
            ECountDownEnded();
        }
        else if (Clock.Time - _lastRefreshTime > RefreshSeconds)
        {
            _lastRefreshTime = Clock.Time;
            UpdateTimers(left.TotalSeconds);
        }
    }
}
