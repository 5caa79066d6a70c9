using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Velmoran.Server;

/// <summary>
/// Bounds the connections of every kind, plain, kept alive or upgraded to a WebSocket, that one address holds, and those of all
/// addresses together, the last of which are kept for addresses that hold few. A connection over a bound is closed as soon as it is accepted, before a byte of it is read, so that
/// what a crowd opens costs the server no more than a file for a moment, and the others are served on.
/// </summary>
internal sealed class ConnectionGate(ConnectionBounds bounds)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, int> _byAddress = [];
    private int _total;
    private long _refused;

    public ConnectionBounds Bounds => bounds;

    /// <summary>The connections open now.</summary>
    public int Open
    {
        get
        {
            lock (_lock)
                return _total;
        }
    }

    /// <summary>The connections closed at once since the server started.</summary>
    public long Refused => Interlocked.Read(ref _refused);

    /// <summary>The middleware that Kestrel runs for every connection that it accepts.</summary>
    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        string? address = bounds.CountsAddresses && connection.RemoteEndPoint is IPEndPoint remote ? ClientKey.Of(remote.Address) : null;
        if (!TryAdmit(address))
        {
            Interlocked.Increment(ref _refused);
            connection.Abort(new ConnectionAbortedException("Too many connections."));
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Release(address);
        }
    };

    private bool TryAdmit(string? address)
    {
        lock (_lock)
        {
            if (_total >= bounds.Total)
                return false;
            if (address is not null)
            {
                int held = _byAddress.GetValueOrDefault(address);
                if (held >= bounds.PerAddress || (held >= ConnectionBounds.Few && _total >= bounds.NearlyFull))
                    return false;
                _byAddress[address] = held + 1;
            }

            _total++;
            return true;
        }
    }

    private void Release(string? address)
    {
        lock (_lock)
        {
            _total--;
            if (address is null)
                return;
            if (_byAddress.GetValueOrDefault(address) <= 1)
                _byAddress.Remove(address);
            else
                _byAddress[address]--;
        }
    }
}
