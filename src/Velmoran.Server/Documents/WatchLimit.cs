namespace Velmoran.Server;

/// <summary>
/// Bounds the watches that one account and one address hold open at once. A watch is a cheap request that waits on the server
/// for a while, so without a bound one client could keep any number of them waiting. A refused watch is tried again later.
/// </summary>
internal sealed class WatchLimit(ServerSettings settings)
{
    /// <summary>A player watches each private game that it is invited to; this is many more than the inviters can hold.</summary>
    public const int PerAccount = 20;

    private static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    private readonly Lock _lock = new();
    private readonly Dictionary<string, int> _held = [];

    /// <summary>As many for each connection that the address may hold to the hubs, counting the watches of all its accounts.</summary>
    public int PerAddress => 4 * settings.ConnectionsPerAddress;

    private int _count;

    /// <summary>How many watches are held now.</summary>
    internal int Count => Volatile.Read(ref _count);

    /// <summary>Counts a watch until it is disposed, or refuses it when the account or the address holds its share.</summary>
    public IDisposable Enter(string? account, string address)
    {
        string byAddress = "address " + ClientKey.Of(address);
        string? byAccount = account is null ? null : "account " + account;
        lock (_lock)
        {
            if (byAccount is not null && _held.GetValueOrDefault(byAccount) >= PerAccount)
                throw Refusal.Throttled($"This account watches {PerAccount} documents already.", RetryAfter);
            if (_held.GetValueOrDefault(byAddress) >= PerAddress)
                throw Refusal.Throttled($"This address watches {PerAddress} documents already.", RetryAfter);

            Add(byAddress, 1);
            if (byAccount is not null)
                Add(byAccount, 1);
            _count++;
        }

        return new Watch(this, byAccount, byAddress);
    }

    // Under the lock.
    private void Add(string holder, int count)
    {
        int held = _held.GetValueOrDefault(holder) + count;
        if (held > 0)
            _held[holder] = held;
        else
            _held.Remove(holder);
    }

    private sealed class Watch(WatchLimit limit, string? byAccount, string byAddress) : IDisposable
    {
        private int _ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) != 0)
                return;

            lock (limit._lock)
            {
                limit.Add(byAddress, -1);
                if (byAccount is not null)
                    limit.Add(byAccount, -1);
                limit._count--;
            }
        }
    }
}
