namespace Velmoran.Game.Rooms;

/// <summary>Which of a table's players are in its room now. A player whose window closed keeps the seat, but is not here.</summary>
public interface ITablePresence
{
    /// <summary>Raised when a player comes into the room or goes from it.</summary>
    event Action? EPresenceChanged;

    /// <summary>Whether a player is in the room; true for everyone while this device is in no room, since it cannot tell.</summary>
    bool IsPresent(string playerId);
}
