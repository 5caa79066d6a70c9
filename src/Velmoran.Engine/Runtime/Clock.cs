namespace Velmoran.Engine;

/// <summary>The frame clock and the device's calendar clock. Game code asks nothing else for the time.</summary>
public static class Clock
{
    /// <summary>The seconds between two fixed steps.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>However long a frame took, game time moves by at most this many seconds.</summary>
    public static float LongestStep
    {
        get => Runtime.Current.Time.LongestStep;
        set => Runtime.Current.Time.LongestStep = value;
    }

    /// <summary>Seconds of game time at the start of this frame.</summary>
    public static float Time => (float)Runtime.Current.Time.Scaled;

    /// <summary>Seconds of game time since the previous frame.</summary>
    public static float Delta => (float)Runtime.Current.Time.Delta;

    /// <summary>Seconds since start-up at the start of this frame, neither scaled nor capped.</summary>
    public static float RealTime => (float)Runtime.Current.Time.Real;

    public static long Frame => Runtime.Current.Time.Frame;

    /// <summary>How many times faster than real time the game runs.</summary>
    public static float TimeScale
    {
        get => Runtime.Current.Time.Scale;
        set => Runtime.Current.Time.Scale = value;
    }

    public static DateTime UtcNow => Runtime.Current.TimeProvider.GetUtcNow().UtcDateTime;

    /// <summary>The time in the device's own zone.</summary>
    public static DateTime Now => Runtime.Current.TimeProvider.GetLocalNow().DateTime;

    /// <summary>A stopwatch mark for <see cref="Since"/>. Unlike the frame times, it moves on within a frame.</summary>
    public static long Timestamp => Runtime.Current.TimeProvider.GetTimestamp();

    public static TimeSpan Since(long timestamp) => Runtime.Current.TimeProvider.GetElapsedTime(timestamp);
}
