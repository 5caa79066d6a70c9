namespace Velmoran.Server;

/// <summary>
/// Limits how often something may be tried, in a token bucket for each <see cref="Budget"/> that refills evenly over a minute
/// of the server's clock. Buckets that have filled up again are let go.
/// </summary>
internal sealed partial class Throttle(ServerSettings settings, TimeProvider time) : IDisposable
{
    private readonly Lock _lock = new();
    private readonly Dictionary<Budget, Bucket> _buckets = [];
    private DateTimeOffset _sweptAt = time.GetUtcNow();

    /// <summary>How many buckets are held, full or not yet swept.</summary>
    internal int Count
    {
        get
        {
            lock (_lock)
                return _buckets.Count;
        }
    }

    /// <summary>Counts an attempt, or refuses it when the client's address has had its share.</summary>
    /// <param name="subject">What is tried, as the refusal names it.</param>
    /// <param name="address">The client's address.</param>
    /// <param name="perMinute">The attempts that the client may make in a minute, all at once or spread out.</param>
    /// <param name="target">What the attempts go at, when each has a budget of its own, such as an account.</param>
    public void Spend(string subject, string address, int perMinute, string target = "") =>
        Spend(Budget.OfAddress(subject, address, perMinute, target));

    /// <summary>Refuses the client when its address has no attempt left, without counting this one.</summary>
    public void Check(string subject, string address, int perMinute, string target = "") =>
        Check(Budget.OfAddress(subject, address, perMinute, target));

    /// <summary>Counts an attempt against every one of the budgets, or against none when any of them has had its share.</summary>
    public void Spend(params ReadOnlySpan<Budget> budgets)
    {
        lock (_lock)
        {
            var now = time.GetUtcNow();
            Sweep(now);
            ThrowIfSpent(budgets, now);
            foreach (var budget in budgets)
            {
                var bucket = _buckets.GetValueOrDefault(budget) ?? new Bucket(budget.PerMinute, now);
                bucket.Set(bucket.Left(budget, now) - 1, now);
                _buckets[budget] = bucket;
            }
        }
    }

    /// <summary>Refuses the client when any of the budgets has no attempt left, without counting this one.</summary>
    public void Check(params ReadOnlySpan<Budget> budgets)
    {
        lock (_lock)
            ThrowIfSpent(budgets, time.GetUtcNow());
    }

    public void Dispose()
    {
        lock (_lock)
            _buckets.Clear();
    }

    // Under the lock.
    private void ThrowIfSpent(ReadOnlySpan<Budget> budgets, DateTimeOffset now)
    {
        foreach (var budget in budgets)
        {
            if (_buckets.TryGetValue(budget, out var bucket) && bucket.Left(budget, now) < 1)
                throw Refused(budget, bucket.Wait(budget, now));
        }
    }

    // A bucket that has filled up again is the same as none, so it goes once a minute has passed since the last sweep.
    private void Sweep(DateTimeOffset now)
    {
        if (now - _sweptAt < Budget.Refill && now >= _sweptAt)
            return;

        _sweptAt = now;
        foreach (var (budget, bucket) in _buckets)
        {
            if (bucket.Left(budget, now) >= budget.PerMinute)
                _buckets.Remove(budget);
        }
    }

    private static BackendException Refused(Budget budget, TimeSpan wait) => Refusal.Throttled(
        $"Too many {budget.Subject} attempts from {budget.Holder}. Try again in {Math.Ceiling(wait.TotalSeconds):0} seconds.",
        wait);

    /// <summary>The attempts left at a moment. A clock that is set back refills nothing, and takes nothing away.</summary>
    private sealed class Bucket(double left, DateTimeOffset at)
    {
        private double _left = left;
        private DateTimeOffset _at = at;

        public double Left(Budget budget, DateTimeOffset now) =>
            Math.Min(budget.PerMinute, _left + (Math.Max(0, (now - _at).Ticks) / (double)budget.Period.Ticks));

        /// <summary>How long until one attempt is free again.</summary>
        public TimeSpan Wait(Budget budget, DateTimeOffset now) =>
            TimeSpan.FromTicks((long)Math.Ceiling((1 - Left(budget, now)) * budget.Period.Ticks));

        public void Set(double left, DateTimeOffset now) => (_left, _at) = (left, now > _at ? now : _at);
    }
}
