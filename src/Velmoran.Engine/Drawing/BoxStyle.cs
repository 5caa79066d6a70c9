namespace Velmoran.Engine;

/// <summary>The look of a rounded rectangle. A radius beyond half the size makes a pill or a circle.</summary>
public sealed record BoxStyle(Brush Fill, float Radius = 0)
{
    /// <summary>A radius that always rounds the ends fully.</summary>
    public const float Round = 10_000;

    public Color RimColor { get; init; }

    /// <summary>The rim lies inside the rectangle.</summary>
    public float RimWidth { get; init; }

    public Shadow? Shadow { get; init; }
}
