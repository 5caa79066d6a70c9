namespace Velmoran.Tests.Ai;

/// <summary>
/// A stopwatch that only the search moves: every look at it costs a millisecond, as though the search had worked that long.
/// While it is held, a look from any thread but the one that held it, which runs the frames, waits until it is let go, as a
/// search would in a slice that runs long on a busy machine.
/// </summary>
internal sealed class SearchClock : TimeProvider
{
    public static readonly TimeSpan Look = TimeSpan.FromMilliseconds(1);

    private readonly ManualResetEventSlim _free = new(initialState: true);
    private volatile int _frames;
    private long _ticks;

    /// <summary>How far the clock has moved, read without moving it.</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(Interlocked.Read(ref _ticks));

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Headless.Epoch + Elapsed;

    public override long GetTimestamp()
    {
        if (Environment.CurrentManagedThreadId != _frames)
            _free.Wait();
        return Interlocked.Add(ref _ticks, Look.Ticks);
    }

    public void Hold()
    {
        _frames = Environment.CurrentManagedThreadId;
        _free.Reset();
    }

    public void LetGo() => _free.Set();
}
