namespace Velmoran.Desktop;

/// <summary>Measures the time between frames, and notices when the machine slept in it.</summary>
public sealed class FrameTimer(TimeProvider time)
{
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(10);

    private long _start = time.GetTimestamp();
    private DateTimeOffset _calendarStart = time.GetUtcNow();

    /// <summary>How long the current frame has taken so far.</summary>
    public TimeSpan Elapsed => time.GetElapsedTime(_start);

    /// <summary>Begins a frame, and tells how long ago the previous one began.</summary>
    public (TimeSpan Gap, bool Slept) BeginFrame()
    {
        var (start, calendarStart) = (time.GetTimestamp(), time.GetUtcNow());
        var (steady, calendar) = (time.GetElapsedTime(_start, start), calendarStart - _calendarStart);
        (_start, _calendarStart) = (start, calendarStart);

        // On most systems the steady clock stands still during sleep, and only the calendar tells of it.
        var gap = calendar > SleepGap && calendar > steady ? calendar : steady;
        return (gap, gap > SleepGap);
    }
}
