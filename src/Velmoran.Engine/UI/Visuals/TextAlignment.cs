namespace Velmoran.Engine.UI;

/// <summary>Where a text stands in its label. The members run row by row through a three by three grid.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
