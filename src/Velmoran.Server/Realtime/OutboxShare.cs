namespace Velmoran.Server.Realtime;

/// <summary>
/// What waits in the outboxes of all the connections of one account, or of one address, together. Each connection's own
/// outbox is bounded; this bounds what a client that opens many connections and reads none of them can keep waiting.
/// </summary>
internal sealed class OutboxShare(string holder, int capacity)
{
    /// <summary>In characters, for one account: as much as two connections may keep waiting on their own.</summary>
    public const int PerAccount = 2 * OutboxCapacity.PerConnection;

    /// <summary>In characters, for one address, which may stand for a household of players.</summary>
    public const int PerAddress = 8 * OutboxCapacity.PerConnection;

    private int _waiting;

    /// <summary>How many characters wait now.</summary>
    public int Waiting => Volatile.Read(ref _waiting);

    /// <summary>The account or the address, as the gate names it.</summary>
    public string Holder => holder;

    /// <summary>How many connections share it; the gate counts them.</summary>
    internal int Users { get; set; }

    public bool IsFull => Waiting > capacity;

    public void Add(int size) => Interlocked.Add(ref _waiting, size);
}

/// <summary>How many characters one connection's outbox takes before its client must go.</summary>
internal static class OutboxCapacity
{
    /// <summary>Several of the largest messages, or thousands of moves.</summary>
    public const int PerConnection = 2 * 1024 * 1024;
}
