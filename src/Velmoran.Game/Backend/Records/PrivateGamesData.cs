namespace Velmoran.Game.Backend;

/// <summary>The private games that invite this player.</summary>
public sealed class PrivateGamesData
{
    public PrivateSingleGameData[] MyGames { get; set; } = [];
}
