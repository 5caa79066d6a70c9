using Velmoran.Game.Backend;

namespace Velmoran.Game.Foundation;

/// <summary>What analytics needs to know of the player's record.</summary>
public interface ILocalPlayer
{
    /// <summary>Carries whether energy changed, a copy of the record as it was, and whether the player caused the change.</summary>
    event Action<bool, PlayerData, bool>? EPlayerDataChanged;

    PlayerData Player { get; }
}
