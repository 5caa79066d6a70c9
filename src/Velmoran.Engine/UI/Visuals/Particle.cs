namespace Velmoran.Engine.UI;

/// <summary>One particle, in its emitter's coordinates.</summary>
public struct Particle
{
    public Vector2 Position { get; set; }

    public Vector2 Velocity { get; set; }

    public float Age { get; set; }

    public float Lifetime { get; init; }

    public float Size { get; init; }

    public float Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    public Color Tint { get; init; }
}
