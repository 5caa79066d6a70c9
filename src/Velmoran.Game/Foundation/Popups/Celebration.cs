namespace Velmoran.Game.Foundation;

/// <summary>Rays that turn behind a happy popup and come to rest, and a burst of sparkles over it.</summary>
public sealed class Celebration(Widget rays, ParticleEmitter sparkles) : Component, IPopupFlourish
{
    private const float TurnSeconds = 4;
    private const float TurnDegrees = 60;
    private const int SparkleCount = 46;

    public void Play()
    {
        Tween.CancelAll(rays);
        Tween.Value(rays, -TurnDegrees, 0, TurnSeconds, angle => rays.Rotation = angle).Ease(Curves.Out);
        sparkles.Emit(SparkleCount, overSeconds: 0.3f);
    }
}
