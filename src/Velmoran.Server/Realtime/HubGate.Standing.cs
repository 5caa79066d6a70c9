namespace Velmoran.Server.Realtime;

/// <summary>
/// An account that is gone reaches no hub: its token is refused at the gate, and its open connections are closed at the next
/// sweep. A record flagged for deletion still plays until it is purged, after which its accounts start anew.
/// </summary>
internal sealed partial class HubGate
{
    /// <summary>How often the accounts of the open connections are looked for.</summary>
    public static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, List<Connection>> _open = [];

    /// <summary>Whether the gate has closed this connection's account since it passed; its calls are then refused.</summary>
    public static bool IsClosed(HttpContext http) => http.Items[typeof(Connection)] is Connection { IsClosed: true };

    /// <summary>Closes the open connections of the accounts that are gone.</summary>
    public async Task SweepAsync()
    {
        List<string> accounts;
        lock (_lock)
            accounts = [.. _open.Keys];
        if (accounts.Count == 0)
            return;

        var present = await database.RunAsync(tables => tables.Accounts
            .Where(account => accounts.Contains(account.Id))
            .Select(account => account.Id)
            .ToHashSet());
        foreach (string account in accounts.Where(account => !present.Contains(account)))
            Close(account);
    }

    private Task<string?> StandingOfAsync(string authId) => database.RunAsync(tables =>
        tables.Accounts.Any(account => account.Id == authId) ? null : "The account is gone.");

    /// <summary>Keeps the connection where the gate can close it, until the registration is disposed.</summary>
    private Registration Open(HttpContext http, string account)
    {
        var connection = new Connection(http);
        http.Items[typeof(Connection)] = connection;
        lock (_lock)
        {
            if (!_open.TryGetValue(account, out var connections))
                _open[account] = connections = [];
            connections.Add(connection);
        }

        return new Registration(this, connection, account);
    }

    private void Close(string account)
    {
        List<Connection>? connections;
        lock (_lock)
            _open.Remove(account, out connections);
        foreach (var connection in connections ?? [])
            connection.Close();
    }

    private sealed class Connection(HttpContext http)
    {
        private volatile bool _isClosed;

        public bool IsClosed => _isClosed;

        public void Close()
        {
            _isClosed = true;
            http.Abort();
        }
    }

    private sealed class Registration(HubGate gate, Connection connection, string account) : IDisposable
    {
        public void Dispose()
        {
            lock (gate._lock)
            {
                if (gate._open.TryGetValue(account, out var connections) && connections.Remove(connection) && connections.Count == 0)
                    gate._open.Remove(account);
            }
        }
    }
}
