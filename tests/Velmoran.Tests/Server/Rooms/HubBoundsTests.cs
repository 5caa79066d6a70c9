/*
 * Checks the limits that keep one account or address from using up the server: connections,
 * negotiations, kept empty rooms, the size of a room list, and echoes sent before opening. Most
 * tests fill a share up to its edge, check that the next step is refused, and some then check that
 * what was given up can be used again. Negotiations are sent as plain HTTP posts, since a raw
 * client connects its WebSocket without one. Lapsing negotiations are driven by the server's
 * clock, while waits on sockets and the database use real time with an upper bound.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Velmoran.Protocol;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;
using Velmoran.Server;
using Velmoran.Server.Realtime;

namespace Velmoran.Tests.Server;

public sealed class HubBoundsTests : RoomServerTest
{
    /// <summary>How many empty rooms the server keeps on behalf of one account.</summary>
    private const int HeldRoomsPerAccount = 4;

    /// <summary>
    /// Ten minutes is far longer than these tests run, so a room that vanishes was dropped for the
    /// share and not for its age.
    /// </summary>
    private static readonly RoomOptions Lasting = new() { EmptyRoomMilliseconds = 600_000 };

    [Fact]
    public async Task AnAccountAndAnAddressHoldOnlySoManyConnections()
    {
        using var server = new TestServer(options =>
        {
            // Seven lies between one account's limit of five and two accounts' ten, so both limits
            // can be met in turn.
            options.Settings.ConnectionsPerAddress = 7;
            return options;
        });
        string first = await RawRoomClient.SignUpAsync(server.Address, DeviceIdentity.CreateRandom());
        string second = await RawRoomClient.SignUpAsync(server.Address, DeviceIdentity.CreateRandom());
        List<RawRoomClient> held = [];
        for (int i = 0; i < 5; i++)
            held.Add(await RawRoomClient.ConnectAsync(server.Address, first));
        // The address has five of its seven places taken, so this refusal comes from the account's
        // own limit.
        await Assert.ThrowsAsync<WebSocketException>(() => RawRoomClient.ConnectAsync(server.Address, first));
        for (int i = 0; i < 2; i++)
            held.Add(await RawRoomClient.ConnectAsync(server.Address, second));
        // The second account holds just two connections, but with the first account's five the
        // address is full.
        await Assert.ThrowsAsync<WebSocketException>(() => RawRoomClient.ConnectAsync(server.Address, second));

        // Once a socket has gone, its place is free again.
        held[0].Dispose();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // The server notices the closed socket some time after the client disposes it, so the
        // attempt is repeated. Once the patience runs out, the delay throws and ends the loop.
        while (true)
        {
            try
            {
                held.Add(await RawRoomClient.ConnectAsync(server.Address, second));
                break;
            }
            catch (WebSocketException)
            {
                await Task.Delay(50, patience.Token);
            }
        }

        held.ForEach(client => client.Dispose());
    }

    [Fact]
    public async Task NegotiationsHoldTheAccountsPlacesUntilTheirWebSocketsComeOrTheyLapse()
    {
        string token = await RawRoomClient.SignUpAsync(Server.Address, DeviceIdentity.CreateRandom());
        var gate = Server.Get<HubGate>();
        using var http = new HttpClient { BaseAddress = Server.Address };
        http.DefaultRequestHeaders.Authorization = new("Bearer", token);
        // Returns the status and, on success, the connection token by which a WebSocket later
        // takes up this negotiation; the token is null when the request is refused.
        async Task<(HttpStatusCode Status, string? Id)> Negotiate()
        {
            using var answer = await http.PostAsync(Hubs.RoomsPath + "/negotiate?negotiateVersion=1", null);
            string? id = answer.IsSuccessStatusCode
                ? (string?)JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["connectionToken"]
                : null;
            return (answer.StatusCode, id);
        }

        // The WebSocket of a negotiation takes over its place.
        var (_, first) = await Negotiate();
        using var socket = new ClientWebSocket();
        // The id in the query ties this socket to the negotiation. Without it the socket would
        // count as a new connection and the negotiation would stay pending.
        await socket.ConnectAsync(
            new UriBuilder(Server.Address) { Scheme = "ws", Path = Hubs.RoomsPath, Query = $"id={first}&access_token={token}" }.Uri,
            CancellationToken.None);
        Assert.Equal(0, gate.PendingCount);

        var burst = new List<HttpStatusCode>();
        for (int attempt = 0; attempt < 40; attempt++)
            burst.Add((await Negotiate()).Status);
        // The open socket holds one place, so one fewer than the account's limit succeeds: with
        // five places, four of the forty.
        Assert.Equal(HubGate.ConnectionsPerAccount - 1, burst.Count(status => status == HttpStatusCode.OK));
        Assert.All(burst.Skip(HubGate.ConnectionsPerAccount - 1), status => Assert.Equal(HttpStatusCode.TooManyRequests, status));
        Assert.Equal(HubGate.ConnectionsPerAccount - 1, gate.PendingCount);
        // Pending negotiations take up places for direct connections too, so a WebSocket that
        // never negotiated is turned away as well.
        await Assert.ThrowsAsync<WebSocketException>(() => RawRoomClient.ConnectAsync(Server.Address, token));

        // What was never taken lapses, and nothing of the burst is kept. The places are free again, but negotiations come
        // back only at the pace of their share by the minute.
        Server.Clock.Advance(HubGate.PendingTime);
        Assert.Equal(0, gate.PendingCount);
        var later = new List<HttpStatusCode>();
        for (int attempt = 0; attempt < 3; attempt++)
            later.Add((await Negotiate()).Status);
        // The lapse has freed four places and two are taken again, so the third refusal is due to
        // the pace and not to a full account.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], later);
        // A WebSocket that skips the negotiation is not held to that pace and needs just a free
        // place.
        using var plain = await RawRoomClient.ConnectAsync(Server.Address, token);
        Server.Clock.Advance(HubGate.PendingTime);
        Assert.Equal(0, gate.PendingCount);
    }

    [Fact]
    public async Task AnAccountNegotiatesAtOnePaceFromWhereverItComes()
    {
        string token = await RawRoomClient.SignUpAsync(Server.Address, DeviceIdentity.CreateRandom());
        // Makes a new client for each call, bound to the given loopback address. The reason is
        // read only when the answer names a time to come back, so an empty one means that the pace
        // did not refuse.
        async Task<(HttpStatusCode Status, string Reason)> Negotiate(string address)
        {
            using var http = LoopbackAddress.Client(Server.Address, address);
            http.DefaultRequestHeaders.Authorization = new("Bearer", token);
            using var answer = await http.PostAsync(Hubs.RoomsPath + "/negotiate?negotiateVersion=1", null);
            return (answer.StatusCode, answer.Headers.RetryAfter is null ? "" : await answer.Content.ReadAsStringAsync());
        }

        // Repeats until the pace refuses. The account fills up first, and those refusals leave the
        // reason empty, so the loop goes on past them.
        var status = (HttpStatusCode.OK, "");
        for (int attempt = 0; attempt < 40 && status.Item2 == ""; attempt++)
            status = await Negotiate("127.0.0.2");

        // Only the pace's refusal says when to come back; a full account's does not.
        List<(HttpStatusCode Status, string Reason)> elsewhere = [];
        // The first address has made the attempts so far and the other two are new to the server.
        // Being refused there as well shows that the pace belongs to the account.
        foreach (string address in new[] { "127.0.0.2", "127.0.0.3", "127.0.1.1" })
            elsewhere.Add(await Negotiate(address));
        Assert.Equal([true, true, true], elsewhere.Select(answer => answer is (HttpStatusCode.TooManyRequests, { Length: > 0 })));
        Assert.All(elsewhere, answer => Assert.StartsWith("Too many negotiation attempts from this account.", answer.Reason));
    }

    /// <summary>
    /// The first header announces a body of 10 MB, and the second one of unknown length, which a
    /// check of the declared length alone would miss.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: 10485760")]
    [InlineData("Transfer-Encoding: chunked")]
    public async Task ANegotiationWithABodyIsRefusedBeforeTheBodyIsRead(string header)
    {
        string token = await RawRoomClient.SignUpAsync(Server.Address, DeviceIdentity.CreateRandom());
        // A bare socket can send the headers and then stay silent, whereas HttpClient would go on
        // to send the body.
        using var socket = new TcpClient();
        await socket.ConnectAsync(Server.Address.Host, Server.Address.Port);
        var stream = socket.GetStream();

        // The body never comes, so a server that waited for it would not answer.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"POST {Hubs.RoomsPath}/negotiate?negotiateVersion=1 HTTP/1.1\r\nHost: {Server.Address.Authority}\r\n" +
            $"Authorization: Bearer {token}\r\n{header}\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        // The time limit turns a server that waits for the body into a failed test instead of one
        // that hangs.
        string? status = await reader.ReadLineAsync().WaitAsync(Headless.LongestRealWait);

        Assert.Equal("HTTP/1.1 413 Payload Too Large", status);
    }

    [Fact]
    public async Task ANegotiationBeyondItsPaceIsRefusedWithoutWaitingForTheDatabase()
    {
        string token = await RawRoomClient.SignUpAsync(Server.Address, DeviceIdentity.CreateRandom());
        using var http = new HttpClient { BaseAddress = Server.Address };
        http.DefaultRequestHeaders.Authorization = new("Bearer", token);
        // Only the pace's refusal says when to come back; a full account's does not.
        async Task<(HttpStatusCode Status, bool Paced)> Negotiate()
        {
            using var answer = await http.PostAsync(Hubs.RoomsPath + "/negotiate?negotiateVersion=1", null);
            return (answer.StatusCode, answer.Headers.RetryAfter is not null);
        }

        var status = (HttpStatusCode.OK, false);
        // A 429 for a full account comes without a time to return, so the loop runs on until the
        // one from the pace appears.
        for (int attempt = 0; attempt < 40 && status != (HttpStatusCode.TooManyRequests, true); attempt++)
            status = await Negotiate();
        Assert.Equal((HttpStatusCode.TooManyRequests, true), status);

        // While other work holds the database, a flood of refusals must not queue behind it: the negotiation is answered, or
        // found waiting for the database, whichever comes first.
        var database = Server.Get<Database>();
        using var release = new ManualResetEventSlim();
        // Completed from inside the database work, so the test goes on only when the database is
        // really taken and not merely asked for.
        var held = new TaskCompletionSource();
        var holder = Task.Run(() => database.RunAsync(_ =>
        {
            held.SetResult();
            // Bounded, so that the database is let go even if the release never comes.
            return release.Wait(Headless.LongestRealWait);
        }));
        try
        {
            await held.Task.WaitAsync(Headless.LongestRealWait);
            var refused = Negotiate();
            // Ends on either result, so a negotiation that does queue is caught at once and need
            // not time out. The check after it tells the two apart.
            Assert.True(
                SpinWait.SpinUntil(() => refused.IsCompleted || database.Waiting > 0, Headless.LongestRealWait),
                "The negotiation was neither answered nor queued for the database.");
            Assert.True(refused.IsCompleted, "The refused negotiation waited for the database.");
            Assert.Equal((HttpStatusCode.TooManyRequests, true), await refused);
        }
        finally
        {
            // The release must come before the await, as the holder would otherwise block until
            // its own wait runs out.
            release.Set();
            await holder;
        }
    }

    [Fact]
    public async Task AnEmptyRoomIsKeptOnlyWithinTheShareOfWhoLeftIt()
    {
        var (ann, bob) = (await Connect("ann"), await Connect("bob"));
        await Outcome(ann, client => client.CreateRoom("big", Lasting with { Properties = new() { ["bulk"] = new string('x', 200_000) } }));
        await Outcome(ann, client => client.LeaveRoom());
        // Ann leaves "big" and then five small rooms, six in all, of which four may be kept. The
        // oldest go first, so "big" and "small 1" are gone and "small 2" is the oldest one left.
        for (int i = 1; i <= HeldRoomsPerAccount + 1; i++)
        {
            await Outcome(ann, client => client.CreateRoom($"small {i}", Lasting with { Properties = new() { ["s"] = "WaitingForPlayer" } }));
            await Outcome(ann, client => client.LeaveRoom());
        }

        Assert.Equal("Join refused: NoSuchRoom", await Outcome(bob, client => client.JoinRoom("big")));
        Assert.Equal("Join refused: NoSuchRoom", await Outcome(bob, client => client.JoinRoom("small 1")));
        Assert.Equal("joined small 2", await Outcome(bob, client => client.JoinRoom("small 2")));
    }

    [Fact]
    public async Task ARoomListIsASmallAnswerHoweverManyRoomsThereAre()
    {
        // Gives a text of exactly the longest allowed length when i has two digits, which is why
        // the numbers start at 10.
        string Long(char letter, int i) => $"{i}{new string(letter, RoomLimits.MaxNameLength - 2)}";
        var keys = Enumerable.Range(10, RoomLimits.MaxLobbyKeys).Select(i => Long('k', i)).ToList();
        var listed = Lasting with
        {
            LobbyKeys = keys,
            Properties = new(keys.Select(key => KeyValuePair.Create(key, (string?)Long('v', 10)))),
        };
        for (int owner = 0; owner < 4; owner++)
        {
            var peer = await Connect($"owner {owner}");
            // Each owner makes five rooms, leaving one before creating the next. Four stay empty
            // within the owner's share and the fifth is occupied, so the four owners leave twenty
            // rooms standing.
            for (int i = 0; i <= HeldRoomsPerAccount; i++)
            {
                if (peer.Client.Room is not null)
                    await Outcome(peer, client => client.LeaveRoom());
                await Outcome(peer, client => client.CreateRoom($"{owner}-{i}", listed));
            }
        }

        var asker = await Connect("asker");
        IReadOnlyList<RoomListing> rooms = [];
        asker.Client.RoomListUpdated += list => rooms = list;
        await Outcome(asker, client => client.RequestRoomList());

        // Twenty rooms exist, so at most 19 proves that the list was cut, and at least one that it
        // was not simply emptied.
        Assert.InRange(rooms.Count, 1, 19);
        Assert.InRange(rooms.Sum(room => room.Name.Length + room.Properties.CountCharacters()), 0, RoomLimits.MaxListCharacters);
    }

    [Fact]
    public async Task EchoesBeforeOpeningAreMetered()
    {
        // Connects but never invokes Open, so the echoes arrive while the connection has no player
        // yet.
        using var raw = await RawRoomClient.ConnectAsync(Server.Address, await RawRoomClient.SignUpAsync(Server.Address, DeviceIdentity.CreateRandom()));
        const int Sent = 20_000;
        // Sends in the background while the answers are counted, so that neither direction holds
        // up the other. The server is expected to close the connection midway, which makes a send
        // throw; that ends the loop quietly.
        var sending = Task.Run(async () =>
        {
            try
            {
                for (int i = 0; i < Sent; i++)
                    await raw.InvokeAsync("Echo", $"{i}");
            }
            catch (WebSocketException)
            {
            }
        });

        int answered = await raw.CountUntilClosedAsync("\"invocationId\":\"Echo\"");
        await sending;

        // Some echoes must be answered before the limit bites, and at most half of the 20,000 may
        // be.
        Assert.InRange(answered, 1, Sent / 2);
        Assert.Contains(Server.Warnings, warning => warning.Contains("floods the server before it opens"));
    }
}
