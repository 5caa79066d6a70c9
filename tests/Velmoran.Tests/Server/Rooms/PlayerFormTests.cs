/*
 * Bob sends names and pictures that the rules forbid, and the test looks at his properties as
 * ann's client holds them.
 */
using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Tests.Server;

public sealed class PlayerFormTests : RoomServerTest
{
    [Fact]
    public async Task ANameOrPictureOutsideTheGamesFormsReachesNobody()
    {
        var seated = await Seat(new RoomOptions(), "ann", "bob");
        // Members stand in order of entry, so bob is at index 1 in ann's room.
        var (ann, bob) = (seated[0], seated[1]);
        (string Key, string Value)[] refused =
        [
            (RoomKeys.PlayerName, new string('x', PlayerLimits.MaxNameLength + 1)),
            (RoomKeys.PlayerName, "Bob\u202E"),
            (RoomKeys.PlayerName, "Bob\u200F"),
            (RoomKeys.PlayerName, "Bob\u200D"),
            (RoomKeys.PlayerName, "\u115F\u1160"),
            (RoomKeys.PlayerName, " "),
            (RoomKeys.PlayerPicture, "file:///etc/passwd"),
        ];

        foreach (var (key, value) in refused)
        {
            await Outcome(bob, client => client.SetPlayerProperties(new() { [key] = value }));
            // The key may be missing altogether, hence the default instead of an indexer that
            // would throw.
            Assert.NotEqual(value, ann.Room.Members[1].Properties.GetValueOrDefault(key));
        }

        // Shows that bob's changes do reach ann when well formed, so the checks above don't pass
        // merely because nothing arrives.
        await Outcome(bob, client => client.SetPlayerProperties(new() { ["n"] = "Bob", ["u"] = "avatar:m01" }));
        Assert.Equal(("Bob", "avatar:m01"), (ann.Room.Members[1].Properties["n"], ann.Room.Members[1].Properties["u"]));
    }
}
