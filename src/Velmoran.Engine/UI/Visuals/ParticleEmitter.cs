/*
 * Owed particles become live ones frame by frame, and live ones move and age until their lifetime
 * runs out. Emit only records how many are owed and how far apart; the attached Simulation then
 * calls Advance while IsPlaying, which creates, moves and removes them and asks for a redraw.
 * Paint draws whatever the list holds, in the widget's own coordinates with Y downward.
 */
using System.Runtime.InteropServices;

namespace Velmoran.Engine.UI;

/// <summary>Throws copies of a sprite from random points of its area. They may fly beyond it, and fade in and out.</summary>
public class ParticleEmitter : Widget
{
    private const float GrowingShare = 0.12f;
    private const float FadingShare = 0.2f;

    private readonly List<Particle> _particles = [];
    private int _unborn;
    private float _birthInterval;
    private float _untilBirth;

    public ParticleEmitter(Sprite sprite)
    {
        Sprite = sprite;
        Attach(new Simulation(this));
    }

    public Sprite Sprite { get; set; }

    /// <summary>Each particle takes one of these at random.</summary>
    public IReadOnlyList<Color> Tints { get; set; } = [Color.White];

    public (float Min, float Max) Lifetime { get; set; } = (1, 1.4f);

    public (float Min, float Max) Speed { get; set; } = (200, 600);

    public (float Min, float Max) ParticleSize { get; set; } = (36, 56);

    /// <summary>The directions of the throw, in degrees clockwise from straight up.</summary>
    public (float Min, float Max) Direction { get; set; } = (-180, 180);

    public float MaxSpin { get; set; } = 180;

    /// <summary>Downward acceleration, in units a second squared.</summary>
    public float Gravity { get; set; }

    public bool IsPlaying => _unborn > 0 || _particles.Count > 0;

    /// <summary>The live particles, which may be steered.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Throws so many particles, at once or spread over some seconds.</summary>
    public void Emit(int count, float overSeconds = 0)
    {
        _unborn += count;
        // Ten particles over 2 seconds come 0.2 apart; with 0 seconds the next Advance creates
        // them all. Particles still owed from an earlier call take on the new interval too.
        _birthInterval = overSeconds / Math.Max(1, count);
        _untilBirth = 0;
    }

    public void Clear()
    {
        _unborn = 0;
        _particles.Clear();
        Redraw();
    }

    protected override void Paint(Painter painter)
    {
        // Scales the longer side to 1, so that a particle's size is the length of its longer side:
        // 200 by 100 gives (1, 0.5).
        var shape = Sprite.Size / Math.Max(Sprite.Size.X, Sprite.Size.Y);
        foreach (var particle in _particles)
        {
            float life = particle.Age / particle.Lifetime;
            using var scope = painter.Save();
            painter.Translate(particle.Position);
            painter.Rotate(particle.Rotation);
            // Stays at 1 or more until the last fifth of the life, then falls towards 0: at 0.9 it
            // is 0.5.
            painter.Fade((1 - life) / FadingShare);
            var size = shape * particle.Size * Math.Min(1, life / GrowingShare);
            painter.Sprite(Sprite, Rect.Around(Vector2.Zero, size), particle.Tint, restingSize: shape * ParticleSize.Max);
        }
    }

    private static float Draw((float Min, float Max) range) => Rng.Range(range.Min, range.Max);

    private void Advance(float seconds)
    {
        // A long frame catches up on its births: with an interval of 0.2, a first step of 0.5
        // creates three and leaves 0.1 to wait. The list must grow before the span below is taken,
        // since a span doesn't follow a list that reallocates.
        for (_untilBirth -= seconds; _unborn > 0 && _untilBirth <= 0; _unborn--, _untilBirth += _birthInterval)
            _particles.Add(CreateParticle());
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Velocity += new Vector2(0, Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        // Removing the expired here, before the next Paint, also drops a particle whose lifetime
        // is 0 in the frame of its birth.
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        Redraw();
    }

    private Particle CreateParticle()
    {
        // 0 degrees gives (0, -1), which is up, and 90 gives (1, 0), to the right.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(Direction)));
        return new Particle
        {
            Position = Size * new Vector2(Rng.Value, Rng.Value),
            Velocity = new Vector2(sin, -cos) * Draw(Speed),
            Lifetime = Draw(Lifetime),
            Size = Draw(ParticleSize),
            Spin = Rng.Range(-MaxSpin, MaxSpin),
            Tint = Rng.Pick(Tints),
        };
    }

    private sealed class Simulation(ParticleEmitter emitter) : Component
    {
        protected override void OnFrame()
        {
            if (emitter.IsPlaying)
                emitter.Advance(Clock.Delta);
        }

        protected override void OnDisabled() => emitter.Clear();
    }
}
