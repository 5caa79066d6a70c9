namespace Velmoran.Engine.UI;

/// <summary>A control that is on or off. Its children are its look.</summary>
public class Toggle : Control
{
    /// <summary>Raised only when the player flips it.</summary>
    public event Action<bool>? EToggled;

    /// <summary>Raised for every change, whoever made it; the look follows this one.</summary>
    public event Action<bool>? EChanged;

    public bool IsOn
    {
        get;
        set
        {
            if (SetLook(ref field, value))
                EChanged?.Invoke(value);
        }
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        EToggled?.Invoke(IsOn);
    }
}
