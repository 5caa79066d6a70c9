namespace Velmoran.Game.Foundation;

/// <summary>Sits on a popup's object and keeps the screen dimmed while that object is active.</summary>
public class PopupVisualHandler : Component
{
    public bool SkipAnimation { get; init; }

    protected override void OnEnabled() => BackgroundBlockerView.Show(SkipAnimation, darker: false);

    protected sealed override void OnDisabled() => BackgroundBlockerView.Hide(SkipAnimation);
}
