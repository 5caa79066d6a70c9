namespace Velmoran.Engine.UI;

/// <summary>A control that does something when clicked. Its children are its look.</summary>
public class Button(Action? clicked = null) : Control
{
    /// <summary>What a click does; null for nothing. It can be replaced, or added to.</summary>
    public Action? Clicked { get; set; } = clicked;

    protected override void OnClick() => Clicked?.Invoke();
}
