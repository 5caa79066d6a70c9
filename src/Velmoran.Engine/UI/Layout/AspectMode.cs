namespace Velmoran.Engine.UI;

/// <summary>How a widget with an aspect ratio gets its size.</summary>
public enum AspectMode
{
    /// <summary>As large as fits inside its place.</summary>
    Fit,

    /// <summary>As small as covers its place.</summary>
    Cover,
    WidthControlsHeight,
    HeightControlsWidth,
}
