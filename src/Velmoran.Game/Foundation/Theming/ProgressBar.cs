namespace Velmoran.Game.Foundation;

/// <summary>A capsule that fills from the left, or from the right in a row that is reversed.</summary>
public sealed class ProgressBar(Brush fill) : Widget
{
    private readonly BoxStyle _track = Theme.Pill;
    private readonly BoxStyle _fill = new(fill, BoxStyle.Round);

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); }

    protected override void Paint(Painter painter)
    {
        painter.Box(LocalBounds, _track);
        float width = Math.Max(Size.Y, Size.X * Progress);
        if (Progress > 0)
            painter.Box(LocalBounds with { X = Parent is Row { Reversed: true } ? Size.X - width : 0, Width = width }, _fill);
    }
}
