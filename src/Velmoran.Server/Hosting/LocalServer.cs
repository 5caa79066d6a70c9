using System.Data.Common;
using System.Net.Sockets;

namespace Velmoran.Server;

/// <summary>The server that the games on a machine share, hosted by whichever of them finds nobody serving the address.</summary>
public sealed class LocalServer(ServerOptions options) : IDisposable
{
    private readonly SemaphoreSlim _gate = new(1, 1);
    private ServerHost? _host;
    private bool _disposed;

    /// <summary>A server that keeps its database in the given folder.</summary>
    public LocalServer(Uri address, string dataFolder, Action<string> warn)
        : this(new ServerOptions
        {
            Address = address,
            Settings = new() { Database = Path.Combine(dataFolder, "velmoran.db") },
            Warn = warn,
        })
    {
    }

    public Uri Address => options.Address;

    public bool IsHosting => _host is not null;

    /// <summary>
    /// Starts the server unless one listens already. A failure is a warning: the game goes on without a server.
    /// </summary>
    public async Task EnsureRunningAsync()
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (!_disposed && !IsHosting && !await SomeoneListensAsync(Address).ConfigureAwait(false))
                _host = await ServerHost.StartAsync(options).ConfigureAwait(false);
        }
        catch (Exception error) when (error is IOException or SocketException or DbException or UnauthorizedAccessException)
        {
            // Two windows may both find the address free; the slower one uses the other's server.
            if (!await SomeoneListensAsync(Address).ConfigureAwait(false))
                options.Warn?.Invoke($"Could not host a server at {Address}: {error.Message}");
        }
        finally
        {
            _gate.Release();
        }
    }

    /// <summary>Waits for a start that is under way, and stops the server if this process hosts it.</summary>
    public void Dispose()
    {
        _gate.Wait();
        var host = _host;
        (_host, _disposed) = (null, true);
        _gate.Release();
        if (host is not null)
            Task.Run(() => host.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    /// <summary>Whether anything accepts connections at the address's port.</summary>
    public static async Task<bool> SomeoneListensAsync(Uri address)
    {
        using var probe = new TcpClient();
        try
        {
            await probe.ConnectAsync(address.Host, address.Port).ConfigureAwait(false);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
