namespace Velmoran.Protocol.Rooms;

/// <summary>The three ways into a room.</summary>
public enum RoomEntry
{
    Create,
    Join,
    JoinRandom,
}
