using Velmoran.Game.Backend;

namespace Velmoran.Game.App;

/// <summary>A view that follows the player's record.</summary>
public interface IPlayerInfoView
{
    /// <param name="player">The record as it is now.</param>
    /// <param name="previousPlayerData">The record before the change.</param>
    /// <param name="hardSet">Whether the change was not the player's own doing.</param>
    void UpdatePlayerData(PlayerData player, PlayerData previousPlayerData, bool hardSet);
}
