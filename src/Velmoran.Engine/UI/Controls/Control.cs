namespace Velmoran.Engine.UI;

/// <summary>A widget that answers the pointer. With all its children it looks lit when hovered, shaded when pressed, muted when disabled.</summary>
public abstract class Control : Widget
{
    protected Control() => BlocksPointer = true;

    public event Action? EPointerDown;

    /// <summary>The press has ended, by a release anywhere or by being cancelled.</summary>
    public event Action? EPointerUp;

    public event Action? EPointerEnter;

    public event Action? EPointerExit;

    public bool IsHovered { get; private set => SetLook(ref field, value); }

    public bool IsPressed { get; private set => SetLook(ref field, value); }

    /// <summary>False for a control whose look must not follow its state, such as an area that only catches clicks.</summary>
    public bool ShowsState { get; set; } = true;

    protected internal override Cursor Cursor => ShowsState && IsInteractableInScene ? Cursor.Hand : Cursor.Arrow;

    // Only its own switch mutes it: a whole screen that is locked for a moment should not flicker.
    protected override Tone Tone => this switch
    {
        { ShowsState: false } => base.Tone,
        { Interactable: false } => Tone.Muted,
        { IsHovered: true, IsInteractableInScene: true } => IsPressed ? Tone.Shaded : Tone.Lit,
        _ => base.Tone,
    };

    protected internal override void OnPointerEnter()
    {
        IsHovered = true;
        EPointerEnter?.Invoke();
    }

    protected internal override void OnPointerExit()
    {
        IsHovered = false;
        EPointerExit?.Invoke();
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        IsPressed = IsInteractableInScene;
        EPointerDown?.Invoke();
    }

    protected internal override void OnPointerUp(Vector2 point)
    {
        bool clicked = IsPressed && IsHovered && IsInteractableInScene;
        OnPointerCancel();
        if (clicked)
            OnClick();
    }

    protected internal override void OnPointerCancel()
    {
        IsPressed = false;
        EPointerUp?.Invoke();
    }

    /// <summary>It was pressed and released while interactable.</summary>
    protected abstract void OnClick();
}
