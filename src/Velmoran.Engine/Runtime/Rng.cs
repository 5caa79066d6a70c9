namespace Velmoran.Engine;

/// <summary>The app's seeded random source. Game code draws from nothing else, so that a run can be replayed.</summary>
public static class Rng
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to, but without, the maximum; the minimum when there is none.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive > min ? Runtime.Current.Random.Next(min, maxExclusive) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
