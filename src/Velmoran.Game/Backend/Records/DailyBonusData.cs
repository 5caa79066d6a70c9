using System.Text.Json.Serialization;

namespace Velmoran.Game.Backend;

/// <summary>Where the player stands in the seven-day run of daily bonuses.</summary>
public sealed class DailyBonusData
{
    public const int DaysInRun = 7;

    /// <summary>For each day of the run, whether its bonus has been collected.</summary>
    public bool[] TakeStatus { get; set; } = [];

    /// <summary>Today's index in the run.</summary>
    public int DaysInARow { get; set; }

    /// <summary>Seconds until the next day of the run begins.</summary>
    public float SecsRemaning { get; set; }

    [JsonIgnore]
    public bool IsWellFormed => TakeStatus.Length == DaysInRun && DaysInARow is >= 0 and < DaysInRun;

    /// <summary>A bit for each day of the run whose bonus was taken.</summary>
    [JsonIgnore]
    public int DaysTaken => TakeStatus.Select((taken, day) => taken ? 1 << day : 0).Sum();

    /// <summary>The UTC date on which the run began, as "yyyy-MM-dd"; empty from a server that doesn't say.</summary>
    public string RunStart { get; set; } = "";

    public override string ToString() =>
        $"DaysInARow: {DaysInARow}, SecsRemaining: {SecsRemaning}, TakeStatus: {string.Join(",", TakeStatus)}";
}
