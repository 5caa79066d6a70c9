namespace Velmoran.Protocol.Rooms;

/// <summary>How a room is set up when it is created.</summary>
public sealed record RoomOptions
{
    /// <summary>0 means no limit.</summary>
    public byte MaxPlayers { get; init; }

    /// <summary>Whether room lists and random joins find the room. An invisible room can still be joined by name.</summary>
    public bool IsVisible { get; init; } = true;

    /// <summary>
    /// A room with a key is for those who were given it: it is never listed nor picked by a random join, and a join by name must
    /// bring the key, unless the joiner was a member before. Null for a room that anyone may join.
    /// </summary>
    public string? JoinKey { get; init; }

    /// <summary>
    /// The users whom a room for invited friends admits, by user id. Such a room is never listed nor picked by a random join,
    /// and a newcomer of another user id cannot join it by name; a former member can. Null for a room that anyone may join.
    /// </summary>
    public IReadOnlyList<string>? AdmittedUsers { get; init; }

    /// <summary>How long the room keeps its properties after the last member has gone.</summary>
    public int EmptyRoomMilliseconds { get; init; }

    /// <summary>The properties that room lists show and random joins compare.</summary>
    public IReadOnlyList<string> LobbyKeys { get; init; } = [];

    public PropertyTable Properties { get; init; } = [];
}
