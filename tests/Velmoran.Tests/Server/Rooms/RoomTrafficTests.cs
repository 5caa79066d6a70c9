/*
 * Checks how property writes, calls and changes of master travel between clients that share one
 * room. The tests seat their peers with Seat, which leaves the logs empty, act through
 * RoomPeer.Client, and compare what TakeLog or a handler of their own has recorded. Settle carries
 * requests to the server and its answers back, so an assertion placed before it sees a client that
 * has not handled those answers yet. The first peer seated creates the room and starts as its
 * master.
 */
using Velmoran.Protocol.Rooms;

namespace Velmoran.Tests.Server;

public sealed class RoomTrafficTests : RoomServerTest
{
    [Fact]
    public async Task EveryWriteIsEchoedToAllInOrderAndTheCopyChangesOnlyWithItsEcho()
    {
        var seated = await Seat(new() { Properties = new() { ["s"] = "waiting", ["gone"] = "x" } }, "ann", "bob");
        var master = seated[0];
        var seen = seated.ToDictionary(peer => peer, _ => new List<string?>());
        // Notes the value of "s" at the moment of the event. The peer's own log would only say
        // "written", and the final state could not show the order of the echoes.
        foreach (var peer in seated)
            peer.Client.RoomPropertiesChanged += () => seen[peer].Add(peer.Room.Properties["s"]);

        master.Client.SetRoomProperties([]);
        master.Client.SetRoomProperties(new() { ["s"] = "ongoing", ["gone"] = null }, maxPlayers: 3, isVisible: false);
        master.Client.SetRoomProperties(new() { ["s"] = "ended" });
        Assert.Equal("waiting", master.Room.Properties["s"]);
        await Settle();

        Assert.All(seated, peer =>
        {
            // The empty write is echoed too, while "s" is still "waiting", hence three entries for
            // three writes. The null in the second write removes "gone", and the third names
            // neither maxPlayers nor isVisible, so 3 and false stay.
            Assert.Equal(["waiting", "ongoing", "ended"], seen[peer]);
            Assert.Equal(["s"], peer.Room.Properties.Keys);
            Assert.Equal((3, false), (peer.Room.MaxPlayers, peer.Room.IsVisible));
        });
    }

    [Fact]
    public async Task EveryTextOfAWriteArrivesAsItWasWritten()
    {
        PropertyTable texts = new()
        {
            [""] = "",
            ["q\"\\/\n\t\u0001"] = "a\"b\\c\r\u001f<>&'",
            ["zażółć"] = "한국어 עברית 中文 العربية 🀄",
            ["long"] = new string('x', 200),
            ["edge"] = new string('é', 24) + new string('y', 24),
            ["gone"] = "soon",
        };
        var seated = await Seat(new(), "ann", "bob", "cat");
        seated[0].Client.SetRoomProperties(texts);
        seated[0].Client.SetRoomProperties(new() { ["gone"] = null, ["again"] = texts["zażółć"] });
        await Settle();
        // Dan joins after both writes, so he gets the texts with the room as he enters, where the
        // others got them as echoes.
        var late = await Connect("dan");
        late.Client.JoinRoom("table");
        await Settle();

        texts.Remove("gone");
        texts["again"] = texts["zażółć"];
        Assert.All([.. seated, late], peer => Assert.Equal(texts, peer.Room.Properties));
    }

    [Fact]
    public async Task ACallRunsOnceOnEachRecipientAndAtOnceOnItsSender()
    {
        var seated = await Seat(new(), "ann", "bob", "cat");
        var (ann, bob, cat) = (seated[0], seated[1], seated[2]);

        ann.Client.Call(CallTarget.Master, "Own");
        bob.Client.Call(CallTarget.Master, "Move", "1");
        bob.Client.Call(CallTarget.All, "Chat", "a", "b");
        // Read before Settle, so neither run has come back by way of the server. Bob's Move is
        // missing from his own log because he is not the master.
        Assert.Equal(["Own() from ann"], ann.TakeLog());
        Assert.Equal(["Chat(a,b) from bob"], bob.TakeLog());

        await Settle();
        Assert.Equal(["Move(1) from bob", "Chat(a,b) from bob"], ann.TakeLog());
        Assert.Empty(bob.TakeLog());
        Assert.Equal(["Chat(a,b) from bob"], cat.TakeLog());
    }

    [Fact]
    public async Task ACallGoesToWhoeverIsMasterWhenItArrivesAndAfterItsSendersEarlierChanges()
    {
        var seated = await Seat(new(), "ann", "bob", "cat");
        var (ann, bob, cat) = (seated[0], seated[1], seated[2]);
        ann.Client.SetMaster(cat.Id);
        // Only Ann catches up: the server then knows of the switch before Bob's requests reach it,
        // though Bob has not been serviced since. A Settle here would let him hear of it first.
        await ann.Client.CatchUpAsync();

        bob.Client.SetPlayerProperties(new() { ["n"] = "robert" });
        bob.Client.Call(CallTarget.Master, "Move");
        await Settle();

        Assert.Equal(["cat is master of 3"], ann.TakeLog());
        Assert.Equal(["cat is master of 3", "Move() from robert"], cat.TakeLog());
    }

    [Fact]
    public async Task OnlyTheMasterHandsOnItsRoleAndNobodyTakesItFromAMasterThatIsThere()
    {
        var seated = await Seat(new(), "ann", "bob", "cat");
        var (ann, bob, cat) = (seated[0], seated[1], seated[2]);

        // A change of master that is turned down raises no event, so it shows as an empty outcome.
        Assert.Equal("", await Outcome(bob, client => client.SetMaster(cat.Id)));
        Assert.Equal("", await Outcome(bob, client => client.SetMaster(bob.Id)));
        Assert.Equal("", await Outcome(ann, client => client.SetMaster("PL_nobody")));
        Assert.Equal("bob is master of 3", await Outcome(ann, client => client.SetMaster(bob.Id)));
        Assert.Equal("", await Outcome(ann, client => client.SetMaster(ann.Id)));
    }

    [Fact]
    public async Task AMasterThatDisconnectsFirstSendsWhatIsQueuedAndTheLongestPresentMemberFollows()
    {
        var seated = await Seat(new(), "ann", "bob", "cat");
        var (ann, cat) = (seated[0], seated[2]);

        for (int i = 1; i <= 200; i++)
            ann.Client.SetRoomProperties(new() { ["move"] = $"{i}" });
        ann.Client.Disconnect();
        // The server notices the closed socket in its own time, so this polls until Cat's three
        // members have become two.
        await SettleUntil(() => cat.Room.Members.Count == 2);

        // Cat's copy already counts two members when the switch is told, and Ann's departure comes
        // after it. Bob follows her because he was seated second.
        Assert.Equal([.. Enumerable.Repeat("written", 200), "bob is master of 2", "ann left"], cat.TakeLog());
        Assert.Equal(["left", "disconnected: ByClient"], ann.TakeLog());
    }
}
