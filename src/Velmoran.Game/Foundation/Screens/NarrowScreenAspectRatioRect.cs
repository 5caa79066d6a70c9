namespace Velmoran.Game.Foundation;

/// <summary>A rectangle of fixed shape, between two distances from its parent's top and bottom.</summary>
public sealed class NarrowScreenAspectRatioRect(Widget rect, float distanceFromTop = 0, float distanceFromBottom = 0)
{
    private const float BackgroundRatio = 1.873742f;

    public Widget RectTransformRef => rect;

    /// <summary>Shapes a background: in a narrow window it overhangs the sides, and in a wide one it is as wide as the window.</summary>
    public void FitBackground(bool isNarrow)
    {
        var pixels = Screen.Current.Pixels;
        rect.AspectRatio = isNarrow ? BackgroundRatio : Math.Min(pixels.X / pixels.Y, BackgroundRatio);
        SetAspectRatioFitter(isNarrow ? AspectMode.HeightControlsWidth : AspectMode.WidthControlsHeight);
    }

    /// <summary>Chooses which side decides the size.</summary>
    public void SetAspectRatioFitter(AspectMode aspectMode)
    {
        rect.AspectMode = aspectMode;
        rect.Margin = new Insets(Top: distanceFromTop, Bottom: distanceFromBottom);
    }
}
