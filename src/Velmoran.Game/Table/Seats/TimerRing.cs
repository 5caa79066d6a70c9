namespace Velmoran.Game.Table;

/// <summary>A ring along the widget's edge, drawn clockwise from twelve o'clock.</summary>
/// <param name="thickness">The width of its line.</param>
/// <param name="gap">The share of the circle that stays open on each side of twelve o'clock.</param>
public sealed class TimerRing(float thickness, float gap = 0) : Widget
{
    /// <summary>The share of the circle at which the ring ends, from 0 to 1.</summary>
    public float FillAmount { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public Color Color { get; set => SetLook(ref field, value); }

    protected override void Paint(Painter painter)
    {
        if (FillAmount > gap)
            painter.Arc(LocalBounds.Center, (Size.X - thickness) / 2, 360 * gap, 360 * (FillAmount - gap), Color, thickness);
    }
}
