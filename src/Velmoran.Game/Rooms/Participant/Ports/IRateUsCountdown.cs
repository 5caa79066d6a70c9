namespace Velmoran.Game.Rooms;

/// <summary>Counts the games until the player is asked for a rating.</summary>
public interface IRateUsCountdown
{
    int FinishedGamesNeededUntilRateUs { get; set; }
}
