namespace Velmoran.Game.Table;

/// <summary>A ring along the widget's edge, drawn clockwise from twelve o'clock.</summary>
public sealed class TimerRing(float thickness) : Widget
{
    /// <summary>The share of the ring that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public Color Color { get; set => SetLook(ref field, value); }

    protected override void Paint(Painter painter) =>
        painter.Arc(LocalBounds.Center, (Size.X - thickness) / 2, 0, 360 * FillAmount, Color, thickness);
}
