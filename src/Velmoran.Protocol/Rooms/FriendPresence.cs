namespace Velmoran.Protocol.Rooms;

/// <summary>Whether a user is connected to the room server, and whether in a room.</summary>
public sealed record FriendPresence(string UserId, bool IsOnline, bool IsInRoom);
