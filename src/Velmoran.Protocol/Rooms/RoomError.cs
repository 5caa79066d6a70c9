namespace Velmoran.Protocol.Rooms;

/// <summary>Why the server would not create or join a room.</summary>
public enum RoomError
{
    NoSuchRoom = 1,
    RoomFull = 2,
    NameInUse = 3,
    NoMatch = 4,
    NotAllowed = 5,

    /// <summary>The player's earlier connection is still in that room. Nobody is evicted: the client tries again.</summary>
    StillActiveMember = 32746,
}
