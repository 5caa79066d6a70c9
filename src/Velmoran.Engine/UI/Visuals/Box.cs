namespace Velmoran.Engine.UI;

/// <summary>A rounded rectangle behind its children: a panel, a card, a bar.</summary>
public class Box(BoxStyle style) : Widget
{
    public Box(Brush fill, float radius = 0)
        : this(new BoxStyle(fill, radius))
    {
    }

    public BoxStyle Style { get; set => SetLook(ref field, value); } = style;

    protected override void Paint(Painter painter) => painter.Box(LocalBounds, Style);
}
