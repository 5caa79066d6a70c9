namespace Velmoran.Protocol.Rooms;

/// <summary>What a room list shows of a visible room: of its properties, only the lobby keys.</summary>
public sealed record RoomListing(string Name, int PlayerCount, PropertyTable Properties);
