/*
 * Checks invitations to private rooms, both those found by a room code and those sent to named
 * players. Register creates a room with a code, and the tests then look it up, delete it or
 * register against it as creator, guest or stranger. Wrong guesses are limited per player and
 * minute, so several tests start their own server with a small limit and use it up. Presence
 * stands in for the knowledge of who sits in which room, which decides whether someone other than
 * the creator may read or delete it.
 */
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.DependencyInjection;
using Velmoran.Protocol;
using Velmoran.Server;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

public sealed class InvitationTests : BackendTest
{
    private const string PrivateRoom = "PrivateGames/Games/Rooms/RO_1";

    [Fact]
    public async Task ACodeFindsItsRoomUntilItExpires()
    {
        var (host, guest) = (await NewPlayer(), await NewPlayer());
        await host.Update(host.RecordPath, ("PlayerName", "Ann"), ("XP", 40));
        await Register(host, "RO_1", "0012345");

        // The code is text, so its leading zeros must survive. The two indexes are sent as floats
        // and answered as whole numbers, and the creator's name and XP come from the record
        // updated above.
        AssertJson(
            """
            {'RoomName':'RO_1','RoomCode':'0012345','GameValueIndex':2,'TurnTimeIndex':3,
             'CreatorUserData':{'PlayerName':'Ann','PlayerImageURL':'','XP':40,'Score':0}}
            """,
            JsonSerializer.SerializeToNode(await guest.Backend.QueryAsync(InvitationalRooms, "RoomCode", "0012345")));
        // The first two collide with the live room, one by its code and one by its name. The other
        // three are malformed: a code of six digits, a slash in the name, which would split the
        // document path, and a stake index of 8.
        await Refused(Conflict, Register(guest, "RO_2", "0012345"));
        await Refused(Conflict, Register(guest, "RO_1", "7654321"));
        await Refused(Invalid, Register(guest, "RO_2", "123456"));
        await Refused(Invalid, Register(guest, "RO/2", "7654321"));
        await Refused(Invalid, Register(guest, "RO_2", "7654321", stakeIndex: 8));

        Server.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Null(await guest.Backend.GetDocumentAsync(InvitationalRooms + "RO_1"));
        // The code that was a Conflict before is accepted now, so expiry frees it for another
        // player.
        await Register(guest, "RO_2", "0012345");
    }

    [Fact]
    public async Task OnlyWrongCodesAreThrottledAndOnlyPlayersMayAsk()
    {
        var player = await NewPlayer();
        await Register(player, "RO_1", "0012345");
        // Each round asks once rightly and once wrongly. If right answers counted too, the limit
        // would be reached halfway through and a lookup in the loop would fail.
        for (int guess = 0; guess < Server.Options.Settings.GuessesPerMinute; guess++)
        {
            Assert.NotNull(await player.Backend.QueryAsync(InvitationalRooms, "RoomCode", "0012345"));
            Assert.Null(await player.Backend.QueryAsync(InvitationalRooms, "RoomCode", "7654321"));
        }

        // Once the wrong guesses are used up, even the right code is held back, so the answer no
        // longer tells whether a code is live.
        await Refused(Throttled, player.Backend.QueryAsync(InvitationalRooms, "RoomCode", "0012345"));
        player.Backend.SignOut();
        await Refused(NotSignedIn, player.Backend.QueryAsync(InvitationalRooms, "RoomCode", "0012345"));
    }

    [Fact]
    public async Task AGameIsDeletedByAPlayerInItsRoomButNotByAStranger()
    {
        var presence = new Presence();
        using var server = new TestServer(options =>
            options with { ConfigureServices = services => services.AddSingleton<IRoomPresence>(presence) });
        using var host = await SignUp(server.Locator);
        using var guest = await SignUp(server.Locator);
        await Register(host, "RO_1", "0012345");

        // To a stranger, another's game is answered as one that does not exist, so its name is not given away.
        AssertJson("{}", await guest.Call("DeleteInvitationalGame", ("roomName", "RO_1")));
        AssertJson("{}", await guest.Call("DeleteInvitationalGame", ("roomName", "RO_2")));
        Assert.NotNull(await host.Backend.GetDocumentAsync(InvitationalRooms + "RO_1"));
        // The same call that did nothing above now deletes the game; only the seat has changed.
        presence.Seat = ("RO_1", guest.Device.PlayerId);
        await guest.Call("DeleteInvitationalGame", ("roomName", "RO_1"));

        Assert.Null(await host.Backend.GetDocumentAsync(InvitationalRooms + "RO_1"));
        // Deleting a room that is already gone must complete without a failure.
        await host.Call("DeleteInvitationalGame", ("roomName", "RO_1"));
    }

    [Fact]
    public async Task ByItsNameARoomsCodeIsReadOnlyAtItsTableAndAStrangerIsAnsweredAsForNoRoom()
    {
        var presence = new Presence();
        using var server = new TestServer(options =>
        {
            // Slow enough to refill that no guess comes back while the test runs.
            options.Settings.GuessesPerMinute = 2;
            return options with { ConfigureServices = services => services.AddSingleton<IRoomPresence>(presence) };
        });
        using var host = await SignUp(server.Locator);
        using var guest = await SignUp(server.Locator);
        using var stranger = await SignUp(server.Locator);
        await Register(host, "RO_1", "0012345");

        Assert.Equal("0012345", (await host.Backend.GetDocumentAsync(InvitationalRooms + "RO_1"))?["RoomCode"].AsText);
        // The guest did not create the room, so this seat is what lets the query by name return
        // the code.
        presence.Seat = ("RO_1", guest.Device.PlayerId);
        Assert.Equal("0012345", (await guest.Backend.QueryAsync(InvitationalRooms, "RoomName", "RO_1"))?["RoomCode"].AsText);

        // Both lookups by name answer null and each costs the stranger a guess. That uses up the
        // limit of 2, which is why the correct code is throttled next.
        Assert.Null(await stranger.Backend.GetDocumentAsync(InvitationalRooms + "RO_1"));
        Assert.Null(await stranger.Backend.QueryAsync(InvitationalRooms, "RoomName", "RO_1"));
        await Refused(Throttled, stranger.Backend.QueryAsync(InvitationalRooms, "RoomCode", "0012345"));
    }

    [Fact]
    public async Task RegisteringALiveCodeCostsWhatAWrongCodeCosts()
    {
        using var server = new TestServer(options =>
        {
            options.Settings.GuessesPerMinute = 2;
            return options;
        });
        using var host = await SignUp(server.Locator);
        using var stranger = await SignUp(server.Locator);
        await Register(host, "RO_1", "0012345");
        // The creator may repeat a registration with the same room and code; it is no Conflict.
        await Register(host, "RO_1", "0012345");

        // A live code is a guess, and so is a name that another player's live room holds.
        await Refused(Conflict, Register(stranger, "RO_2", "0012345"));
        await Refused(Conflict, Register(stranger, "RO_1", "7654321"));

        // Held back now, whether the code is live or free.
        await Refused(Throttled, Register(stranger, "RO_4", "0012345"));
        await Refused(Throttled, Register(stranger, "RO_4", "7654321"));
        await Refused(Throttled, stranger.Backend.QueryAsync(InvitationalRooms, "RoomCode", "0012345"));
    }

    [Fact]
    public async Task InviteesSeeAPrivateGameUntilTheyDeclineOrItIsDeleted()
    {
        var (ann, bob, cy, stranger) =
            (await NewPlayer("ann"), await NewPlayer("bob"), await NewPlayer("cy"), await NewPlayer("dee"));
        await ann.Call(
            "RegisterPrivateGame",
            ("players", new[] { "ann", "bob", "cy" }),
            ("inviterID", "ann"),
            ("roomName", "RO_1"),
            ("gameValueIndex", 0f),
            ("turnTimeIndex", 3f));
        // The listener's callback runs apart from the test, so it passes each notice through the
        // channel: true while the game exists, false once it is null. The token keeps a missing
        // notice from hanging the test.
        var exists = Channel.CreateUnbounded<bool>();
        using var patience = new CancellationTokenSource(BackendWire.WatchDuration);
        using var listener = bob.Backend.Listen(PrivateRoom, game => exists.Writer.TryWrite(game is not null));
        // The first notice reports the game as it stands. Reading it before cy declines ensures
        // that the next one comes from the decline.
        Assert.True(await exists.Reader.ReadAsync(patience.Token));

        await cy.Call("DeclinePrivateGame", ("roomName", "RO_1"), ("rejecterID", cy.Id));
        Assert.True(await exists.Reader.ReadAsync(patience.Token));

        // cy has declined and is missing from the players that bob sees, while the game itself
        // goes on for the others.
        AssertJson(
            """
            {'MyGames':[{'RoomName':'RO_1','InviterFBID':'ann','Players':[
              {'PlayerName':'','PlayerImageURL':'','XP':0,'Score':0,'PlayerFaceBookId':'ann'},
              {'PlayerName':'','PlayerImageURL':'','XP':0,'Score':0,'PlayerFaceBookId':'bob'}],
             'GameValueIndex':0,'TurnTimeIndex':3}]}
            """,
            await bob.Call("FindMyPrivateGames", ("myID", bob.Id)));
        AssertJson("{'MyGames':[]}", await cy.Call("FindMyPrivateGames", ("myID", cy.Id)));
        // Someone who was not invited gets null, as for a game that does not exist, and not a
        // refusal.
        Assert.Null(await stranger.Backend.GetDocumentAsync(PrivateRoom));

        await ann.Call("DeletePrivateGame", ("roomName", "RO_1"));
        Assert.False(await exists.Reader.ReadAsync(patience.Token));
    }

    /// <summary>
    /// Returns the task without awaiting it, so a test can either await success or hand it to
    /// Refused. The default stake index of 2 is the GameValueIndex expected in the first test.
    /// </summary>
    private static Task Register(Client creator, string room, string code, float stakeIndex = 2) => creator.Call(
        "RegisterInvitationalGame",
        ("roomName", room),
        ("roomCode", code),
        ("gameValueIndex", stakeIndex),
        ("turnTimeIndex", 3f),
        ("userObjectId", creator.Id));

    private sealed class Presence : IRoomPresence
    {
        /// <summary>
        /// Holds one seat at a time and may be set while the server runs, since the server was
        /// given this same instance. Until it is set, both names are null and match no player.
        /// </summary>
        public (string Room, string PlayerId) Seat { get; set; }

        /// <summary>
        /// Room and player must both match, and the edition must be the main one.
        /// </summary>
        public bool IsInRoom(string roomName, string bundleId, string playerId) =>
            bundleId == Client.MainEdition && Seat == (roomName, playerId);
    }
}
