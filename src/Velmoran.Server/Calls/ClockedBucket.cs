using System.Threading.RateLimiting;

namespace Velmoran.Server;

/// <summary>
/// A token bucket that refills evenly on the server's clock, as every other limit does, so that a test's clock drives it too.
/// The runtime's own buckets refill on a timer of real time. Nothing waits in it: a request that finds it empty is refused.
/// </summary>
internal sealed class ClockedBucket(int capacity, int perSecond, TimeProvider time) : RateLimiter
{
    private static readonly RateLimitLease Granted = new Lease(true, null);

    private readonly Lock _lock = new();
    private double _tokens = capacity;
    private DateTimeOffset _at = time.GetUtcNow();
    private long _granted;
    private long _refused;

    /// <summary>Since when the bucket has been full, as the partitioned limiter asks to let go of the idle ones.</summary>
    public override TimeSpan? IdleDuration
    {
        get
        {
            lock (_lock)
            {
                var now = time.GetUtcNow();
                var fullAt = _at + TimeSpan.FromSeconds((capacity - _tokens) / perSecond);
                return now >= fullAt ? now - fullAt : null;
            }
        }
    }

    public override RateLimiterStatistics? GetStatistics()
    {
        lock (_lock)
        {
            return new RateLimiterStatistics
            {
                CurrentAvailablePermits = (long)Refill(time.GetUtcNow()),
                TotalSuccessfulLeases = _granted,
                TotalFailedLeases = _refused,
            };
        }
    }

    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        lock (_lock)
        {
            double left = Refill(time.GetUtcNow());
            if (left >= permitCount)
            {
                _tokens = left - permitCount;
                _granted++;
                return Granted;
            }

            _refused++;
            return new Lease(false, TimeSpan.FromSeconds(Math.Max(1, Math.Ceiling((permitCount - left) / perSecond))));
        }
    }

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(permitCount));

    // Under the lock. A clock that is set back refills nothing, and takes nothing away.
    private double Refill(DateTimeOffset now)
    {
        if (now > _at)
        {
            _tokens = Math.Min(capacity, _tokens + ((now - _at).TotalSeconds * perSecond));
            _at = now;
        }

        return _tokens;
    }

    private sealed class Lease(bool isAcquired, TimeSpan? retryAfter) : RateLimitLease
    {
        public override bool IsAcquired => isAcquired;

        public override IEnumerable<string> MetadataNames => retryAfter is null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = metadataName == MetadataName.RetryAfter.Name ? retryAfter : null;
            return metadata is not null;
        }
    }
}
