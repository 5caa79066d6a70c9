using System.Text.Json.Serialization;

namespace Velmoran.Protocol.Rooms;

/// <summary>Everything that the room server tells a client. All members of a room see its events in the same order.</summary>
[JsonDerivedType(typeof(Joined), "joined")]
[JsonDerivedType(typeof(EntryRefused), "entryRefused")]
[JsonDerivedType(typeof(Left), "left")]
[JsonDerivedType(typeof(PlayerEntered), "playerEntered")]
[JsonDerivedType(typeof(PlayerLeft), "playerLeft")]
[JsonDerivedType(typeof(RoomWritten), "roomWritten")]
[JsonDerivedType(typeof(PlayerWritten), "playerWritten")]
[JsonDerivedType(typeof(Called), "called")]
[JsonDerivedType(typeof(MasterSwitched), "masterSwitched")]
[JsonDerivedType(typeof(RoomList), "roomList")]
[JsonDerivedType(typeof(Friends), "friends")]
[JsonDerivedType(typeof(Time), "time")]
[JsonDerivedType(typeof(Refused), "refused")]
public abstract record RoomEvent
{
    /// <summary>The client is in a room, which stands as given; its members are in join order.</summary>
    public sealed record Joined(
        string Name,
        byte MaxPlayers,
        bool IsVisible,
        PropertyTable Properties,
        IReadOnlyList<RoomMember> Members,
        string MasterId) : RoomEvent;

    /// <summary>A create or a join failed.</summary>
    public sealed record EntryRefused(RoomEntry Entry, RoomError Error, string Message) : RoomEvent;

    /// <summary>The acknowledgement of a leave: nothing of that room follows.</summary>
    public sealed record Left : RoomEvent;

    /// <summary>Another player joined.</summary>
    public sealed record PlayerEntered(RoomMember Member) : RoomEvent;

    /// <summary>Another player left or dropped. The master is a new one when that player held the role.</summary>
    public sealed record PlayerLeft(string PlayerId, string MasterId) : RoomEvent;

    /// <summary>The echo of the master's write, sent to all.</summary>
    public sealed record RoomWritten(PropertyTable Changes, byte MaxPlayers, bool IsVisible) : RoomEvent;

    /// <summary>Another player changed its properties.</summary>
    public sealed record PlayerWritten(string PlayerId, PropertyTable Changes) : RoomEvent;

    /// <summary>A remote call, with the player id of its true sender.</summary>
    public sealed record Called(string SenderId, string Name, IReadOnlyList<string> Arguments) : RoomEvent;

    /// <summary>A member named a new master.</summary>
    public sealed record MasterSwitched(string MasterId) : RoomEvent;

    /// <summary>All visible rooms, oldest first.</summary>
    public sealed record RoomList(IReadOnlyList<RoomListing> Rooms) : RoomEvent;

    /// <summary>The status of each user asked for.</summary>
    public sealed record Friends(IReadOnlyList<FriendPresence> Users) : RoomEvent;

    /// <summary>The server's time, as Unix time in seconds.</summary>
    public sealed record Time(long Stamp, double Seconds) : RoomEvent;

    /// <summary>A request was not allowed or not well-formed, and changed nothing.</summary>
    public sealed record Refused(string Message) : RoomEvent;
}
