/*
 * Runs the flights of rewards and the coin explosion on emitters that are built elsewhere. A
 * caller sets a start position, optionally a target, and then activates the kind; the flight waits
 * out its delay, moves its emitter, emits and is switched off later. Start positions and targets
 * are kept for each kind and stay in force for later flights until they are set again. OnStart
 * fills in the profile strip's icons where no target has been set.
 */
using System.Collections;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

/// <summary>Lets coins, stars and trophies fly from where a reward is shown to where it is counted.</summary>
public sealed class RewardParticlesView : Component
{
    private const float ExplosionSeconds = 3;
    private const int ExplodingCoins = 60;
    private const int FlyingParticles = 16;
    private const float EmissionSeconds = 0.6f;

    /// <summary>
    /// A kind that was never given a start flies from the canvas origin, the default vector.
    /// </summary>
    private readonly Dictionary<RewardParticleTypes, Vector2> _startPositions = [];

    /// <summary>What can fly.</summary>
    public enum RewardParticleTypes
    {
        Coins,
        Stars,
        Trophies,
    }

    /// <summary>Where rewards are counted, and so where they fly unless they are given another target.</summary>
    public IRewardStrip ProfileStripViewRef { get; set; } = null!;

    /// <summary>How long a flight's system stays active.</summary>
    public float ParticleAnimationDuration { get; set; } = 6.5f;

    public ParticleSystemWithTarget CoinParticles { get; set; } = null!;
    public ParticleSystemWithTarget StarParticles { get; set; } = null!;
    public ParticleSystemWithTarget TrophyParticles { get; set; } = null!;
    public ParticleEmitter CoinExplosionContainer { get; set; } = null!;

    /// <param name="rewardParticleType">What is to fly.</param>
    /// <param name="startPosition">A point of the canvas, such as a widget's <c>CanvasBounds.Center</c>.</param>
    public void SetParticlesStartPosition(RewardParticleTypes rewardParticleType, Vector2 startPosition) =>
        _startPositions[rewardParticleType] = startPosition;

    /// <summary>
    /// The target replaces the earlier one for good, so a caller with changing targets sets it
    /// before each flight.
    /// </summary>
    public void SetParticlesTargetPosition(RewardParticleTypes rewardParticleTypes, Widget target)
    {
        var system = SystemOf(rewardParticleTypes).System;
        (system.RectTransformRef, system.Refresh) = (target, true);
    }

    public void ActivateParticles(RewardParticleTypes rewardParticleTypes, float delay) =>
        StartRoutine(DelayedActivateParticles(rewardParticleTypes, delay));

    /// <summary>
    /// The start position is read after the wait, so a position set during the delay still counts.
    /// </summary>
    public IEnumerator DelayedActivateParticles(RewardParticleTypes rewardParticleTypes, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        var (system, deactivation) = SystemOf(rewardParticleTypes);
        var emitter = system.ParticleSystemRef;
        // Moves the emitter's centre, not its corner, onto the start point: with a frame centre of
        // (65, 45), a start at (500, 300) gives the position (435, 255).
        emitter.Position = _startPositions.GetValueOrDefault(rewardParticleTypes) - emitter.Frame.Center;
        (emitter.Active, system.Refresh) = (true, true);
        // Comes after the emitter has been made active and placed, so the particles start from the
        // new position.
        emitter.Emit(FlyingParticles, EmissionSeconds);
        // The time has to outlast the flight: 0.6 seconds of emission and a lifetime of up to 1.25
        // make 1.85, well within the default 6.5. Each kind passes its own name for the call.
        CallAfter(ParticleAnimationDuration, () => emitter.Active = false, deactivation);
    }

    public void ShowCoinExplosionAnimation()
    {
        CoinExplosionContainer.Active = true;
        // The 60 coins leave within 0.3 seconds and live up to 2.4, so the last is gone by 2.7,
        // before the emitter is switched off at 3.
        CoinExplosionContainer.Emit(ExplodingCoins, EmissionSeconds / 2);
        CallAfter(ExplosionSeconds, DisableCoinExplosionInvoked);
    }

    protected override void OnStart()
    {
        // Fills in a target only where there is none, so one set before the start is kept.
        CoinParticles.RectTransformRef ??= ProfileStripViewRef.GoldCoinsIcon;
        StarParticles.RectTransformRef ??= ProfileStripViewRef.XPStar;
        // Trophies go to the star where the strip shows no score.
        TrophyParticles.RectTransformRef ??= ProfileStripViewRef.ScoreTrophy ?? ProfileStripViewRef.XPStar;
    }

    private void DisableCoinExplosionInvoked() => CoinExplosionContainer.Active = false;

    /// <summary>
    /// Pairs each system with the name used for its switch-off; the last arm serves the trophies.
    /// </summary>
    private (ParticleSystemWithTarget System, string Deactivation) SystemOf(RewardParticleTypes type) => type switch
    {
        RewardParticleTypes.Coins => (CoinParticles, "DeactivateCoinParticlesInvoked"),
        RewardParticleTypes.Stars => (StarParticles, "DeactivateStarParticlesInvoked"),
        _ => (TrophyParticles, "DeactivateTrophyParticlesInvoked"),
    };
}
