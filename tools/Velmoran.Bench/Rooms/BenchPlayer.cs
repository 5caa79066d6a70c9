using System.Diagnostics;
using System.Net.Http.Json;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Connections.Client;
using Microsoft.AspNetCore.SignalR.Client;
using Velmoran.Harness;
using Velmoran.Protocol;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Bench;

/// <summary>
/// A connection to the room hub that reacts as events arrive, where a game would wait for its next frame. Like a game's, it
/// is made by a signed-in account of its own, and comes from a loopback address of its own, as from a machine of its own.
/// </summary>
internal sealed class BenchPlayer : IAsyncDisposable
{
    private const string BundleId = "org.velmoran.main";

    private readonly HttpClient _backend;
    private readonly HttpClient _socketSide;
    private readonly HubConnection _connection;
    private string? _token;

    /// <param name="server">The server.</param>
    /// <param name="backend">Signs the player up, from any address.</param>
    /// <param name="address">Where the player's connection to the hub comes from.</param>
    public BenchPlayer(Uri server, HttpClient backend, string address)
    {
        _backend = backend;
        _socketSide = LoopbackAddress.Client(server, address);
        _connection = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Hubs.RoomsPath), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.WebSocketFactory = OpenAsync;
            })
            .WithServerTimeout(Hubs.Silence)
            .WithKeepAliveInterval(Hubs.KeepAlive)
            .Build();
    }

    public bool IsConnected => _connection.State == HubConnectionState.Connected;

    /// <summary>Connects and enters a room. From then on every event goes to the listener.</summary>
    public async Task EnterAsync(RoomRequest entry, Func<RoomEvent, Task> listener, CancellationToken cancel)
    {
        var device = DeviceIdentity.CreateRandom();
        string id = RoomCredentials.PlayerIdPrefix + device.PlayerId;
        var signUp = new PasswordSignIn(device.SignInName, device.Password, new Installation(BundleId, device.DeviceIdentifier));
        using var answer = await _backend.PostAsJsonAsync(ServerRoutes.SignUp, signUp, BackendWire.Json, cancel);
        _token = (await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<SignInAnswer>(BackendWire.Json, cancel))?.Token;
        await _connection.StartAsync(cancel);
        if (await _connection.InvokeAsync<string?>(Hubs.Open, new RoomCredentials(id, "1.0", "main", id), cancel) is { } refusal)
            throw new InvalidOperationException($"A player could not open: {refusal}");
        var events = await _connection.StreamAsChannelAsync<RoomEvent>(Hubs.Listen, CancellationToken.None);

        await SendAsync(entry);
        if (await events.ReadAsync(cancel) is not RoomEvent.Joined)
            throw new InvalidOperationException("A player was refused its table.");

        // Ends with the connection. One that ends early shows as lost moves and a missing player.
        _ = Task.Run(
            async () =>
            {
                await foreach (var next in events.ReadAllAsync())
                    await listener(next);
            },
            CancellationToken.None);
    }

    public Task SendAsync(RoomRequest request) => IsConnected ? _connection.SendAsync(Hubs.Send, request) : Task.CompletedTask;

    /// <summary>The time of a bare echo, or null when the connection broke on the way: the run counts that player lost.</summary>
    public async Task<TimeSpan?> EchoAsync(CancellationToken cancel)
    {
        try
        {
            return Stopwatch.GetElapsedTime(await _connection.InvokeAsync<long>(Hubs.Echo, Stopwatch.GetTimestamp(), cancel));
        }
        catch (Exception) when (!cancel.IsCancellationRequested)
        {
            return null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _connection.DisposeAsync();
        _socketSide.Dispose();
    }

    private async ValueTask<WebSocket> OpenAsync(WebSocketConnectionContext context, CancellationToken cancel)
    {
        var socket = new ClientWebSocket();
        try
        {
            socket.Options.SetRequestHeader("Authorization", $"Bearer {_token}");
            await socket.ConnectAsync(context.Uri, _socketSide, cancel);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
