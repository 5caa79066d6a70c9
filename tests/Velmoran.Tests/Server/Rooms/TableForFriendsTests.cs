/*
 * Checks who gets into a table that is held by a key, by a guest list or by having started, and
 * what wrong guesses cost. Ann usually hosts "table" through Seat, others try to enter, and
 * Outcome gives the acting peer's log as one string to compare. The tests on guessing also look
 * room codes up over HTTP, since those look-ups and the joins draw on the same budgets. Budgets
 * refill with the server's clock, which a test moves by hand, so the number of misses before an
 * assertion matters.
 */
using System.Net;
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

/// <summary>What a stranger, speaking the wire as it likes, can do at tables that are not open to all.</summary>
public sealed class TableForFriendsTests : RoomServerTest
{
    /// <summary>
    /// The guesses below are small numbers padded to seven digits, such as 0000001, so they all
    /// miss as long as GuessesPerMinute stays below 12345.
    /// </summary>
    private const string Code = "0012345";

    /// <summary>
    /// Shared by the tests and never changed: a test that needs other options derives them using
    /// "with", and Seat copies the properties before it edits them.
    /// </summary>
    private static readonly RoomOptions ForFriends = new()
    {
        JoinKey = Code,
        LobbyKeys = ["s", "pt"],
        Properties = new() { ["s"] = RoomKeys.WaitingState, ["pt"] = "Invitational" },
    };

    [Fact]
    public async Task ATableWithAKeyIsListedToNobodyAndLetsInOnlyWhoHoldsTheKeyOrSatThere()
    {
        var ann = (await Seat(ForFriends, "ann"))[0];
        var dan = await Connect("dan");
        await Outcome(dan, client => client.CreateRoom("public", ForFriends with
        {
            JoinKey = null,
            Properties = new() { ["s"] = RoomKeys.WaitingState, ["pt"] = "Multiplayer" },
        }));
        var stranger = await Connect("stranger");
        IReadOnlyList<RoomListing> listed = [];
        stranger.Client.RoomListUpdated += list => listed = list;

        await Outcome(stranger, client => client.RequestRoomList());
        Assert.Equal(["public"], listed.Select(room => room.Name));
        // Ann's table has the very "pt" asked for, so NoMatch shows that a random join passes over
        // a table with a key.
        Assert.Equal("JoinRandom refused: NoMatch", await Outcome(stranger, client => client.JoinRandomRoom(new() { ["pt"] = "Invitational" })));
        // No key, a wrong one and the right one with a space after it get one and the same answer,
        // which does not give away that the room exists.
        foreach (string? key in (string?[])[null, "7654321", Code + " "])
            Assert.Equal("Join refused: NoSuchRoom", await Outcome(stranger, client => client.JoinRoom("table", key)));
        await AssertNoRawClientGetsIn(ann);

        var guest = await Connect("guest");
        Assert.Equal("joined table", await Outcome(guest, client => client.JoinRoom("table", Code)));
        await Outcome(guest, client => client.LeaveRoom());
        // The guest has sat at the table before, so this second join needs no key.
        Assert.Equal("joined table", await Outcome(guest, client => client.JoinRoom("table")));
    }

    [Fact]
    public async Task AWrongKeySpendsTheBudgetOfAWrongRoomCode()
    {
        await Seat(ForFriends, "ann");
        var guesser = await Connect("guesser");
        int perMinute = Server.Options.Settings.GuessesPerMinute;
        // Starting at 1 makes one miss fewer than the budget and leaves the last for the create
        // below. With a budget of 10, that is nine joins and then the create.
        for (int guess = 1; guess < perMinute; guess++)
            Assert.Equal("Join refused: NoSuchRoom", await Outcome(guesser, client => client.JoinRoom("table", $"{guess:D7}")));

        // A name in use is a guess too, since a create would otherwise tell which names are live.
        Assert.Equal("Create refused: NameInUse", await Outcome(guesser, client => client.CreateRoom("table", ForFriends)));

        // Out of guesses, a client cannot tell a hit from a miss: the right key is refused too, a create whatever its name,
        // and a look-up over HTTP.
        Assert.Equal("Join refused: NotAllowed", await Outcome(guesser, client => client.JoinRoom("table", Code)));
        Assert.Equal("Create refused: NotAllowed", await Outcome(guesser, client => client.CreateRoom("free", ForFriends)));
        // The looker has an account of its own and has not guessed yet, so being throttled shows
        // that this budget is not kept by account alone.
        using var looker = await SignUp(Server.Locator);
        await Refused(Throttled, looker.Backend.QueryAsync(InvitationalRooms, "RoomCode", "7654321"));

        // A minute divided by the budget wins back one guess, for example six seconds at 10 a
        // minute, and the right key then works again.
        Server.Clock.Advance(TimeSpan.FromMinutes(1) / perMinute);
        Assert.Equal("joined table", await Outcome(guesser, client => client.JoinRoom("table", Code)));
    }

    [Fact]
    public async Task AnAccountsWrongRoomCodesCountWhereverItGuesses()
    {
        await Seat(ForFriends, "ann");
        var guesser = await Connect("guesser");
        string token = await guesser.Tokens!(false) ?? throw new InvalidOperationException("No token.");
        int perMinute = Server.Options.Settings.GuessesPerMinute;

        // Half of the account's guesses in the rooms, and the rest over HTTP, each from an address of its own.
        for (int guess = 0; guess < perMinute / 2; guess++)
            Assert.Equal("Join refused: NoSuchRoom", await Outcome(guesser, client => client.JoinRoom("table", $"{guess:D7}")));
        // Goes on where the first loop stopped, so the two add up to the whole budget even when it
        // is odd: of 5 guesses, 2 go to the rooms and 3 over HTTP. The guess is also the last part
        // of the address, so it must not pass 255.
        for (int guess = perMinute / 2; guess < perMinute; guess++)
        {
            using var elsewhere = new Stranger(Server.Address, $"127.0.1.{guess}") { Token = token };
            using var miss = await FindRoom(elsewhere, $"{guess:D7}");
            Assert.Equal(HttpStatusCode.OK, miss.StatusCode);
        }

        // Then a fresh address is held back, and so is the connection to the rooms, each told whose guesses are spent.
        const string Spent = "Too many room code attempts from this account.";
        // No guess has come from this address, so only the account behind the token can be the
        // reason for the refusal.
        using var fresh = new Stranger(Server.Address, "127.0.2.1") { Token = token };
        using var refused = await FindRoom(fresh, Code);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.StartsWith(Spent, await refused.Content.ReadAsStringAsync());
        string reason = "";
        // The peer's log keeps the error of a refusal but not its message, so the message is
        // caught here.
        guesser.Client.EntryRefused += refusal => reason = refusal.Message;
        Assert.Equal("Join refused: NotAllowed", await Outcome(guesser, client => client.JoinRoom("table", Code)));
        Assert.StartsWith(Spent, reason);

        // Nobody else at those addresses is held up.
        using var neighbour = new Stranger(Server.Address, "127.0.2.1");
        await neighbour.SignUp();
        using var found = await FindRoom(neighbour, Code);
        Assert.Equal(HttpStatusCode.OK, found.StatusCode);
        // Bob connects by the same locator as the guesser but with another account, and is let in.
        Assert.Equal("joined table", await Outcome(await Connect("bob"), client => client.JoinRoom("table", Code)));
    }

    [Fact]
    public async Task ATableForInvitedFriendsLetsInOnlyItsGuests()
    {
        var ann = (await Seat(ForFriends with { JoinKey = null, AdmittedUsers = ["social-bob"] }, "ann"))[0];
        var eve = await Connect("eve", socialId: "social-eve");
        // Starts as null, not as an empty list, so that the Assert.Empty below fails if no list
        // ever arrives.
        IReadOnlyList<RoomListing>? listed = null;
        eve.Client.RoomListUpdated += list => listed = list;

        await Outcome(eve, client => client.RequestRoomList());
        Assert.Equal("Join refused: NoSuchRoom", await Outcome(eve, client => client.JoinRoom("table")));
        // Connect first has the social id confirmed for Bob's account and then enters the rooms
        // under it, which is how he matches AdmittedUsers.
        var bob = await Connect("bob", socialId: "social-bob");
        Assert.Equal("joined table", await Outcome(bob, client => client.JoinRoom("table")));

        Assert.Empty(listed!);
        Assert.Equal(["bob entered"], ann.TakeLog());
    }

    [Fact]
    public async Task NobodyTakesTheRoleFromAHostThatIsThereAndAStartedTableTakesNoNewcomer()
    {
        var seated = await Seat(new() { MaxPlayers = 4 }, "ann", "bob");
        var (ann, bob) = (seated[0], seated[1]);

        var cat = await Connect("cat");
        await Outcome(cat, client => client.JoinRoom("table"));
        Assert.Equal("", await Outcome(cat, client => client.SetMaster(cat.Id)));
        Assert.Equal(ann.Id, cat.Room.MasterId);
        Assert.Equal(["cat entered"], ann.TakeLog());

        await Outcome(ann, client => client.SetRoomProperties(new() { ["s"] = "Ongoing" }, maxPlayers: 0, isVisible: false));
        var eve = await Connect("eve");
        // A started table answers NotAllowed, where one with a key or a guest list answers
        // NoSuchRoom.
        Assert.Equal("Join refused: NotAllowed", await Outcome(eve, client => client.JoinRoom("table")));
        await AssertNoRawClientGetsIn(ann);

        await Outcome(bob, client => client.LeaveRoom());
        // Bob sat here before the start, so he is no newcomer and may return. The count of 3 is
        // Ann, Cat and himself.
        Assert.Equal("joined table", await Outcome(bob, client => client.JoinRoom("table")));
        Assert.Equal((ann.Id, 3), (bob.Room.MasterId, bob.Room.Members.Count));
    }

    [Theory]
    [InlineData("evil-version", "main")]
    [InlineData("1.0", "premium")]
    public async Task AnInvitationIsDeletedOnlyFromTheRoomThatItAnnounced(string version, string edition)
    {
        using var host = await SignUp(Server.Locator);
        using var guest = await SignUp(Server.Locator);
        using var thief = await SignUp(Server.Locator);
        // The peer uses the host's own device, so the player in the room and the account that
        // registers the invitation belong together.
        await Outcome(await Connect("host", host.Device), client => client.CreateRoom("RO_1", ForFriends));
        await host.Call(
            "RegisterInvitationalGame",
            ("roomName", "RO_1"),
            ("roomCode", Code),
            ("gameValueIndex", 0f),
            ("turnTimeIndex", 0f),
            ("userObjectId", host.Id));

        var impostor = await Connect("thief", thief.Device, version, edition);
        // The name is in use already, yet the create succeeds, because rooms of another version or
        // edition are kept apart. The thief is thus in a room called RO_1, but not in the one
        // announced.
        Assert.Equal("joined RO_1", await Outcome(impostor, client => client.CreateRoom("RO_1", new())));
        await thief.Call("DeleteInvitationalGame", ("roomName", "RO_1"));
        Assert.NotNull(await guest.Backend.QueryAsync(InvitationalRooms, "RoomCode", Code));

        // The guest joins the announced room under the default version and edition, and as a mere
        // member may delete the invitation.
        await Outcome(await Connect("guest", guest.Device), client => client.JoinRoom("RO_1", Code));
        await guest.Call("DeleteInvitationalGame", ("roomName", "RO_1"));
        Assert.Null(await host.Backend.QueryAsync(InvitationalRooms, "RoomCode", Code));
    }

    /// <summary>
    /// Returns the bare response, so that a caller can check the status and text of a refusal. The
    /// caller disposes of it.
    /// </summary>
    private static Task<HttpResponseMessage> FindRoom(Stranger client, string code) =>
        client.Post(ServerRoutes.QueryDocuments, new { path = InvitationalRooms, field = "RoomCode", value = code });

    /// <summary>A client of its own that asks for the room by name alone: it is refused, and the host hears nothing of it.</summary>
    private async Task AssertNoRawClientGetsIn(RoomPeer host)
    {
        using var raw = await RawRoomClient.JoinAsync(Server.Address, "table");
        // Waits for either answer, so that a client wrongly let in fails the assertion at once and
        // does not leave the test waiting for a refusal.
        Assert.Contains("entryRefused", await raw.ReadUntilAnyAsync("\"entryRefused\"", "\"joined\""));
        // Without this the host might not have heard of an entry yet, and the check below would
        // prove nothing.
        await Settle();
        Assert.DoesNotContain("raw entered", host.TakeLog());
    }
}
