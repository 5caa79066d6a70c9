namespace Velmoran.Engine;

/// <summary>A soft shadow that falls straight down from a box.</summary>
public sealed record Shadow(Color Color, float Blur, float Drop)
{
    /// <summary>How far the shadow can be seen beyond its box.</summary>
    internal float Reach => (Blur * 1.5f) + Math.Abs(Drop);
}
