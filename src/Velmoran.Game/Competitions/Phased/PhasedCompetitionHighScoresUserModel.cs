namespace Velmoran.Game.Competitions;

/// <summary>One row of a tournament's table.</summary>
public sealed class PhasedCompetitionHighScoresUserModel
{
    public string PlayerName { get; set; } = "";
    public string PlayerImageURL { get; set; } = "";
    public int HighScoreWinCount { get; set; }
    public int HighScorePoints { get; set; }
    public int PlayerScore { get; set; }
    public int PlayerXP { get; set; }
    public string UserID { get; set; } = "";

    /// <summary>The row's prize has gone to another device.</summary>
    public bool CollectedReward { get; set; }
}
