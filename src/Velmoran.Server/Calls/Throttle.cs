using System.Threading.RateLimiting;

namespace Velmoran.Server;

/// <summary>
/// Limits how often something may be tried, in a token bucket for each subject and client that refills evenly over a minute.
/// Clients are counted by <see cref="ClientKey"/>. Buckets that have filled up again are let go after a while.
/// </summary>
internal sealed class Throttle(ServerSettings settings) : IDisposable
{
    private static readonly TimeSpan Refill = TimeSpan.FromMinutes(1);

    private readonly PartitionedRateLimiter<Budget> _buckets = PartitionedRateLimiter.Create<Budget, Budget>(budget =>
        RateLimitPartition.GetTokenBucketLimiter(budget, key => new TokenBucketRateLimiterOptions
        {
            TokenLimit = key.PerMinute,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = key.Period,
            QueueLimit = 0,
        }));

    /// <summary>Counts an attempt, or refuses it when the client has had its share.</summary>
    /// <param name="subject">What is tried, as the refusal names it.</param>
    /// <param name="address">The client's address.</param>
    /// <param name="perMinute">The attempts that the client may make in a minute, all at once or spread out.</param>
    /// <param name="target">What the attempts go at, when each has a budget of its own, such as an account.</param>
    public void Spend(string subject, string address, int perMinute, string target = "")
    {
        var budget = Budget.Of(subject, target, address, perMinute);
        using var lease = _buckets.AttemptAcquire(budget);
        if (!lease.IsAcquired)
            throw Refused(budget, lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : budget.Period);
    }

    /// <summary>Refuses the client when it has no attempt left, without counting this one.</summary>
    public void Check(string subject, string address, int perMinute, string target = "")
    {
        var budget = Budget.Of(subject, target, address, perMinute);
        if (_buckets.GetStatistics(budget)?.CurrentAvailablePermits < 1)
            throw Refused(budget, budget.Period);
    }

    /// <summary>
    /// Looks for what a secret opens, and counts only a miss, so that honest players never notice. The caller must keep such
    /// looks of one client from overlapping, as the database does, or many guesses at once would all pass.
    /// </summary>
    public T? Guess<T>(string subject, string address, Func<T?> find)
        where T : class
    {
        Check(subject, address, settings.GuessesPerMinute);
        var found = find();
        if (found is null)
            Spend(subject, address, settings.GuessesPerMinute);
        return found;
    }

    public void Dispose() => _buckets.Dispose();

    private static BackendException Refused(Budget budget, TimeSpan wait) => Refusal.Throttled(
        $"Too many {budget.Subject} attempts from this address. Try again in {Math.Ceiling(wait.TotalSeconds):0} seconds.",
        wait);

    private readonly record struct Budget(string Subject, string Target, string Client, int PerMinute)
    {
        public TimeSpan Period => Refill / PerMinute;

        public static Budget Of(string subject, string target, string address, int perMinute) =>
            new(subject, target, ClientKey.Of(address), Math.Max(1, perMinute));
    }
}
