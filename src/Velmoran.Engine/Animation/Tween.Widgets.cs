/*
 * Shorthands over Value that make the widget the tween's owner, so destroying it ends the
 * movement.
 */
using Velmoran.Engine.UI;

namespace Velmoran.Engine;

// Each of these starts from the widget's present value and eases out.
public sealed partial class Tween
{
    public static Tween Move(Widget widget, Vector2 to, float seconds) =>
        Value(widget, widget.Position, to, seconds, position => widget.Position = position).Ease(Curves.Out);

    /// <summary>
    /// One number serves both axes: a widget at (2, 1) sent to 1 ends at (1, 1).
    /// </summary>
    public static Tween Scale(Widget widget, float to, float seconds) =>
        Value(widget, widget.Scale, new Vector2(to), seconds, scale => widget.Scale = scale).Ease(Curves.Out);

    public static Tween Fade(Widget widget, float to, float seconds) =>
        Value(widget, widget.Alpha, to, seconds, alpha => widget.Alpha = alpha).Ease(Curves.Out);
}
