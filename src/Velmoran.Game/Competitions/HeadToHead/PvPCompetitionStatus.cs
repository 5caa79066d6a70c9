namespace Velmoran.Game.Competitions;

/// <summary>The status of the head-to-head competition, which has no phases and no terms.</summary>
public sealed class PvPCompetitionStatus : BaseCompetitionStatus;
