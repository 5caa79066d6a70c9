namespace Velmoran.Game.App;

/// <summary>Sits on the holder of a switch, and keeps the switch from answering while its knob slides.</summary>
public sealed class SettingToggleView : Component
{
    public event Action? EAnimationFinished;

    public Toggle Switch { get; set; } = null!;

    private Widget Holder => (Widget)Node;

    public void Slide(bool isOn)
    {
        Switch.IsOn = isOn;
        Holder.Interactable = false;
        CallAfter(Foundation.Switch.SlideSeconds, AnimationFinished);
    }

    private void AnimationFinished()
    {
        Holder.Interactable = true;
        EAnimationFinished?.Invoke();
    }
}
