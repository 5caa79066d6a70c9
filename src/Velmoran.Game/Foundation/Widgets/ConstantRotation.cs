namespace Velmoran.Game.Foundation;

/// <summary>Turns the widget that it sits on at a steady speed.</summary>
public sealed class ConstantRotation : Component
{
    /// <summary>Degrees for each fixed step.</summary>
    public float Speed { get; set; } = 0.3f;

    public bool Clockwise { get; set; }

    // By the frame, because 50 steps a second judder on a display that shows 60.
    protected override void OnFrame()
    {
        var widget = (Widget)Node;
        widget.Rotation = (widget.Rotation + ((Clockwise ? Speed : -Speed) * Clock.Delta / Clock.FixedDelta)) % 360;
    }
}
