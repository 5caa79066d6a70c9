namespace Velmoran.Game.Foundation;

/// <summary>Steers an emitter's particles to a widget: slowly at first, then faster with age and distance.</summary>
public sealed class ParticleSystemWithTarget : Component
{
    private const float Arrived = 0.00001f;

    private Vector2? _targetOnCanvas;

    public ParticleEmitter ParticleSystemRef { get; set; } = null!;

    /// <summary>The target.</summary>
    public Widget? RectTransformRef { get; set; }

    /// <summary>Over a particle's life, from 0 to 1.</summary>
    public Curve SpeedMultiplierCurve { get; set; } = life => 14 * life;

    /// <summary>Set it to have the target looked up again on the next frame.</summary>
    public bool Refresh { get; set; }

    protected override void OnEnabled() => Refresh = true;

    protected override void OnFrame()
    {
        if (Refresh)
            (_targetOnCanvas, Refresh) = (RectTransformRef?.CanvasBounds.Center, false);
        if (_targetOnCanvas is not { } onCanvas || Clock.Delta <= 0)
            return;

        var target = ParticleSystemRef.FromCanvas(onCanvas);
        foreach (ref var particle in ParticleSystemRef.Particles)
        {
            // Never more than the whole way in one frame, or a slow frame would fling it past the target.
            float rate = Math.Min(particle.Age * SpeedMultiplierCurve(particle.Age / particle.Lifetime), 1 / Clock.Delta);
            var way = target - particle.Position;
            particle.Velocity = way.Length() > Arrived ? way * rate : Vector2.Zero;
        }
    }
}
