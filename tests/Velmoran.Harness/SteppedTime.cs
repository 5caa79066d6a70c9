namespace Velmoran.Harness;

/// <summary>An app's time, whose stopwatch follows the calendar, so that a search gets as far on a slow machine as on a fast one.</summary>
internal sealed class SteppedTime(SettableClock calendar) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => calendar.LocalTimeZone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => calendar.GetUtcNow();

    public override long GetTimestamp() => GetUtcNow().UtcTicks;
}
