namespace Velmoran.Protocol.Rooms;

/// <summary>A player in a room.</summary>
public sealed record RoomMember(string PlayerId, string UserId, PropertyTable Properties);
