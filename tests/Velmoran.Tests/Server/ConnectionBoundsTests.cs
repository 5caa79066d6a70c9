using System.Net;
using System.Net.Sockets;
using System.Text;
using Velmoran.Protocol;
using Velmoran.Server;

namespace Velmoran.Tests.Server;

public sealed class ConnectionBoundsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // What is left for connections once the files open at the start, a fixed headroom and a twentieth of the limit are set aside.
    [Theory]
    [InlineData(20_000L, 270, 20_000 - 270 - 256 - 1_000)]
    [InlineData(3_000L, 270, 3_000 - 270 - 256 - 150)]
    [InlineData(1_024L, null, 1_024 - 512 - 256 - 51)]
    [InlineData(600L, 400, ConnectionBounds.Least)]
    [InlineData(long.MaxValue, 270, int.MaxValue)]
    [InlineData(null, 270, int.MaxValue)]
    public void TheConnectionsFitBelowTheFileLimit(long? fileLimit, int? inUse, int total) =>
        Assert.Equal(total, ConnectionBounds.TotalFor(fileLimit, inUse));

    // An operator may ask for fewer connections, never for more than the files allow.
    [Theory]
    [InlineData(null)]
    [InlineData(int.MaxValue)]
    public void TheServerMayOpenMoreFilesThanItHoldsConnections(int? asked)
    {
        var bounds = ConnectionBounds.For(new ServerSettings { MaxConnections = asked }, behindProxy: false);
        if (FileLimit.Raise() is { } limit)
            Assert.InRange(bounds.Total, ConnectionBounds.Least, Math.Max(ConnectionBounds.Least, limit - ConnectionBounds.Headroom));
        Assert.True(bounds.CountsAddresses);
        Assert.False(ConnectionBounds.For(new ServerSettings(), behindProxy: true).CountsAddresses);
        Assert.Equal(20, ConnectionBounds.For(new ServerSettings { MaxConnections = 20 }, false).Total);
    }

    // Idle kept-alive connections, each after one request, as a crowd holds them, round the addresses from 127.0.0.2 on. What
    // is over is closed unanswered, and another address is served all the while: the last places go to addresses that hold few.
    [Theory]
    [InlineData(3, 100, 3, 1, "127.0.0.2", "127.0.0.3")]
    [InlineData(100, 4, 4, 4, "127.0.0.6", null)]
    [InlineData(100, 16, 14, 1, "127.0.0.2", "127.0.0.3")]
    public async Task ConnectionsOverTheirBoundAreClosedAtOnce(
        int perAddress, int total, int held, int addresses, string refused, string? served)
    {
        using var server = new TestServer(options =>
        {
            options.Settings.OpenConnectionsPerAddress = perAddress;
            options.Settings.MaxConnections = total;
            return options;
        });
        List<Socket> open = [];
        try
        {
            for (int i = 0; i < held; i++)
                open.Add(await HealthyAsync(server.Address, $"127.0.0.{2 + (i % addresses)}"));

            Assert.Null(await HealthOnAsync(server.Address, refused));
            if (served is not null)
                (await HealthyAsync(server.Address, served)).Dispose();
            Assert.True(server.Get<ConnectionGate>().Refused >= 1);

            // Once one of them has gone, its place is free again.
            open[0].Dispose();
            open.RemoveAt(0);
            await WaitUntilAsync(() => server.Get<ConnectionGate>().Open < held, "the server to let go of the closed connection");
            open.Add(await HealthyAsync(server.Address, refused));
        }
        finally
        {
            open.ForEach(socket => socket.Dispose());
        }
    }

    private static async Task<Socket> HealthyAsync(Uri server, string address) =>
        await HealthOnAsync(server, address) ?? throw new InvalidOperationException($"{address} was not served.");

    /// <summary>A connection from the address that has had one answer and is kept alive, or null when it was closed unanswered.</summary>
    private static async Task<Socket?> HealthOnAsync(Uri server, string address)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(server.Host, server.Port, patience.Token);
            await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {ServerRoutes.Health} HTTP/1.1\r\nHost: {server.Authority}\r\n\r\n"), patience.Token);
            var answer = new byte[4096];
            int read = await socket.ReceiveAsync(answer, patience.Token);
            if (read > 0 && Encoding.ASCII.GetString(answer, 0, read).StartsWith("HTTP/1.1 200", StringComparison.Ordinal))
                return socket;
        }
        catch (SocketException)
        {
        }

        socket.Dispose();
        return null;
    }

    private static async Task WaitUntilAsync(Func<bool> condition, string what)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!condition())
        {
            if (patience.IsCancellationRequested)
                throw new TimeoutException($"Waited in vain for {what}.");
            await Task.Delay(20, CancellationToken.None);
        }
    }
}
