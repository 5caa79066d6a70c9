namespace Velmoran.Engine.UI;

/// <summary>Sets a widget's properties in passing, so that a layout can be written as one nested expression.</summary>
public static class WidgetExtensions
{
    public static T Named<T>(this T node, string name)
        where T : Node => node.With(n => n.Name = name);

    public static T Hidden<T>(this T node)
        where T : Node => node.With(n => n.Active = false);

    public static T Holding<T>(this T node, params IEnumerable<Node?> children)
        where T : Node => node.With(n => n.AddRange(children.OfType<Node>()));

    /// <summary>Attaches a component and goes on with the node.</summary>
    public static T Carrying<T>(this T node, Component component)
        where T : Node => node.With(n => n.Attach(component));

    /// <summary>Fixes the width, the height or both; what is left out stays as it is.</summary>
    public static T Sized<T>(this T widget, float? width = null, float? height = null)
        where T : Widget => widget.With(w => (w.Width, w.Height) = (width ?? w.Width, height ?? w.Height));

    public static T Anchored<T>(this T widget, Anchor anchor, Insets margin = default)
        where T : Widget => widget.With(w => (w.Anchor, w.Margin) = (anchor, margin));

    /// <summary>Puts it at a rectangle measured from its parent's top left.</summary>
    public static T At<T>(this T widget, float x, float y, float width, float height)
        where T : Widget => widget.Anchored(Anchor.TopLeft, new Insets(x, y)).Sized(width, height);

    public static T At<T>(this T widget, Rect place)
        where T : Widget => widget.At(place.X, place.Y, place.Width, place.Height);

    /// <summary>Makes it an ornament at an anchor of its parent; see <see cref="Widget.Floats"/>.</summary>
    public static T Floating<T>(this T widget, Anchor anchor, Insets margin = default)
        where T : Widget => widget.Anchored(anchor, margin).With(w => w.Floats = true);

    public static T Margined<T>(this T widget, Insets margin)
        where T : Widget => widget.With(w => w.Margin = margin);

    public static T Padded<T>(this T widget, Insets padding)
        where T : Widget => widget.With(w => w.Padding = padding);

    public static T Growing<T>(this T widget, float weight = 1)
        where T : Widget => widget.With(w => w.Grow = weight);

    public static T With<T>(this T node, Action<T> change)
        where T : Node
    {
        change(node);
        return node;
    }
}
