using System.Threading.RateLimiting;

namespace Velmoran.Server;

/// <summary>
/// Takes turns at the slow hashing of passwords: one client at a time hashes one password, and all clients together never
/// take more than half of the processors. A client that floods the server thus keeps one processor busy at most, and an
/// honest sign-in from elsewhere waits for no more than the hash that is running when it comes.
/// </summary>
internal sealed class PasswordWork : IDisposable
{
    /// <summary>
    /// How many of one client's sign-ins may wait for its turn, such as those of all the devices behind one address after a
    /// restart of the server. Waiting costs little, since those that are over the client's share are refused in their turn
    /// without being hashed; more are refused at once.
    /// </summary>
    public const int WaitingPerClient = 256;

    /// <summary>How many sign-ins of all clients may wait; more are refused until the server has caught up.</summary>
    private const int WaitingInAll = 1024;

    /// <summary>How many passwords are hashed at once, for all clients together.</summary>
    public static readonly int AtOnce = Math.Max(1, Environment.ProcessorCount / 2);

    private static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(1);

    private readonly PartitionedRateLimiter<string> _perClient = PartitionedRateLimiter.Create<string, string>(client =>
        RateLimitPartition.GetConcurrencyLimiter(client, _ => new ConcurrencyLimiterOptions
        {
            PermitLimit = 1,
            QueueLimit = WaitingPerClient,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
        }));

    private readonly ConcurrencyLimiter _all = new(new ConcurrencyLimiterOptions
    {
        PermitLimit = AtOnce,
        QueueLimit = WaitingInAll,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    });

    /// <summary>Waits for the client's turn; disposing the turn ends it.</summary>
    public async Task<IDisposable> TakeTurnAsync(string address, CancellationToken cancel)
    {
        var own = await _perClient.AcquireAsync(ClientKey.Of(address), cancellationToken: cancel).ConfigureAwait(false);
        if (!own.IsAcquired)
        {
            own.Dispose();
            throw Refusal.Throttled("This address is signing in several times at once. Try again in a second.", BusyWait);
        }

        try
        {
            var shared = await _all.AcquireAsync(cancellationToken: cancel).ConfigureAwait(false);
            if (shared.IsAcquired)
                return new Turn(own, shared);

            shared.Dispose();
            throw Refusal.Throttled("The server is busy signing players in. Try again in a second.", BusyWait);
        }
        catch
        {
            own.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _perClient.Dispose();
        _all.Dispose();
    }

    private sealed class Turn(RateLimitLease own, RateLimitLease shared) : IDisposable
    {
        public void Dispose()
        {
            shared.Dispose();
            own.Dispose();
        }
    }
}
