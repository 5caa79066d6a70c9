/*
 * Checks who may connect to the rooms and messages hubs, and what a connection may claim once it
 * is there. Access is decided twice: the token is checked when the WebSocket connects, and the
 * user and player ids when the client opens. Raw connections test the first step and the exact
 * answer to the second, while full peers show how a refused or accepted identity looks to other
 * players.
 */
using System.Net.WebSockets;
using System.Text.Json;
using Microsoft.EntityFrameworkCore;
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;
using Velmoran.Server;
using Velmoran.Server.Realtime;

namespace Velmoran.Tests.Server;

public sealed class HubAdmissionTests : RoomServerTest
{
    [Fact]
    public async Task TheHubsAdmitOnlyASignedInAccount()
    {
        string token = await RawRoomClient.SignUpAsync(Server.Address, DeviceIdentity.CreateRandom());
        foreach (string hub in new[] { Hubs.RoomsPath, Hubs.MessagesPath })
        {
            // No token at all, one that was made up, and a real one with its last eight characters
            // cut off.
            foreach (string? wrong in new[] { null, "made-up", token[..^8] })
                await Assert.ThrowsAsync<WebSocketException>(() => RawRoomClient.ConnectAsync(Server.Address, wrong, hub));
            (await RawRoomClient.ConnectAsync(Server.Address, token, hub)).Dispose();
        }

        // A token lasts an hour; the game's client then signs in again unnoticed.
        var ann = Add(new RoomPeer(Server.Locator, "ann"));
        // Signing in first gives ann's client a token that the clock then makes too old. Without
        // it she would fetch a fresh one on connecting, and nothing would show that an old token
        // is replaced.
        await ann.Account!.SignInAsync();
        Server.Clock.Advance(TimeSpan.FromHours(2));
        await Assert.ThrowsAsync<WebSocketException>(() => RawRoomClient.ConnectAsync(Server.Address, token));
        ann.Connect();
        await Settle();
        Assert.True(ann.Client.IsReady);
    }

    [Fact]
    public async Task AnAccountThatIsGoneReachesNoHubAndItsConnectionsClose()
    {
        string token = await RawRoomClient.SignUpAsync(Server.Address, DeviceIdentity.CreateRandom());
        using var open = await RawRoomClient.ConnectAsync(Server.Address, token);
        using var listening = await RawRoomClient.ConnectAsync(Server.Address, token, Hubs.MessagesPath);
        string gone = Server.Get<Tokens>().Check(token)!.AuthId;
        // Deletes the row straight from the database, so the open connections learn of it only
        // through the sweep.
        await Server.Get<Database>().RunAsync(tables => tables.Accounts.Where(account => account.Id == gone).ExecuteDelete());

        // The sweep closes what is open: an Echo is answered no more, which a connection that stays open shows at once.
        await Server.Get<HubGate>().SweepAsync();
        Assert.False(await open.AnswersAsync(), "The rooms hub still answers a gone account after the sweep.");
        Assert.False(await listening.AnswersAsync(), "The messages hub still answers a gone account after the sweep.");
        // The clock has not moved, so the token has not run out. It is refused because its account
        // is gone.
        foreach (string hub in new[] { Hubs.RoomsPath, Hubs.MessagesPath })
            await Assert.ThrowsAsync<WebSocketException>(() => RawRoomClient.ConnectAsync(Server.Address, token, hub));
    }

    [Fact]
    public async Task AnOpenThatIsRefusedSaysWhy()
    {
        var device = DeviceIdentity.CreateRandom();
        using var raw = await RawRoomClient.ConnectAsync(Server.Address, await RawRoomClient.SignUpAsync(Server.Address, device));
        // A well-formed player id from another device, so the refusal is about whose it is and not
        // about its form.
        string someoneElse = RoomCredentials.PlayerIdPrefix + DeviceIdentity.CreateRandom().PlayerId;

        await raw.InvokeAsync(Hubs.Open, $$"""{"userId":"{{someoneElse}}","version":"1.0","edition":"main","playerId":"{{someoneElse}}"}""");

        using var answer = JsonDocument.Parse(await raw.ReadUntilAsync("\"invocationId\":\"Open\""));
        // In SignalR's protocol a completed call carries either a result or an error. The reason
        // has to come as a result for the client to read it as an ordinary answer.
        Assert.False(answer.RootElement.TryGetProperty("error", out _), "A refusal is an answer, not an error of the server.");
        Assert.Equal("That player id is not the one that this account signed in with.", answer.RootElement.GetProperty("result").GetString());
        // The refusal leaves a warning in the server's log, but one without an exception in it.
        Assert.Contains(Server.Warnings, warning => warning.StartsWith("Refused to open connection", StringComparison.Ordinal));
        Assert.DoesNotContain(Server.Warnings, warning => warning.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public async Task OnlyWhatIsProvenShowsAsOnline()
    {
        var ann = await Connect("ann");
        var bob = Add(new RoomPeer(Server.Locator, "bob"));
        await ConfirmSocialId(bob, "social-bob");
        var mallory = Add(new RoomPeer(Server.Locator, "mallory"));
        // Mallory claims an id that nobody has confirmed, one that bob has confirmed, and ann's
        // own player id. None of them is hers, so she never becomes ready.
        foreach (string claim in new[] { "social-ann", "social-bob", ann.Id })
        {
            mallory.Connect(userId: claim);
            await Settle();
            Assert.False(mallory.Client.IsReady);
        }

        bob.Connect(userId: "social-bob");
        await Settle();
        IReadOnlyList<FriendPresence> answer = [];
        ann.Client.FriendsUpdated += friends => answer = friends;
        await Outcome(ann, client => client.FindFriends(["social-ann", "social-bob", mallory.Id]));

        // The answer keeps the order of the question. Ann is connected, but "social-ann" was never
        // confirmed, so it shows as offline; mallory never got in, so her id does too.
        Assert.Equal([new("social-ann", false, false), new("social-bob", true, false), new(mallory.Id, false, false)], answer);
    }
}
