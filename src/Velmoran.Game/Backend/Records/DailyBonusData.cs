using System.Globalization;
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

    /// <summary>
    /// The UTC date on which the run began, as "yyyy-MM-dd". The backend's day ends at a UTC midnight, which the seconds left
    /// name exactly however far this device's clock is off, by less than half a day.
    /// </summary>
    public string RunStart(DateTime utcNow)
    {
        long dayEnd = utcNow.AddSeconds(SecsRemaning).Ticks + (TimeSpan.TicksPerDay / 2);
        var today = new DateTime(dayEnd - (dayEnd % TimeSpan.TicksPerDay), DateTimeKind.Utc).AddDays(-1);
        return today.AddDays(-DaysInARow).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    public override string ToString() =>
        $"DaysInARow: {DaysInARow}, SecsRemaining: {SecsRemaning}, TakeStatus: {string.Join(",", TakeStatus)}";
}
