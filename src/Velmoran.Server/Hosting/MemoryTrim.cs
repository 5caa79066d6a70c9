namespace Velmoran.Server;

/// <summary>
/// Gives the collector's spare memory back once the server has gone quiet. Its young budget is large, so that thousands of rooms are
/// seldom stopped for a collection; after a burst of cheap requests, which leaves almost nothing alive, that budget would otherwise
/// stay committed until the server was busy again, and a small server under a steady load would fill it before each collection.
/// </summary>
internal sealed class MemoryTrim(TimeProvider time) : BackgroundService
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    /// <summary>Less than this allocated in an interval is a server so quiet that nobody notices a full collection.</summary>
    public const long QuietBytes = 16 << 20;

    /// <summary>What the collector must hold beyond what was alive at its last collection before it is worth giving back.</summary>
    public const long SpareBytes = 64 << 20;

    /// <summary>Whether a quiet server holds enough that nothing uses to give it back.</summary>
    /// <param name="allocatedSinceLastLook">What the server allocated in the interval.</param>
    /// <param name="committed">What the collector had taken from the system at its last collection.</param>
    /// <param name="heldNow">
    /// What the heap holds now, the young objects allocated since that collection among it: under a steady load collections are
    /// minutes apart, and the last one's figures would miss all that has grown since.
    /// </param>
    /// <param name="alive">What was alive after the last collection.</param>
    public static bool IsWorthTrimming(long allocatedSinceLastLook, long committed, long heldNow, long alive) =>
        allocatedSinceLastLook < QuietBytes && Math.Max(committed, heldNow) - alive > SpareBytes;

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval, time);
        using var stop = stoppingToken.Register(timer.Dispose);
        long allocated = GC.GetTotalAllocatedBytes();
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
        {
            var last = GC.GetGCMemoryInfo();
            long allocatedNow = GC.GetTotalAllocatedBytes();
            if (IsWorthTrimming(
                allocatedNow - allocated,
                last.TotalCommittedBytes,
                GC.GetTotalMemory(forceFullCollection: false),
                last.HeapSizeBytes - last.FragmentedBytes))
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }

            allocated = GC.GetTotalAllocatedBytes();
        }
    }
}
