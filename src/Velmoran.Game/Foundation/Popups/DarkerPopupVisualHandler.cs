namespace Velmoran.Game.Foundation;

/// <summary>Dims the screen further than usual, for a popup that wants all attention.</summary>
public sealed class DarkerPopupVisualHandler : PopupVisualHandler
{
    protected override void OnEnabled() => BackgroundBlockerView.Show(SkipAnimation, darker: true);
}
