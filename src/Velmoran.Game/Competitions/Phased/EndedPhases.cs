namespace Velmoran.Game.Competitions;

/// <summary>The phases that have ended but whose tables this device has not seen yet. It is kept in local storage.</summary>
internal sealed class EndedPhases
{
    public List<Phase> Unsettled { get; set; } = [];

    /// <summary>The newest phase that has been listed. It is never listed again, so no prize is paid twice.</summary>
    public int LastListed { get; set; } = -1;

    /// <summary>The phase of the last prize or loss notice, whose table that notice leads to.</summary>
    public int LastAnnounced { get; set; } = -1;

    /// <summary>Lists the phase of the player's last record in it, unless that has been done before.</summary>
    public void Add(PhasedCompetitionUserModel record)
    {
        if (record.PhaseNum <= LastListed)
            return;

        LastListed = record.PhaseNum;
        Unsettled.Add(new(record.PhaseNum, record.GoldCoinsLevelAtStart, record.IsRegistered || record.HighScoreCombination > 0));
    }

    public sealed record Phase(int PhaseNum, int Level, bool TookPart);
}
