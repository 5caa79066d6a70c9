/*
 * Covers how players come into rooms, are refused, leave and are found by others. Seat puts peers
 * into the room "table", Connect adds a peer outside it, and Outcome runs one action and gives
 * what the peer logged, which the tests compare as text. Waiting times pass by advancing the
 * server's clock, not by real delays.
 */
using Velmoran.Protocol.Rooms;

namespace Velmoran.Tests.Server;

public sealed class RoomEntryTests : RoomServerTest
{
    /// <summary>
    /// An empty room with these options stays for 120 seconds, long enough for tests to leave it
    /// and return.
    /// </summary>
    private static readonly RoomOptions Lasting = new() { EmptyRoomMilliseconds = 120_000 };

    [Fact]
    public async Task ANewcomerLearnsTheRoomAsItStandsAndTheOthersLearnOfTheNewcomer()
    {
        // The room is hidden, which doesn't keep cat from joining it by name.
        var seated = await Seat(new() { IsVisible = false, Properties = new() { ["v"] = "3" } }, "ann", "bob");
        var cat = await Connect("cat");

        Assert.Equal("joined table", await Outcome(cat, client => client.JoinRoom("table")));

        Assert.Equal(["ann", "bob", "cat"], cat.Room.Members.Select(member => member.Properties["n"]));
        Assert.Equal(("3", seated[0].Id), (cat.Room.Properties["v"], cat.Room.MasterId));
        Assert.All(seated, peer => Assert.Equal(["cat entered"], peer.TakeLog()));
    }

    [Fact]
    public async Task EachWayOfFailingHasItsCodeAndEvictsNobody()
    {
        var seated = await Seat(new() { MaxPlayers = 2 }, "ann", "bob");
        var cat = await Connect("cat");
        // The same device makes this the same player on a second connection, who is refused below
        // because bob is still seated.
        var bobAgain = await Connect("bob", seated[1].Device);

        Assert.Equal("Create refused: NameInUse", await Outcome(cat, client => client.CreateRoom("table", new())));
        Assert.Equal("Create refused: NotAllowed", await Outcome(cat, client => client.CreateRoom("", new())));
        Assert.Equal("Join refused: NoSuchRoom", await Outcome(cat, client => client.JoinRoom("other")));
        Assert.Equal("Join refused: RoomFull", await Outcome(cat, client => client.JoinRoom("table")));
        // No properties are asked for, so the refusal comes from the only room being full.
        Assert.Equal("JoinRandom refused: NoMatch", await Outcome(cat, client => client.JoinRandomRoom([])));
        Assert.Equal("Join refused: StillActiveMember", await Outcome(bobAgain, client => client.JoinRoom("table")));
        Assert.Equal("Create refused: NotAllowed", await Outcome(seated[0], client => client.CreateRoom("second", new())));

        // Refusals cost cat nothing: the connection is still ready for another attempt.
        Assert.True(cat.Client.IsReady);
        Assert.Empty(seated[1].TakeLog());
    }

    /// <summary>
    /// One row differs in the version, the other in the edition; either must be enough to hide the
    /// room from joins by name and at random.
    /// </summary>
    [Theory]
    [InlineData("1.1", "main")]
    [InlineData("1.0", "premium")]
    public async Task VersionsAndEditionsNeverShareARoom(string version, string edition)
    {
        await Seat(new(), "ann");
        var bob = await Connect("bob", version: version, edition: edition);

        Assert.Equal("Join refused: NoSuchRoom", await Outcome(bob, client => client.JoinRoom("table")));
        Assert.Equal("JoinRandom refused: NoMatch", await Outcome(bob, client => client.JoinRandomRoom([])));
    }

    [Fact]
    public async Task ARandomJoinTakesTheOldestRoomThatSuitsAndTheListShowsTheVisibleOnes()
    {
        // Rooms are created in this order, which is also their order of age. For a seeker who
        // wants v = 1, the first five each fail for one reason: hidden, full, v = 2, nobody
        // inside, or the seeker's own player already there. That leaves "oldest" ahead of "newer".
        var open = Lasting with { LobbyKeys = ["v"], Properties = new() { ["v"] = "1", ["rack"] = "secret" } };
        (string Name, RoomOptions Options)[] rooms =
        [
            ("hidden", open with { IsVisible = false }),
            ("full", open with { MaxPlayers = 1 }),
            ("dearer", open with { Properties = new() { ["v"] = "2" } }),
            ("empty", open),
            ("own", open),
            ("oldest", open),
            ("newer", open),
        ];
        Dictionary<string, RoomPeer> hosts = [];
        foreach (var (name, options) in rooms)
            await Outcome(hosts[name] = await Connect(name), client => client.CreateRoom(name, options));
        // The room outlives its host's leaving thanks to Lasting, so it is still listed but must
        // not be chosen at random.
        await Outcome(hosts["empty"], client => client.LeaveRoom());
        // With the device of the host of "own", the seeker is the same player as that room's
        // member.
        var seeker = await Connect("seeker", hosts["own"].Device);
        IReadOnlyList<RoomListing> listed = [];
        seeker.Client.RoomListUpdated += list => listed = list;

        await Outcome(seeker, client => client.RequestRoomList());
        Assert.Equal(["full", "dearer", "empty", "own", "oldest", "newer"], listed.Select(room => room.Name));
        Assert.All(listed, room => Assert.Equal(["v"], room.Properties.Keys));
        // Only "v" is a lobby key, so "rack" can't be matched even though the rooms hold that very
        // value.
        Assert.Equal("JoinRandom refused: NoMatch", await Outcome(seeker, client => client.JoinRandomRoom(new() { ["rack"] = "secret" })));
        Assert.Equal("joined oldest", await Outcome(seeker, client => client.JoinRandomRoom(new() { ["v"] = "1" })));
    }

    [Fact]
    public async Task AnEmptyRoomWaitsForItsOwnPlayersAndEachReturnStartsTheWaitAnew()
    {
        var seated = await Seat(Lasting with { Properties = new() { ["s"] = "Ongoing" } }, "ann", "bob");
        var (bob, stranger) = (seated[1], await Connect("cat"));
        Array.ForEach(seated, peer => peer.Client.LeaveRoom());
        await Settle();
        // The empty room is still there, but cat was never in it, so the refusal is NotAllowed and
        // not NoSuchRoom.
        Assert.Equal("Join refused: NotAllowed", await Outcome(stranger, client => client.JoinRoom("table")));

        // Each pass returns after 119 of the 120 seconds. The two waits add up to 238, so the
        // second return succeeds only if the first one started the wait anew. The 500 seconds of
        // the second stay show that time doesn't count against an occupied room.
        foreach (int secondsInRoom in (int[])[0, 500])
        {
            Server.Clock.Advance(TimeSpan.FromSeconds(119));
            Assert.Equal("joined table", await Outcome(bob, client => client.JoinRoom("table")));
            Assert.Equal((true, "Ongoing"), (bob.Client.IsMaster, bob.Room.Properties["s"]));
            Server.Clock.Advance(TimeSpan.FromSeconds(secondsInRoom));
            await Outcome(bob, client => client.LeaveRoom());
        }

        // Exactly 120 seconds after the last leave, the room is gone even for its own player.
        Server.Clock.Advance(TimeSpan.FromSeconds(120));
        Assert.Equal("Join refused: NoSuchRoom", await Outcome(bob, client => client.JoinRoom("table")));
    }

    [Fact]
    public async Task OneWhoLeavesIsOutAtOnceHearsNoMoreAndIsReadyOnTheAcknowledgement()
    {
        var seated = await Seat(new(), "ann", "bob");
        var (ann, bob) = (seated[0], seated[1]);
        // The write is made before bob leaves, and he must not hear of it afterwards, although
        // ann's log below shows that it went through.
        ann.Client.SetRoomProperties(new() { ["k"] = "on its way" });
        await ann.Client.CatchUpAsync();

        bob.Client.LeaveRoom();
        // Read without settling first: leaving shows at once, before the server has answered,
        // while IsReady stays false until it has.
        Assert.Equal(["left"], bob.TakeLog());
        Assert.False(bob.Client.IsReady);

        await Settle();
        Assert.Empty(bob.TakeLog());
        Assert.True(bob.Client.IsReady);
        Assert.Equal(["written", "bob left"], ann.TakeLog());
    }

    [Fact]
    public async Task FriendsAndTheBackendCanAskWhoIsWhere()
    {
        var ann = await Connect("ann", socialId: "social-ann");
        var bob = await Connect("bob", socialId: "social-bob");
        await Outcome(ann, client => client.CreateRoom("table", new()));
        IReadOnlyList<FriendPresence> answer = [];
        bob.Client.FriendsUpdated += friends => answer = friends;

        // The answer keeps the order of the question and includes the unknown id. The first flag
        // is true for both connected players, the second only for ann, who is in a room.
        await Outcome(bob, client => client.FindFriends(["social-ann", "social-bob", "nobody"]));

        Assert.Equal([new("social-ann", true, true), new("social-bob", true, false), new("nobody", false, false)], answer);
        // The server's own view is asked by room, edition and player. Ann is found under the main
        // edition but not under the other, though the room's name is the same.
        var presence = Server.Get<Velmoran.Server.IRoomPresence>();
        Assert.Equal(
            (true, false, false),
            (presence.IsInRoom("table", Client.MainEdition, ann.Device.PlayerId),
                presence.IsInRoom("table", Client.MainEdition, bob.Device.PlayerId),
                presence.IsInRoom("table", "org.velmoran.premium", ann.Device.PlayerId)));
    }
}
