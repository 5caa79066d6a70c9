namespace Velmoran.Protocol.Rooms;

/// <summary>The sizes and times that the room server enforces and its clients keep to.</summary>
public static class RoomLimits
{
    /// <summary>A table is about 410 keys.</summary>
    public const int MaxProperties = 1024;

    /// <summary>Of all keys and values that a room holds; without it a room could be grown a message at a time.</summary>
    public const int MaxRoomCharacters = 256 * 1024;

    public const int MaxPlayerCharacters = 16 * 1024;

    /// <summary>Of a room's, a user's, a version's or a call's name, and of a value that a room list shows.</summary>
    public const int MaxNameLength = 128;

    public const int MaxLobbyKeys = 16;
    public const int MaxCallArguments = 16;
    public const int MaxFriends = 1024;
    public const int MaxAdmittedUsers = 16;

    /// <summary>How many rooms a room list shows at most, oldest first.</summary>
    public const int MaxListedRooms = 100;

    /// <summary>Of the names, keys and values of a room list together, so that a small request never brings a large answer.</summary>
    public const int MaxListCharacters = 32 * 1024;

    public static readonly TimeSpan MaxEmptyRoomTime = TimeSpan.FromMinutes(10);
}
