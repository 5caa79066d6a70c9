namespace Velmoran.Server;

/// <summary>What the backend needs to know of the rooms.</summary>
public interface IRoomPresence
{
    /// <summary>Whether a player, by public id without its "PL_" prefix, is a member of a room of that name now.</summary>
    bool IsInRoom(string roomName, string playerId);
}
