namespace Velmoran.Game.Backend;

/// <summary>The level table: turns experience into a level and back.</summary>
public class XPToLevelConverter : Component
{
    /// <summary>What each level beyond the table costs.</summary>
    public const int MAXIMUM_XP_STEPS_AT_HIGH_LEVELS = 500000;

    private static readonly AppLocal<XPToLevelConverter> Current = new();

    public static XPToLevelConverter Instance =>
        Current.Value ?? throw new InvalidOperationException("The level table has not been initialised.");

    /// <summary>The experience at which levels 2, 3 and so on begin, ascending.</summary>
    public int[] Levels { get; set; } = [.. Enumerable.Range(1, 60).Select(k => 50 * k * (k + 1))];

    public void Init() => Current.Value = this;

    /// <summary>The level reached, with the way to the next one as its fraction.</summary>
    public float GetLevelFromXP(int xp)
    {
        var next = Array.FindIndex(Levels, threshold => xp < threshold);
        if (next < 0)
            return GetLevelFromXPLargerThanList(xp);

        var start = next == 0 ? 0 : Levels[next - 1];
        return next + 1 + ((float)(xp - start) / (Levels[next] - start));
    }

    /// <summary>The experience at which level <paramref name="level"/> + 2 begins.</summary>
    public int GetXPFromLevel(int level) => level < Levels.Length ? Levels[level] : GetXPFromLevelLargerThanList(level);

    protected virtual float GetLevelFromXPLargerThanList(int xp) =>
        ((float)(xp - Levels[^1]) / MAXIMUM_XP_STEPS_AT_HIGH_LEVELS) + Levels.Length + 1;

    protected virtual int GetXPFromLevelLargerThanList(int level) =>
        int.CreateSaturating(((level - Levels.Length + 1L) * MAXIMUM_XP_STEPS_AT_HIGH_LEVELS) + Levels[^1]);
}
