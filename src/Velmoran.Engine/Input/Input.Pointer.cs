/*
 * Turns pointer reports into widget calls. The reports only queue their work, which runs when
 * Dispatch empties the queue. A press makes the hovered widget the captor, which gets the drags
 * and the release unless the press is cancelled or an ancestor takes it over. MoveTo comes first
 * in a press or release, since the later steps read the position and hover it refreshes.
 */
using Velmoran.Engine.UI;

namespace Velmoran.Engine;

// The window gives positions in pixels; everything from here on is in canvas units.
public sealed partial class Input
{
    private Widget? _hovered;
    private Widget? _captor;
    private Vector2 _pressedAt;
    private bool _isOverWindow;

    public Vector2 PointerPosition { get; private set; }

    public Cursor Cursor => (_captor ?? _hovered)?.Cursor ?? Cursor.Arrow;

    public void PointerMoved(Vector2 pixel) => _events.Enqueue(() => MoveTo(pixel));

    public void PointerDown(Vector2 pixel) => _events.Enqueue(() =>
    {
        // Ends a press that got no release, before the move below could reach its captor as a
        // drag.
        CancelPress();
        MoveTo(pixel);
        if (_hovered != EditedField)
            Edit(null);
        _pressedAt = PointerPosition;
        Capture(_hovered);
    });

    public void PointerUp(Vector2 pixel) => _events.Enqueue(() =>
    {
        MoveTo(pixel);
        // Read after the move, which may hand the press to an ancestor, and cleared before the
        // call, so that a cancel from the handler finds no captor.
        var released = _captor;
        _captor = null;
        released?.OnPointerUp(released.FromCanvas(PointerPosition));
    });

    /// <summary>The pointer left the window, or the finger was lifted.</summary>
    public void PointerLeft() => _events.Enqueue(() =>
    {
        _isOverWindow = false;
        UpdateHover();
    });

    /// <param name="notches">Positive away from the player.</param>
    public void WheelTurned(float notches) => _events.Enqueue(() =>
    {
        var widget = _hovered;
        while (widget is not null && !widget.OnWheel(notches))
            widget = widget.Parent as Widget;
    });

    /// <summary>Ends the current press without a release.</summary>
    public void CancelPress()
    {
        var cancelled = _captor;
        _captor = null;
        cancelled?.OnPointerCancel();
    }

    private void MoveTo(Vector2 pixel)
    {
        var previous = PointerPosition;
        PointerPosition = pixel / screen.PixelsPerUnit;
        _isOverWindow = true;
        UpdateHover();
        if (_captor is null || PointerPosition == previous)
            return;

        // Nearest ancestor first. A press at (10, 10) moved to (10, 30) offers (0, 20); the
        // taker's OnPointerDown still gets the original point.
        for (var ancestor = _captor.Parent as Widget; ancestor is not null; ancestor = ancestor.Parent as Widget)
        {
            if (ancestor.TakesOverDrag(PointerPosition - _pressedAt))
            {
                CancelPress();
                Capture(ancestor);
                break;
            }
        }

        _captor?.OnPointerDrag(_captor.FromCanvas(PointerPosition));
    }

    private void Capture(Widget? widget)
    {
        _captor = widget;
        widget?.OnPointerDown(widget.FromCanvas(_pressedAt));
    }

    private void UpdateHover()
    {
        var hit = _isOverWindow ? screen.HitTest(PointerPosition) : null;
        // During a press only the captor can count as hovered, so widgets passed over get no enter
        // call.
        if (_captor is not null && hit != _captor)
            hit = null;
        if (hit == _hovered)
            return;

        var left = _hovered;
        _hovered = hit;
        left?.OnPointerExit();
        hit?.OnPointerEnter();
    }
}
