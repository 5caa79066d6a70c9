using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Velmoran.Protocol;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Tests.Server;

/// <summary>A client that speaks the hub's wire format by hand: it can send anything, and never reads.</summary>
internal sealed class RawRoomClient : IDisposable
{
    private const char Separator = '\x1e';

    private readonly ClientWebSocket _socket = new();

    public static async Task<RawRoomClient> JoinAsync(Uri server, string room)
    {
        var (client, device) = (new RawRoomClient(), DeviceIdentity.CreateRandom());
        string id = RoomCredentials.PlayerIdPrefix + device.PlayerId;
        string credentials = JsonSerializer.Serialize(new RoomCredentials(id, "1.0", "main", id, device.DeviceIdentifier));

        await client._socket.ConnectAsync(new UriBuilder(server) { Scheme = "ws", Path = Hubs.RoomsPath }.Uri, CancellationToken.None);
        await client.WriteAsync("""{"protocol":"json","version":1}""");
        await client.WriteAsync($$"""{"type":1,"target":"Open","arguments":[{{credentials}}]}""");
        await client.WriteAsync("""{"type":4,"invocationId":"1","target":"Listen","arguments":[]}""");
        await client.RequestAsync($$$"""{"$type":"join","name":"{{{room}}}","player":{"n":"raw"}}""");
        return client;
    }

    public Task RequestAsync(string json) => WriteAsync($$"""{"type":1,"target":"Send","arguments":[{{json}}]}""");

    public void Dispose() => _socket.Dispose();

    private Task WriteAsync(string message) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(message + Separator), WebSocketMessageType.Text, true, CancellationToken.None);
}
