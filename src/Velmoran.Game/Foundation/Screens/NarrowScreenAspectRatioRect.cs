namespace Velmoran.Game.Foundation;

/// <summary>A rectangle of fixed shape, between two distances from its parent's top and bottom.</summary>
public sealed class NarrowScreenAspectRatioRect(Widget rect, float distanceFromTop = 0, float distanceFromBottom = 0)
{
    public Widget RectTransformRef => rect;

    /// <summary>Chooses which side decides the size.</summary>
    public void SetAspectRatioFitter(AspectMode aspectMode)
    {
        rect.AspectMode = aspectMode;
        rect.Margin = new Insets(Top: distanceFromTop, Bottom: distanceFromBottom);
    }
}
