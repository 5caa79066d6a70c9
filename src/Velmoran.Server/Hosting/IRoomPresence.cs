namespace Velmoran.Server;

/// <summary>What the backend needs to know of the rooms.</summary>
public interface IRoomPresence
{
    /// <summary>
    /// Whether a player, by public id without its "PL_" prefix, is a member now of the room of that name in that edition.
    /// </summary>
    bool IsInRoom(string roomName, string edition, string playerId);
}
