namespace Velmoran.Server.Realtime;

/// <summary>
/// An account that is gone, or whose record is flagged for deletion, reaches no hub: its token is refused at the gate, and
/// its open connections are closed as soon as its record is flagged.
/// </summary>
internal sealed partial class HubGate
{
    private readonly Dictionary<string, List<Connection>> _open = [];

    /// <summary>Whether the gate has closed this connection's account since it passed; its calls are then refused.</summary>
    public static bool IsClosed(HttpContext http) => http.Items[typeof(Connection)] is Connection { IsClosed: true };

    /// <summary>Closes the open connections of the accounts that point at this record, once it has been flagged.</summary>
    public async Task CloseRecordAsync(string playerId)
    {
        List<string> accounts;
        lock (_lock)
            accounts = [.. _open.Keys];
        if (accounts.Count == 0)
            return;

        var closing = await database.RunAsync(tables => tables.Accounts
            .Where(account => account.PlayerId == playerId && accounts.Contains(account.Id))
            .Select(account => account.Id)
            .ToList());
        foreach (string account in closing)
            Close(account);
    }

    private Task<(int Status, string Reason)?> StandingOfAsync(string authId) => database.RunAsync<(int, string)?>(tables =>
        tables.Accounts.Where(account => account.Id == authId)
            .Select(account => new { Flagged = tables.Players.Any(player => player.Id == account.PlayerId && player.FlaggedAt != null) })
            .FirstOrDefault() switch
        {
            null => (StatusCodes.Status401Unauthorized, "The account is gone."),
            { Flagged: true } => (StatusCodes.Status403Forbidden, "The account's record is flagged for deletion."),
            _ => null,
        });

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
