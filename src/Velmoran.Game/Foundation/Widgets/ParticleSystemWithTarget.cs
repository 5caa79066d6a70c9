namespace Velmoran.Game.Foundation;

/// <summary>Steers an emitter's particles to a widget: slowly at first, then faster with age and distance.</summary>
public sealed class ParticleSystemWithTarget : Component
{
    private const float Arrived = 0.00001f;

    private Widget? _target;

    public ParticleEmitter ParticleSystemRef { get; set; } = null!;

    /// <summary>The target.</summary>
    public Widget? RectTransformRef { get; set; }

    /// <summary>Over a particle's life, from 0 to 1.</summary>
    public Curve SpeedMultiplierCurve { get; set; } = life => 14 * life;

    /// <summary>Set it to have a new target taken on the next frame.</summary>
    public bool Refresh { get; set; }

    protected override void OnEnabled() => Refresh = true;

    protected override void OnFrame()
    {
        if (Refresh)
            (_target, Refresh) = (RectTransformRef, false);
        if (_target is null || Clock.Delta <= 0)
            return;

        // Looked up in every frame, because the target may still be sliding into its place.
        var target = ParticleSystemRef.FromCanvas(_target.CanvasBounds.Center);
        foreach (ref var particle in ParticleSystemRef.Particles)
        {
            // Never more than the whole way in one frame, or a slow frame would fling it past the target.
            float rate = Math.Min(particle.Age * SpeedMultiplierCurve(particle.Age / particle.Lifetime), 1 / Clock.Delta);
            var way = target - particle.Position;
            particle.Velocity = way.Length() > Arrived ? way * rate : Vector2.Zero;
        }
    }
}
