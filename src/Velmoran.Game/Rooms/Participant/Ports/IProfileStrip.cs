namespace Velmoran.Game.Rooms;

/// <summary>The menu's strip with the player's coins and level.</summary>
public interface IProfileStrip
{
    /// <summary>Sets the counters without animating the change.</summary>
    void HardSetPlayerData();
}
