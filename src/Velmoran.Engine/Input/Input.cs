using Velmoran.Engine.UI;

namespace Velmoran.Engine;

/// <summary>
/// Pointer and keyboard. The window reports events as they come; they reach the widgets at the start of the next frame, all of
/// them and in order, so that a press and a release within one frame both arrive.
/// </summary>
public sealed partial class Input(Screen screen, IDevice device)
{
    private readonly Queue<Action> _events = new();
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _held = [];

    public static Input Current => Runtime.Current.Input;

    /// <summary>The field that takes what is typed.</summary>
    public TextField? EditedField { get; private set; }

    /// <summary>Whether the key went down in this frame, and no text field or earlier listener took it.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>As <see cref="WasPressed"/>, and nobody else will see this press.</summary>
    public bool TakePress(Key key) => _pressed.Remove(key);

    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>Also for each repeat of a key that is held, which only text fields see.</summary>
    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) => _events.Enqueue(() =>
    {
        bool isNew = _held.Add(key);
        if (EditedField is { } field)
            field.Press(key, modifiers);
        else if (isNew)
            _pressed.Add(key);
    });

    public void KeyUp(Key key) => _events.Enqueue(() => _held.Remove(key));

    public void TextTyped(string text) => _events.Enqueue(() => EditedField?.Type(text));

    /// <summary>The unfinished text of an input method.</summary>
    public void TextComposed(string text) => _events.Enqueue(() => EditedField?.Compose(text));

    internal void Edit(TextField? field)
    {
        var previous = EditedField;
        if (previous == field)
            return;

        EditedField = field;
        screen.Redraw();
        device.SetTextInputArea(field?.CanvasBounds is { } area ? new Rect(area.TopLeft * screen.PixelsPerUnit, area.Size * screen.PixelsPerUnit) : null);
        previous?.EditingEnded();
    }

    internal void Dispatch()
    {
        _pressed.Clear();
        Guard.Run(static input => input.LetGoOfHiddenWidgets(), this);
        while (_events.TryDequeue(out var deliver))
            Guard.Run(deliver);
    }

    /// <summary>The window lost the keyboard and the pointer, so no release will be reported.</summary>
    internal void Interrupt()
    {
        _held.Clear();
        Guard.Run(CancelPress);
    }

    private void LetGoOfHiddenWidgets()
    {
        if (EditedField is { IsActiveInScene: false })
            Edit(null);
        if (_captor is { IsActiveInScene: false })
            CancelPress();

        // What lies under a still pointer changes only when the picture does.
        if (screen.NeedsDraw)
            UpdateHover();
    }
}
