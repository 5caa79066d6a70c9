namespace Velmoran.Game.Foundation;

/// <summary>Weighted choices, and draws that make computer players' timing feel human.</summary>
public class RandomHelper : Component
{
    /// <summary>A bell over [0, 1]: near 0 at both ends and 1 in the middle.</summary>
    public Func<float, float> RandomBellCurve { get; set; } = x => (1 - MathF.Cos(MathF.Tau * x)) / 2;

    /// <summary>An index, chosen in proportion to its weight; -1 when there is none to choose.</summary>
    public static int GetRandomChoiceByPercentage(int[] percentages)
    {
        if (percentages.Length == 0)
            return -1;

        float draw = Rng.Value;
        float total = percentages.Sum();
        int reached = 0;
        for (int index = 0; index < percentages.Length; index++)
        {
            reached += percentages[index];
            if (draw <= reached / total)
                return index;
        }

        return 0;
    }

    public float GetRandomPositionOnBellCurve() => RandomBellCurve(Rng.Value);

    public float GetRandomPositionOnBellCurve(float min, float max) => float.Lerp(min, max, GetRandomPositionOnBellCurve());

    public float GetRandomPositionOnReverseBellCurve() => 1 - GetRandomPositionOnBellCurve();

    public float GetRandomPositionOnReverseBellCurve(float min, float max) =>
        float.Lerp(min, max, GetRandomPositionOnReverseBellCurve());
}
