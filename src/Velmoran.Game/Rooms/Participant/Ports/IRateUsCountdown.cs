namespace Velmoran.Game.Rooms;

/// <summary>Counts the games until the player is asked for a rating.</summary>
public interface IRateUsCountdown
{
    /// <summary>Whether the player has rated the game, and so is never asked again.</summary>
    bool PlayerRatedGame { get; }

    int FinishedGamesNeededUntilRateUs { get; set; }
}
