namespace Velmoran.Game.Competitions;

/// <summary>The player's record in one phase of a tournament.</summary>
public sealed class PhasedCompetitionUserModel
{
    /// <summary>-1 while nothing is known.</summary>
    public int PhaseNum { get; set; } = -1;

    /// <summary>Games started since the last registration, as the wins and the score are counted too.</summary>
    public int GamesPlayed { get; set; }

    public int CurrentWinCount { get; set; }
    public int CurrentScore { get; set; }
    public int HighScorePoints { get; set; }
    public int HighScoreWinCount { get; set; }

    /// <summary>What the table is ranked by; above 0 once the player has finished a game in the phase.</summary>
    public int HighScoreCombination { get; set; }

    public int GoldCoinsLevelAtStart { get; set; }
    public int EntryFee { get; set; }
    public bool IsRegistered { get; set; }

    /// <summary>The player has registered at some time in the phase, which fixes the level until its end.</summary>
    public bool HasEntry { get => field || IsRegistered; set; }

    public override string ToString() =>
        $"PhaseNum: {PhaseNum}, GamesPlayed:{GamesPlayed}, CurrentWinCount:{CurrentWinCount}, CurrentScore:{CurrentScore}, " +
        $"IsRegistered:{IsRegistered}, EntryFee: {EntryFee}";
}
