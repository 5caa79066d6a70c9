using Velmoran.Game.Backend;

namespace Velmoran.Game.Competitions;

/// <summary>One line of a periodic table. On the all-time table the player's own score counts, and the rest is 0.</summary>
public sealed record PlayerHighScoreData(
    PlayerData PlayerDataRef, int DailyHighScore = 0, int WeeklyHighScore = 0, int WeeklyWins = 0);
