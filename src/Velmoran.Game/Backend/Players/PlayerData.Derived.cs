/*
 * Derives level, energy and free play from the stored points and tick deadlines. The results are
 * left out of the JSON, since they are worked out on each read from the settings or the clock.
 */
using System.Text.Json.Serialization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

public sealed partial class PlayerData
{
    [JsonIgnore]
    public int PlayerLevel
    {
        get
        {
            var points = Settings.LevelDecider == BaseGameSettings.LevelDeciderType.LevelDeterminedByScore ? Score : XP;
            return (int)MathF.Floor(XPToLevelConverter.Instance.GetLevelFromXP(points));
        }
    }

    [JsonIgnore]
    public int TimeLeftToFullEnergySeconds
    {
        get => SecondsUntil(FullEnergyTimeTicks);
        // Setting 0 makes the deadline now, which means full energy. ReduceEnergy adds one fill
        // time to the value read, so a full player's wait starts from the present and not from an
        // old deadline.
        set => FullEnergyTimeTicks = TicksIn(value);
    }

    [JsonIgnore]
    public int AvailableEnergy
    {
        get
        {
            // A partly refilled unit still counts as missing. With 5 units of 600 seconds each,
            // 601 seconds left give 2 missing and 3 available.
            var missing = (int)Math.Ceiling((double)TimeLeftToFullEnergySeconds / Settings.EnergySingleFillTimeSeconds);
            return Math.Max(0, Settings.TotalEnergy - missing);
        }
    }

    /// <summary>How long a player without energy waits for the first unit; 0 while any is left.</summary>
    [JsonIgnore]
    public int TimeLeftToNextEnergySeconds
    {
        get
        {
            // The first unit is due before full energy by the fill time of all the others. With 5
            // units of 600 seconds and 3000 left, that is 3000 - 2400 = 600. The 1.0 keeps the
            // product out of int arithmetic.
            var laterUnits = TimeSpan.FromSeconds((Settings.TotalEnergy - 1.0) * Settings.EnergySingleFillTimeSeconds);
            return SecondsUntil(FullEnergyTimeTicks - laterUnits.Ticks);
        }
    }

    [JsonIgnore]
    public int TimeLeftToFreePlaySeconds
    {
        get => SecondsUntil(FreePlayPeriodTicks);
        set => FreePlayPeriodTicks = TicksIn(value);
    }

    [JsonIgnore]
    public bool FreePlayStillActive => Clock.Now.Ticks < FreePlayPeriodTicks;

    private static BaseGameSettings Settings => BaseGameSettings.Instance;

    /// <summary>
    /// Past deadlines give 0. Part seconds are dropped, so in the last second this is 0 while
    /// FreePlayStillActive is still true.
    /// </summary>
    private static int SecondsUntil(long ticks) =>
        (int)Math.Clamp((ticks - Clock.Now.Ticks) / TimeSpan.TicksPerSecond, 0, int.MaxValue);

    private static long TicksIn(int seconds) => Clock.Now.Ticks + (seconds * TimeSpan.TicksPerSecond);
}
