namespace Velmoran.Engine.UI;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum PictureFit
{
    /// <summary>All of it shows, in its own shape.</summary>
    Contain,

    /// <summary>It fills the rectangle in its own shape, and the rest is cut off.</summary>
    Cover,
    Stretch,
}
