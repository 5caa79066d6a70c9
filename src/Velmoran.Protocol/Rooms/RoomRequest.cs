using System.Text.Json.Serialization;

namespace Velmoran.Protocol.Rooms;

/// <summary>Everything that a client can ask of the room server. Answers arrive as <see cref="RoomEvent"/>s.</summary>
[JsonDerivedType(typeof(Create), "create")]
[JsonDerivedType(typeof(Join), "join")]
[JsonDerivedType(typeof(JoinRandom), "joinRandom")]
[JsonDerivedType(typeof(Leave), "leave")]
[JsonDerivedType(typeof(WriteRoom), "writeRoom")]
[JsonDerivedType(typeof(WritePlayer), "writePlayer")]
[JsonDerivedType(typeof(Call), "call")]
[JsonDerivedType(typeof(SetMaster), "setMaster")]
[JsonDerivedType(typeof(ListRooms), "listRooms")]
[JsonDerivedType(typeof(FindFriends), "findFriends")]
[JsonDerivedType(typeof(GetTime), "getTime")]
public abstract record RoomRequest
{
    /// <summary>Creates a room and enters it as its master.</summary>
    public sealed record Create(string Name, RoomOptions Options, PropertyTable Player) : RoomRequest;

    /// <summary>Enters the room of that name, with its key when it has one.</summary>
    public sealed record Join(string Name, PropertyTable Player, string? Key = null) : RoomRequest;

    /// <summary>Enters the oldest open room whose lobby keys hold the expected texts.</summary>
    public sealed record JoinRandom(PropertyTable Expected, PropertyTable Player) : RoomRequest;

    /// <summary>Leaves the room; always acknowledged.</summary>
    public sealed record Leave : RoomRequest;

    /// <summary>The master changes properties and, where given, size and visibility, all in one step.</summary>
    public sealed record WriteRoom(PropertyTable Changes, byte? MaxPlayers = null, bool? IsVisible = null) : RoomRequest;

    /// <summary>A member changes its own properties.</summary>
    public sealed record WritePlayer(PropertyTable Changes) : RoomRequest;

    /// <summary>A remote call by name.</summary>
    public sealed record Call(CallTarget Target, string Name, IReadOnlyList<string> Arguments) : RoomRequest;

    /// <summary>Names the room's next master.</summary>
    public sealed record SetMaster(string PlayerId) : RoomRequest;

    /// <summary>Asks for a snapshot of the visible rooms.</summary>
    public sealed record ListRooms : RoomRequest;

    /// <summary>Asks which of these users are online.</summary>
    public sealed record FindFriends(IReadOnlyList<string> UserIds) : RoomRequest;

    /// <summary>Asks for the server's time. The answer repeats the stamp, from which the client tells the round trip.</summary>
    public sealed record GetTime(long Stamp) : RoomRequest;
}
