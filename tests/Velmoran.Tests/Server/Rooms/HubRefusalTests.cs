/*
 * Raw frames go to both hubs over a real web socket, and the tests check that each refusal gives
 * its reason. ConnectAsync brings a connection to the wanted stage, a test writes its frame, and
 * ReadThroughAsync collects what the server sends up to a known text. ReasonOf then draws the
 * reason out of whichever form the answer takes. xUnit makes a new instance of the class for each
 * case, so every case has its own server, which Dispose ends.
 */
using System.Text.Json;
using Velmoran.Protocol;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Tests.Server;

/// <summary>What either hub answers to a message that it cannot act on: the sender is told why, and the connection goes on.</summary>
public sealed class HubRefusalTests : IDisposable
{
    private const string Rooms = Hubs.RoomsPath;
    private const string Messages = Hubs.MessagesPath;

    private readonly TestServer _server = new();

    /// <summary>
    /// Each row holds the hub's path, whether the connection opens first, the frame as sent, and a
    /// part of the expected reason. The flag matters to the outcome: the "again" rows repeat the
    /// Open or Listen that an opened connection has already sent, while the rows expecting "Send
    /// comes after Open" need one that has only shaken hands.
    /// </summary>
    public static TheoryData<string, bool, string, string> Wrong => new()
    {
        { Rooms, true, """{"type":1,"invocationId":"again","target":"Open","arguments":[null]}""", "A connection opens once." },
        { Messages, true, """{"type":1,"invocationId":"again","target":"Open","arguments":[null]}""", "A connection opens once." },
        { Rooms, true, """{"type":4,"invocationId":"again","target":"Listen","arguments":[]}""", "A connection listens once." },
        { Messages, true, """{"type":4,"invocationId":"again","target":"Listen","arguments":[]}""", "A connection listens once." },
        { Rooms, true, """{"type":1,"target":"Nope","arguments":[]}""", "The hub has no method of that name." },
        { Messages, true, """{"type":1,"target":"Nope","arguments":[]}""", "The hub has no method of that name." },
        { Rooms, true, """{"type":1,"target":"Send","arguments":[]}""", "'Send' takes a RoomRequest" },
        { Messages, true, """{"type":1,"target":"Send","arguments":[{},{}]}""", "'Send' takes a PrivateMessage" },
        { Messages, true, """{"type":1,"target":"Send","arguments":[null]}""", "The request is null." },
        { Rooms, true, """{"type":1,"invocationId":"x","target":"Echo","arguments":["x"]}""", "'Echo' takes a whole number" },
        { Messages, false, """{"type":1,"invocationId":"x","target":"Echo","arguments":["x"]}""", "'Echo' takes a whole number" },
        { Messages, true, "null", "A message is not a hub message in JSON." },
        { Messages, false, "{oops", "A message is not a hub message in JSON." },
        { Rooms, false, "{oops", "A message is not a hub message in JSON." },
        { Rooms, true, """{"type":99}""", "A message is of a type that the hub does not know." },
        { Rooms, false, """{"type":1,"target":"Send","arguments":[{"$type":"getTime","stamp":1}]}""", "Send comes after Open" },
        { Messages, false, """{"type":1,"target":"Send","arguments":[{"userId":"x","text":"y"}]}""", "Send comes after Open" },
        { Messages, true, """{"type":1,"target":"Unreadable","arguments":[{"reason":"x"}]}""", "That method is the server's own." },
        {
            Messages, true,
            $$"""{"type":1,"target":"Send","arguments":[{"userId":"x","text":"{{new string('y', PrivateMessage.MaxLength + 1)}}"}]}""",
            $"A message holds at most {PrivateMessage.MaxLength} characters."
        },
    };

    [Theory]
    [MemberData(nameof(Wrong))]
    public async Task AMessageThatTheHubCannotActOnIsAnsweredWithWhyAndTheConnectionGoesOn(
        string hub, bool opened, string frame, string reason)
    {
        // With opened false, the answer to the handshake is still unread and turns up among the
        // answers below; ReasonOf finds no reason in it.
        using var client = await ConnectAsync(hub, opened);

        await client.WriteAsync(frame);

        // What follows the refusal shows that the connection goes on. A room's session answers in its own order of events.
        bool ownEvents = hub == Rooms && opened;
        // Reading stops at the answer to this probe, so the probe must not be answered before the
        // refusal. In an opened room the refusal may come as an event of the session, which an
        // Echo's answer could overtake; getTime is answered by an event of that same session and
        // so keeps its place behind it.
        await (ownEvents
            ? client.RequestAsync("""{"$type":"getTime","stamp":1}""")
            : client.WriteAsync("""{"type":1,"invocationId":"probe","target":"Echo","arguments":[1]}"""));
        var answers = await client.ReadThroughAsync(ownEvents ? "\"$type\":\"time\"" : "\"invocationId\":\"probe\"");
        // This check has to come before the next one: "closed" is a bare word that
        // ReadThroughAsync adds at the end of the connection, and ReasonOf would throw on it
        // because it isn't JSON.
        Assert.True(answers[^1] != "closed", $"The connection ended after: {string.Join(" ", answers)}");
        // The refusal may stand anywhere before the probe's answer, among answers to Open or other
        // events. Those without a reason give null, which counts as no match.
        Assert.Contains(answers, answer => ReasonOf(answer)?.Contains(reason, StringComparison.Ordinal) == true);
    }

    [Theory]
    [InlineData(Rooms)]
    [InlineData(Messages)]
    public async Task AMessageOverTheLimitEndsTheConnectionWithWhy(string hub)
    {
        using var client = await ConnectAsync(hub, opened: true);

        // The x's alone fill the limit, at one byte each in UTF-8, so the JSON around them takes
        // the message over it.
        await client.WriteAsync($$"""{"type":1,"target":"Send","arguments":["{{new string('x', Hubs.MaxMessageBytes)}}"]}""");

        // Type 7 is SignalR's close message. Reading stops at it, which makes it the last answer;
        // a connection that ended without one would leave "closed" there and fail the check.
        var answers = await client.ReadThroughAsync("\"type\":7");
        Assert.Contains($"A message is over {Hubs.MaxMessageBytes / 1024} KB.", answers[^1]);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>What a refusal says, wherever it comes: as an error, a call of the client's or an event of the session.</summary>
    private static string? ReasonOf(string answer)
    {
        // The document can be disposed on return because GetString hands out strings of their own.
        using var message = JsonDocument.Parse(answer);
        var root = message.RootElement;
        if (root.TryGetProperty("error", out var error))
            return error.GetString();
        if (root.TryGetProperty("target", out var target) && target.GetString() == Hubs.Refused)
            return root.GetProperty("arguments")[0].GetString();
        // A result that isn't a text, such as a number, is passed over rather than read, since
        // GetString would throw on it.
        if (root.TryGetProperty("result", out var result) && result.ValueKind == JsonValueKind.String)
            return result.GetString();
        return root.TryGetProperty("item", out var item) && item.TryGetProperty("message", out var text) ? text.GetString() : null;
    }

    /// <summary>
    /// Signs up a new device, then takes one of three ways: only the handshake, an opened room
    /// connection with credentials made from the device, or an opened message connection with a
    /// social credential.
    /// </summary>
    private async Task<RawRoomClient> ConnectAsync(string hub, bool opened)
    {
        var device = DeviceIdentity.CreateRandom();
        string token = await RawRoomClient.SignUpAsync(_server.Address, device);
        if (!opened)
            return await RawRoomClient.ConnectAsync(_server.Address, token, hub);

        if (hub == Rooms)
            return await RawRoomClient.OpenAsync(_server.Address, device, token);

        var client = await RawRoomClient.OpenAsync(
            _server.Address, token, hub, JsonSerializer.Serialize(new ProviderCredential(IdentityProvider.Social, "social-ann")));
        // Takes the answer to Open, and whatever came before it, out of the way, so that the
        // test's reading starts after it.
        await client.ReadUntilAsync("\"invocationId\":\"Open\"");
        return client;
    }
}
