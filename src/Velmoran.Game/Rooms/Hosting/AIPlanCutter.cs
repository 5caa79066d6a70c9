using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

/// <summary>Fits a computer player's timed plan into what is left of its turn.</summary>
public static class AIPlanCutter
{
    private const uint TOPPED_OUT_UINT = 0x80000000;
    private const int MaskBits = 32;

    /// <summary>An untimed turn has no time remaining, and is never over time.</summary>
    public static bool IsOverTime(List<BaseAIMove> plan, float remainingSec) =>
        remainingSec > 0 && plan.Sum(step => step.ExecutionTime) > remainingSec;

    /// <summary>
    /// Keeps the steps up to the last one that leaves a legal table in time, and the closing step.
    /// False, with the plan unchanged, when there is no such step.
    /// </summary>
    public static bool TryShorten(List<BaseAIMove> plan, float remainingSec)
    {
        var kept = 0;
        var elapsed = 0f;
        for (var i = 0; i < plan.Count - 1; i++)
        {
            elapsed += plan[i].ExecutionTime;
            if (elapsed < remainingSec && plan[i].IsGameDataValidAfterMove)
                kept = i + 1;
        }

        if (kept > 0)
            plan.RemoveRange(kept, plan.Count - 1 - kept);
        return kept > 0;
    }

    /// <summary>For analytics: after a leading 1, a bit for each step that tells whether it leaves the table legal.</summary>
    public static uint ValidityMask(List<BaseAIMove> plan) => plan
        .Take(MaskBits)
        .Aggregate(TOPPED_OUT_UINT | 1, (mask, step) => mask << 1 | (step.IsGameDataValidAfterMove ? 1u : 0) | TOPPED_OUT_UINT);
}
