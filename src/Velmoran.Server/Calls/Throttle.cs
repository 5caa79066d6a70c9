namespace Velmoran.Server;

/// <summary>
/// Limits how often something may be tried, in a token bucket for each subject and client that refills evenly over a minute
/// of the server's clock. Clients are counted by <see cref="ClientKey"/>. Buckets that have filled up again are let go.
/// </summary>
internal sealed class Throttle(ServerSettings settings, TimeProvider time) : IDisposable
{
    private static readonly TimeSpan Refill = TimeSpan.FromMinutes(1);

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

    /// <summary>Counts an attempt, or refuses it when the client has had its share.</summary>
    /// <param name="subject">What is tried, as the refusal names it.</param>
    /// <param name="address">The client's address.</param>
    /// <param name="perMinute">The attempts that the client may make in a minute, all at once or spread out.</param>
    /// <param name="target">What the attempts go at, when each has a budget of its own, such as an account.</param>
    public void Spend(string subject, string address, int perMinute, string target = "")
    {
        if (TrySpend(Budget.Of(subject, target, address, perMinute)) is { } refusal)
            throw refusal;
    }

    /// <summary>Refuses the client when it has no attempt left, without counting this one.</summary>
    public void Check(string subject, string address, int perMinute, string target = "")
    {
        var budget = Budget.Of(subject, target, address, perMinute);
        lock (_lock)
        {
            var now = time.GetUtcNow();
            if (_buckets.TryGetValue(budget, out var bucket) && bucket.Left(budget, now) < 1)
                throw Refused(budget, bucket.Wait(budget, now));
        }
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

    public void Dispose()
    {
        lock (_lock)
            _buckets.Clear();
    }

    private BackendException? TrySpend(Budget budget)
    {
        lock (_lock)
        {
            var now = time.GetUtcNow();
            Sweep(now);
            var bucket = _buckets.GetValueOrDefault(budget) ?? new Bucket(budget.PerMinute, now);
            double left = bucket.Left(budget, now);
            if (left < 1)
                return Refused(budget, bucket.Wait(budget, now));

            bucket.Set(left - 1, now);
            _buckets[budget] = bucket;
            return null;
        }
    }

    // A bucket that has filled up again is the same as none, so it goes once a minute has passed since the last sweep.
    private void Sweep(DateTimeOffset now)
    {
        if (now - _sweptAt < Refill && now >= _sweptAt)
            return;

        _sweptAt = now;
        foreach (var (budget, bucket) in _buckets)
        {
            if (bucket.Left(budget, now) >= budget.PerMinute)
                _buckets.Remove(budget);
        }
    }

    private static BackendException Refused(Budget budget, TimeSpan wait) => Refusal.Throttled(
        $"Too many {budget.Subject} attempts from this address. Try again in {Math.Ceiling(wait.TotalSeconds):0} seconds.",
        wait);

    private readonly record struct Budget(string Subject, string Target, string Client, int PerMinute)
    {
        public TimeSpan Period => Refill / PerMinute;

        public static Budget Of(string subject, string target, string address, int perMinute) =>
            new(subject, target, ClientKey.Of(address), Math.Max(1, perMinute));
    }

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
