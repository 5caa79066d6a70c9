/*
 * Creates the emitters for flying rewards and hands them to the view that starts them. Three are
 * flights with a target, and the fourth is a burst of coins without one. All start hidden, and the
 * view makes each active when it is needed.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

/// <summary>The look of the rewards that fly over every screen.</summary>
internal static class RewardParticlesLayout
{
    public static Widget Build(RewardParticlesView view)
    {
        // This layer lies over every screen and mustn't catch the clicks meant for what is below.
        var root = new Widget { IgnoresPointer = true };
        view.CoinParticles = Flight(root, "coin");
        view.StarParticles = Flight(root, "star");
        view.TrophyParticles = Flight(root, "trophy");
        view.CoinExplosionContainer = new ParticleEmitter(Sprite.Load("coin"))
        {
            Lifetime = (1.6f, 2.4f),
            Speed = (600, 1500),
            Direction = (-65, 65),
            ParticleSize = (40, 76),
            Gravity = 1700,
            MaxSpin = 360,
        };
        return root.Holding(view.CoinExplosionContainer.Sized(160, 60).Anchored(Anchor.Center).Hidden());
    }

    /// <summary>
    /// Sets no target; the view supplies one at its start or before a flight.
    /// </summary>
    private static ParticleSystemWithTarget Flight(Widget root, string art)
    {
        var emitter = new ParticleEmitter(Sprite.Load(art)) { Lifetime = (1, 1.25f), ParticleSize = (40, 62) };
        root.Add(emitter.Sized(130, 90).Anchored(Anchor.TopLeft).Hidden());
        return emitter.Attach(new ParticleSystemWithTarget { ParticleSystemRef = emitter });
    }
}
