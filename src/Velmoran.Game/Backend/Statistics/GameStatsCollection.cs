namespace Velmoran.Game.Backend;

/// <summary>One column of the statistics screen. Times are in seconds.</summary>
public sealed record GameStatsCollection(
    int GamesPlayed, int GamesWon, int Score, int XP, long TimePlayed, int FastestWin, int HighestScore)
{
    /// <summary>Stands for a figure that a mode does not keep.</summary>
    public const int NotKept = -1;
}
