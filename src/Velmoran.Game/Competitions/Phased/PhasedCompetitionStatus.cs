using System.Text.Json.Serialization;

namespace Velmoran.Game.Competitions;

/// <summary>The running phase of a tournament, with its fee and prizes for each level of wealth.</summary>
public sealed class PhasedCompetitionStatus : BaseCompetitionStatus
{
    public int PhaseNum { get; set; }

    /// <summary>Counted from the moment of the answer.</summary>
    public long TimeToEndOfPhaseMS { get; set; }

    public int[] EntryFeesByMatchmakingLevel { get; set; } = [];

    /// <summary>The most coins of each level but the last.</summary>
    public int[] EntryFeesByGoldCoinsLimits { get; set; } = [];

    public PrizesByMatchmakingLevel[] PrizesByMatchmakingLevel { get; set; } = [];

    /// <summary>When this device will ask for the next phase, in UTC: a little after this one has ended.</summary>
    [JsonIgnore]
    public DateTime DateTimeOfPhaseEnd { get; set; }

    [JsonIgnore]
    public int HighestLevel => EntryFeesByGoldCoinsLimits.Length;

    /// <summary>Whether every level has a fee and prizes.</summary>
    [JsonIgnore]
    public bool IsWellFormed => EntryFeesByMatchmakingLevel.Length == HighestLevel + 1
        && PrizesByMatchmakingLevel.Length == HighestLevel + 1
        && PrizesByMatchmakingLevel.All(level => level is { Prizes.Length: > 0 });

    public override string ToString() =>
        $"PhaseNum: {PhaseNum}, TimeToEndOfPhaseMS: {TimeToEndOfPhaseMS}, DateTimeOfPhaseEnd: {DateTimeOfPhaseEnd}";
}
