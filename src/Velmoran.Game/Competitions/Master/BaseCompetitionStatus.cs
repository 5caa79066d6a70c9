namespace Velmoran.Game.Competitions;

/// <summary>A running competition, with the details that only its own controller can read.</summary>
public class BaseCompetitionStatus
{
    public string CompetitionName { get; set; } = "";

    public string RawCompetitionJSON { get; set; } = "";
}
