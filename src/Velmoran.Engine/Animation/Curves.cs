namespace Velmoran.Engine;

/// <summary>Maps the elapsed share of an animation, 0 to 1, to the share of the way that it has gone.</summary>
public delegate float Curve(float progress);

/// <summary>The usual easing curves.</summary>
public static class Curves
{
    public static Curve Linear { get; } = t => t;

    public static Curve In { get; } = t => t * t * t;

    public static Curve Out { get; } = t => 1 - MathF.Pow(1 - t, 3);

    public static Curve InOut { get; } = t => t * t * (3 - (2 * t));

    /// <summary>Overshoots a little and settles.</summary>
    public static Curve OutBack { get; } = t => 1 + (2.70158f * MathF.Pow(t - 1, 3)) + (1.70158f * MathF.Pow(t - 1, 2));

    /// <summary>Goes all the way and comes back.</summary>
    public static Curve ThereAndBack { get; } = t => MathF.Max(0, MathF.Sin(t * MathF.PI));
}
