using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Tests.Server;

/// <summary>A client that speaks the hub's wire format by hand: it can send anything, and reads only when asked to.</summary>
internal sealed class RawRoomClient : IDisposable
{
    private const char Separator = '\x1e';
    private static readonly TimeSpan Patience = Headless.LongestRealWait;

    private readonly ClientWebSocket _socket = new();
    private readonly StringBuilder _received = new();

    /// <summary>A new device, signed up, which opens with honest credentials, listens and joins the room.</summary>
    public static async Task<RawRoomClient> JoinAsync(Uri server, string room)
    {
        var (client, _) = await OpenAsync(server);
        await client.RequestAsync($$$"""{"$type":"join","name":"{{{room}}}","player":{"n":"raw"}}""");
        return client;
    }

    /// <summary>A new device, signed up, which opens with honest credentials and listens. Its player id comes with it.</summary>
    public static async Task<(RawRoomClient Client, string PlayerId)> OpenAsync(Uri server)
    {
        var device = DeviceIdentity.CreateRandom();
        return (await OpenAsync(server, device, await SignUpAsync(server, device)), RoomCredentials.PlayerIdPrefix + device.PlayerId);
    }

    /// <summary>Another connection of a device that is signed up, which opens with honest credentials and listens.</summary>
    public static Task<RawRoomClient> OpenAsync(Uri server, DeviceIdentity device, string token)
    {
        string id = RoomCredentials.PlayerIdPrefix + device.PlayerId;
        return OpenAsync(server, token, Hubs.RoomsPath, JsonSerializer.Serialize(new RoomCredentials(id, "1.0", "main", id)));
    }

    /// <summary>A connection to either hub that opens with these credentials, as JSON, and listens.</summary>
    public static async Task<RawRoomClient> OpenAsync(Uri server, string token, string hub, string credentials)
    {
        var client = await ConnectAsync(server, token, hub);
        await client.InvokeAsync(Hubs.Open, credentials);
        await client.WriteAsync("""{"type":4,"invocationId":"listen","target":"Listen","arguments":[]}""");
        return client;
    }

    /// <summary>The account's token of a device that is signed up for the purpose.</summary>
    public static async Task<string> SignUpAsync(Uri server, DeviceIdentity device)
    {
        using var backend = new HttpBackendClient(new ServerLocator(server) { CallPatience = Patience }, device.DeviceIdentifier, DeviceAccount.MainBundle);
        await backend.SignUpAsync(device.SignInName, device.Password);
        return await backend.GetAccessTokenAsync(renew: false) ?? throw new InvalidOperationException("No token.");
    }

    /// <summary>Connects to a hub and shakes hands, carrying the token as SignalR's clients do in a query, or none.</summary>
    public static async Task<RawRoomClient> ConnectAsync(Uri server, string? token, string hub = Hubs.RoomsPath)
    {
        var client = new RawRoomClient();
        var address = new UriBuilder(server)
        {
            Scheme = "ws",
            Path = hub,
            Query = token is null ? "" : $"access_token={Uri.EscapeDataString(token)}",
        };
        await client._socket.ConnectAsync(address.Uri, CancellationToken.None);
        await client.WriteAsync("""{"protocol":"json","version":1}""");
        return client;
    }

    public Task RequestAsync(string json) => WriteAsync($$"""{"type":1,"target":"Send","arguments":[{{json}}]}""");

    /// <summary>Calls a hub method with these arguments, as JSON, expecting an answer under the method's name.</summary>
    public Task InvokeAsync(string method, params string[] arguments) => WriteAsync(
        $$"""{"type":1,"invocationId":"{{method}}","target":"{{method}}","arguments":[{{string.Join(',', arguments)}}]}""");

    /// <summary>The next message from the server that holds this text, skipping all others.</summary>
    public Task<string> ReadUntilAsync(string text) => ReadUntilAnyAsync(text);

    /// <summary>The next message from the server that holds one of these texts, skipping all others.</summary>
    public async Task<string> ReadUntilAnyAsync(params string[] texts)
    {
        using var patience = new CancellationTokenSource(Patience);
        var buffer = new byte[64 * 1024];
        while (true)
        {
            string all = _received.ToString();
            for (int end = all.IndexOf(Separator); end >= 0; end = all.IndexOf(Separator))
            {
                string message = all[..end];
                all = all[(end + 1)..];
                _received.Clear().Append(all);
                if (texts.Any(text => message.Contains(text, StringComparison.Ordinal)))
                    return message;
            }

            var read = await _socket.ReceiveAsync(buffer, patience.Token);
            if (read.MessageType == WebSocketMessageType.Close)
                return "";
            _received.Append(Encoding.UTF8.GetString(buffer, 0, read.Count));
        }
    }

    /// <summary>
    /// The messages from the server up to the first that holds this text, that one included, or up to the end of the
    /// connection, with "closed" in place of the close message when it carries none.
    /// </summary>
    public async Task<List<string>> ReadThroughAsync(string text)
    {
        List<string> read = [];
        var waited = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            while (await ReadUntilAsync("") is { Length: > 0 } message)
            {
                read.Add(message);
                if (message.Contains(text, StringComparison.Ordinal))
                    return read;
                if (waited.Elapsed > Patience)
                    throw new TimeoutException($"No message with {text} came in {Patience.TotalSeconds} s, only: {string.Join(" ", read)}");
            }
        }
        catch (WebSocketException)
        {
        }

        read.Add("closed");
        return read;
    }

    /// <summary>Whether the connection still answers an <see cref="Hubs.Echo"/>; false once the server has closed it.</summary>
    public async Task<bool> AnswersAsync()
    {
        try
        {
            await InvokeAsync(Hubs.Echo, "1");
            return await ReadUntilAsync("\"invocationId\":\"Echo\"") is { Length: > 0 };
        }
        catch (WebSocketException)
        {
            return false;
        }
    }

    /// <summary>How many messages of the server hold this text until it closes the connection.</summary>
    public async Task<int> CountUntilClosedAsync(string text)
    {
        int count = 0;
        try
        {
            while (await ReadUntilAsync(text) is { Length: > 0 })
                count++;
        }
        catch (WebSocketException)
        {
        }

        return count;
    }

    public void Dispose() => _socket.Dispose();

    /// <summary>Sends a frame as it stands, which needn't be JSON.</summary>
    public Task WriteAsync(string message) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(message + Separator), WebSocketMessageType.Text, true, CancellationToken.None);
}
