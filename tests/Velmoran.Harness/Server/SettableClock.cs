namespace Velmoran.Harness;

/// <summary>A calendar that stands still until a test moves it. Timers and stopwatches keep running in real time.</summary>
public sealed class SettableClock(DateTimeOffset start) : TimeProvider
{
    private long _utcTicks = start.UtcTicks;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _utcTicks), TimeSpan.Zero);

    public void SetUtcNow(DateTimeOffset time) => Interlocked.Exchange(ref _utcTicks, time.UtcTicks);

    public void Advance(TimeSpan time) => Interlocked.Add(ref _utcTicks, time.Ticks);
}
