/*
 * Plays clients that lie, overstep, send nonsense, flood or stop reading, and checks that the room
 * server contains them while honest players carry on. Tests seat ordinary peers, then misbehave
 * either through a normal client or through a raw connection that sends hand-written JSON. Outcome
 * runs one action and returns what the peer heard of it, and SettleUntil waits for an effect that
 * comes later. The tests of slow readers also advance the server's clock between writes.
 */
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;
using Velmoran.Server.Realtime;

namespace Velmoran.Tests.Server;

public sealed class HostileClientTests : RoomServerTest
{
    private static readonly RoomOptions Table = new() { Properties = new() { ["s"] = "Ongoing" } };

    [Fact]
    public async Task NobodyCanGoByAnothersPlayerId()
    {
        var seated = await Seat(Table, "ann", "bob");
        var (ann, bob) = (seated[0], seated[1]);
        var thief = Add(new RoomPeer(Server.Locator, "thief"));
        // Both attempts use the thief's own tokens with ann's player id, once claiming ann's user
        // id as well and once the thief's own.
        foreach (var (playerId, userId) in new[] { (ann.Id, ann.Id), (ann.Id, thief.Id) })
        {
            using var client = new RoomClient(playerId, Server.Locator, thief.Tokens);
            client.Connect(userId, "1.0", "main");
            await client.CatchUpAsync();
            client.Service(0);
            Assert.Equal(RoomClientState.Disconnected, client.State);
        }

        // Bob tries to clear the property that carries his id and then to put ann's id there.
        // Ann's view of him, as the second member, must still show his own.
        await Outcome(bob, client => client.SetPlayerProperties(new() { ["i"] = null }));
        await Outcome(bob, client => client.SetPlayerProperties(new() { ["i"] = ann.Id }));
        Assert.Equal(bob.Id, ann.Room.Members[1].Properties["i"]);

        await Outcome(bob, client => client.LeaveRoom());
        Assert.Equal("Join refused: NotAllowed", await Outcome(bob, client => client.JoinRoom("table")));
    }

    [Fact]
    public async Task OnlyTheMasterWritesTheRoomAndOnlyWithinItsLimits()
    {
        var seated = await Seat(Table, "ann", "bob");
        var (ann, bob) = (seated[0], seated[1]);
        // With the room's own "s" these 1,023 make 1,024 properties. That write passes, and one
        // more key is refused.
        var filling = new PropertyTable(Enumerable.Range(1, 1023).Select(i => KeyValuePair.Create($"k{i}", (string?)"v")));
        // One value of 150,000 characters fits in the room; a second, which would bring it to
        // 300,000, is refused.
        string bulk = new('x', 150_000);

        Assert.Equal("", await Outcome(bob, client => client.SetRoomProperties(new() { ["s"] = "Ended" }, 1, false)));
        Assert.Equal("written", await Outcome(ann, client => client.SetRoomProperties(filling)));
        // A write is taken or refused as a whole: the key too many also keeps the change of "s" in
        // the same write from happening.
        Assert.Equal("", await Outcome(ann, client => client.SetRoomProperties(new() { ["s"] = "Ended", ["one more"] = "v" })));
        Assert.Equal("written", await Outcome(ann, client => client.SetRoomProperties(new() { ["k1"] = bulk })));
        Assert.Equal("", await Outcome(ann, client => client.SetRoomProperties(new() { ["k2"] = bulk })));

        // Read from bob's copy of the room, so it also shows that nothing of the refused writes
        // was sent out to the members.
        Assert.Equal(("Ongoing", 0, true), (bob.Room.Properties["s"], bob.Room.MaxPlayers, bob.Room.IsVisible));
    }

    [Fact]
    public async Task MalformedRequestsReachNobodyAndASenderCannotBeForged()
    {
        var ann = (await Seat(new(), "ann"))[0];
        using var raw = await RawRoomClient.JoinAsync(Server.Address, "table");
        // The last request is well formed apart from its extra senderId, which claims to be ann.
        // It also marks the end: once ann hears it, the requests sent before it have had their
        // turn.
        string[] requests =
        [
            """{"$type":"call","target":1,"name":"X","arguments":[null]}""",
            """{"$type":"call","target":1,"name":"X","arguments":null}""",
            """{"$type":"call","target":7,"name":"X","arguments":[]}""",
            """{"$type":"call","target":1}""",
            """{"$type":"writePlayer","changes":{"n":5}}""",
            """{"$type":"findFriends","userIds":[null]}""",
            """{"$type":"create","name":"x","options":{"lobbyKeys":[null]},"player":{}}""",
            """{"$type":"create","name":"x","options":{"properties":null},"player":{}}""",
            """{"$type":"unheard of"}""",
            $$"""{"$type":"call","target":1,"name":"Last","arguments":[],"senderId":"{{ann.Id}}"}""",
        ];

        bool heard = false;
        ann.Client.Called += _ => heard = true;
        foreach (string request in requests)
            await raw.RequestAsync(request);
        await SettleUntil(() => heard);

        // The log holds the arrival and the last call and nothing else, and that call is put down
        // to raw, not to the id in its senderId.
        Assert.Equal(["raw entered", "Last() from raw"], ann.TakeLog());
        Assert.Empty(Server.Warnings);
    }

    /// <summary>
    /// In the first case the text alone is as long as the limit, so the message around it goes
    /// over. The second floods by number, with 5,000 tiny calls, and the third by size, with 50
    /// calls of 200,000 characters, ten million in all.
    /// </summary>
    [Theory]
    [InlineData(1, Hubs.MaxMessageBytes, 0, false)]
    [InlineData(5_000, 1, 500, true)]
    [InlineData(50, 200_000, 5, true)]
    public async Task AnOversizedMessageOrAFloodCostsItsSenderTheConnection(
        int count, int length, int mostDelivered, bool floods)
    {
        var seated = await Seat(Table, "ann", "bob");
        var (ann, bob) = (seated[0], seated[1]);
        List<string> warned = [];
        bob.Client.Warned += warned.Add;

        for (int i = 0; i < count; i++)
            bob.Client.Call(CallTarget.Master, "Spam", new string('x', length));
        // Waits for both sides of the drop: ann sees the room without bob, and bob's client knows
        // that it is no longer connected.
        await SettleUntil(() => ann.Room.Members.Count == 1 && !bob.Client.IsReady);

        // A flood may deliver a few calls before it is cut off, so there is an upper bound and not
        // an exact count.
        Assert.InRange(ann.TakeLog().Count(line => line.StartsWith("Spam")), 0, mostDelivered);
        Assert.Equal(floods, warned.Exists(warning => warning.Contains("The server ends this connection: it floods the server.")));
        // Even an empty write needs an answer from the server, so this shows that ann's connection
        // outlived the flood.
        Assert.Equal("written", await Outcome(ann, client => client.SetRoomProperties([])));
    }

    [Fact]
    public async Task AClientThatStopsReadingIsDroppedAndHoldsUpNobody()
    {
        var seated = await Seat(new(), "ann", "bob");
        var (ann, bob) = (seated[0], seated[1]);
        using var deaf = await RawRoomClient.JoinAsync(Server.Address, "table");
        await SettleUntil(() => bob.Room.Members.Count == 3);

        // The sockets' own buffers take a few megabytes before anything waits in the server.
        for (int i = 0; i < 400 && bob.Room.Members.Count == 3; i++)
        {
            // The round's number in front makes each value different, so the check below proves
            // that this round's write reached bob and not an older one.
            string value = $"{i}{new string('x', 200_000)}";
            // Spaces the writes out on the server's clock, so that ann's rounds of 200,000
            // characters do not come as a burst.
            Server.Clock.Advance(TimeSpan.FromSeconds(2));
            await Outcome(ann, client => client.SetRoomProperties(new() { ["bulk"] = value }));
            Assert.Equal(value, bob.Room.Properties["bulk"]);
        }

        await SettleUntil(() => bob.Room.Members.Count == 2);
        Assert.Contains(Server.Warnings, warning => warning.Contains("does not keep up"));
    }

    [Fact]
    public async Task AnAccountThatReadsNoneOfItsConnectionsKeepsNoMoreWaitingThanTwoWould()
    {
        // One device and one token serve all three silent connections, so they belong to the same
        // account. Each sits in a room of its own with its own host.
        var device = DeviceIdentity.CreateRandom();
        string token = await RawRoomClient.SignUpAsync(Server.Address, device);
        var hosts = new List<RoomPeer>();
        var deaf = new List<RawRoomClient>();
        for (int table = 0; table < 3; table++)
        {
            var host = await Connect($"host {table}");
            await Outcome(host, client => client.CreateRoom($"table {table}", new()));
            var connection = await RawRoomClient.OpenAsync(Server.Address, device, token);
            await connection.RequestAsync($$$"""{"$type":"join","name":"table {{{table}}}","player":{"n":"deaf"}}""");
            hosts.Add(host);
            deaf.Add(connection);
        }

        await SettleUntil(() => hosts.TrueForAll(host => host.Room.Members.Count == 2));

        // Each of the three keeps less waiting than a connection may on its own, but together they keep more than two may.
        for (int i = 0; i < 400 && hosts.TrueForAll(host => host.Room.Members.Count == 2); i++)
        {
            string value = $"{i}{new string('x', 200_000)}";
            Server.Clock.Advance(TimeSpan.FromSeconds(2));
            foreach (var host in hosts)
                await Outcome(host, client => client.SetRoomProperties(new() { ["bulk"] = value }));
        }

        // One dropped connection is enough, as it relieves the total that the three share.
        await SettleUntil(() => hosts.Exists(host => host.Room.Members.Count == 1));
        Assert.Contains(Server.Warnings, warning => warning.Contains("the connections of its account or its address do not keep up"));
        deaf.ForEach(connection => connection.Dispose());
        // What waits for a connection must be given back when it ends; a count that stayed above
        // zero would weigh on later connections.
        await SettleUntil(() => Server.Get<HubGate>().OutboxWaiting == 0);
    }
}
