namespace Velmoran.Game.Foundation;

/// <summary>Makes the widget that it sits on spring up from nothing when its popup opens.</summary>
public sealed class Entrance : Component, IPopupFlourish
{
    private const float Seconds = 0.4f;

    private Tween? _growing;

    public float Delay { get; init; }

    public void Play()
    {
        var widget = (Widget)Node;
        _growing?.Cancel();
        widget.Scale = Vector2.Zero;
        _growing = Tween.Scale(widget, 1, Seconds).Ease(Curves.OutBack).Delay(Delay);
    }
}
