/*
 * Requests that an opened room connection cannot carry out are sent as raw JSON, and the text of
 * each refusal is compared with the expected reason. RequestAsync wraps the request in a call of
 * Send, ReadUntilAsync skips to the refusal, and MessageOf takes the text from its item. Each case
 * starts a server of its own.
 */
using System.Text.Json;

namespace Velmoran.Tests.Server;

public sealed class RefusalTests
{
    [Theory]
    [InlineData("""{"$type":"unheard of"}""", "begins with \"$type\"")]
    [InlineData("""{"name":"x","$type":"create"}""", "begins with \"$type\"")]
    [InlineData("""{"$type":"create","name":"x","options":{"maxPlayers":256},"player":{}}""", "options.maxPlayers is of the wrong kind or out of range")]
    [InlineData("""{"$type":"create","name":"x","options":{"maxPlayers":"4"},"player":{}}""", "options.maxPlayers is of the wrong kind or out of range")]
    [InlineData("""{"$type":"create","name":"x","options":null,"player":{}}""", "options may not be null")]
    [InlineData("""{"$type":"create","options":{},"player":{}}""", "lacks 'name'")]
    [InlineData("""{"$type":"create","name":"","options":{},"player":{}}""", "A room's name has 1 to 128 characters.")]
    [InlineData("""{"$type":"create","name":"x","options":{},"player":{"i":"PL_other"}}""", "its player id, which nobody changes")]
    [InlineData("""{"$type":"writePlayer","changes":{"n":5}}""", "holds a property whose value is neither a text nor null")]
    [InlineData("""{"$type":"call","target":7,"name":"X","arguments":[]}""", "goes to the master (0) or to all (1)")]
    [InlineData("""{"$type":"findFriends","userIds":[null]}""", "A user id is a text, not null.")]
    [InlineData("""{"$type":"writeRoom","changes":{}}""", "That can only be done in a room.")]
    [InlineData("null", "The request is null.")]
    public async Task EveryRefusalSaysWhatWasWrong(string request, string reason)
    {
        using var server = new TestServer();
        var (raw, _) = await RawRoomClient.OpenAsync(server.Address);
        // The client comes out of a tuple, so it needs a using block of its own to be disposed
        // before the server.
        using (raw)
        {
            await raw.RequestAsync(request);

            // Without its first letter the text matches both "Refused" and "refused", as in
            // "entryRefused", whatever stands before it.
            Assert.Contains(reason, MessageOf(await raw.ReadUntilAsync("efused")));
        }
    }

    [Fact]
    public async Task AMessageThatIsNoJsonIsRefusedAndTheConnectionGoesOn()
    {
        using var server = new TestServer();
        var (raw, _) = await RawRoomClient.OpenAsync(server.Address);
        using (raw)
        {
            // The text lands unquoted among the arguments, which spoils the JSON of the whole
            // frame and not just of the request.
            await raw.RequestAsync("{not json");
            string refusal = await raw.ReadUntilAsync("efused");
            // ReadUntilAsync returns an empty string when the server closes the connection.
            // Checking that first gives a clear failure instead of a parsing error in MessageOf.
            Assert.True(refusal.Length > 0, "The server closed the connection without a word.");
            Assert.Contains("not a hub message in JSON", MessageOf(refusal));

            // A second request that gets its own, different refusal proves that the connection
            // still works.
            await raw.RequestAsync("""{"$type":"writeRoom","changes":{}}""");
            Assert.Contains("That can only be done in a room.", MessageOf(await raw.ReadUntilAsync("efused")));
        }
    }

    [Fact]
    public async Task AnEntryThatDoesNotReadIsRefusedAsAnEntry()
    {
        using var server = new TestServer();
        var (raw, _) = await RawRoomClient.OpenAsync(server.Address);
        using (raw)
        {
            // The name is a number, so the join cannot be read. The answer must still be an
            // entryRefused item with its entry and error numbers, not a general refusal.
            await raw.RequestAsync("""{"$type":"join","name":7,"player":{}}""");

            using var refusal = JsonDocument.Parse(await raw.ReadUntilAsync("efused"));
            var item = refusal.RootElement.GetProperty("item");
            Assert.Equal(("entryRefused", 1, 5), (item.GetProperty("$type").GetString(), item.GetProperty("entry").GetInt32(), item.GetProperty("error").GetInt32()));
        }
    }

    /// <summary>
    /// Expects a stream item with a message; GetProperty throws if either is missing, which fails
    /// the test.
    /// </summary>
    private static string MessageOf(string streamItem)
    {
        using var message = JsonDocument.Parse(streamItem);
        return message.RootElement.GetProperty("item").GetProperty("message").GetString() ?? "";
    }
}
