namespace Velmoran.Engine.UI;

// Points are in the widget's own coordinates. The widget that is pressed captures the pointer until it is released.
public partial class Widget
{
    /// <summary>Whether the pointer stops at this widget. Otherwise it goes on to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer through this widget and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    protected internal virtual Cursor Cursor => Cursor.Arrow;

    /// <summary>The front-most widget at or below this one that stops the pointer at a point of the canvas.</summary>
    public Widget? HitTest(Vector2 canvasPoint)
    {
        if (!Active || IgnoresPointer || Alpha <= 0 || Scale.X == 0 || Scale.Y == 0)
            return null;

        bool inside = (BlocksPointer || ClipsChildren) && LocalBounds.Contains(FromCanvas(canvasPoint));
        if (ClipsChildren && !inside)
            return null;
        for (int i = Children.Count - 1; i >= 0; i--)
        {
            if ((Children[i] as Widget)?.HitTest(canvasPoint) is { } hit)
                return hit;
        }

        return inside && BlocksPointer ? this : null;
    }

    protected internal virtual void OnPointerEnter() { }

    protected internal virtual void OnPointerExit() { }

    protected internal virtual void OnPointerDown(Vector2 point) { }

    /// <summary>The pointer moved while pressed on this widget, wherever it is now.</summary>
    protected internal virtual void OnPointerDrag(Vector2 point) { }

    protected internal virtual void OnPointerUp(Vector2 point) { }

    /// <summary>The press ended without a release: the window lost focus, the widget was hidden, or a scroll view took over.</summary>
    protected internal virtual void OnPointerCancel() { }

    /// <summary>Offered to each ancestor of the pressed widget as a drag moves on. True takes the pointer from it.</summary>
    protected internal virtual bool TakesOverDrag(Vector2 travelled) => false;

    /// <summary>Notches of the wheel, positive upwards. Returns whether they were used; if not, the parent is asked.</summary>
    protected internal virtual bool OnWheel(float notches) => false;
}
