namespace Velmoran.Game.Competitions;

/// <summary>The table of one phase and level, and the asking player's own best.</summary>
public sealed class PhasedCompetitionHighScoresResponseModel
{
    /// <summary>The first rank first.</summary>
    public List<PhasedCompetitionHighScoresUserModel> Users { get; set; } = [];

    public int GoldCoinsLevel { get; set; }
    public int PhaseNum { get; set; }
    public int UserHighScoreWinCount { get; set; }
    public int UserHighScorePoints { get; set; }
}
