namespace Velmoran.Server;

/// <summary>What the backend needs to know of the rooms.</summary>
public interface IRoomPresence
{
    /// <summary>
    /// Whether a player, by public id without its "PL_" prefix, is a member now of the room of that name in the edition of that
    /// bundle id.
    /// </summary>
    bool IsInRoom(string roomName, string bundleId, string playerId);
}
