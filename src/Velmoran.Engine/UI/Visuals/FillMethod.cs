namespace Velmoran.Engine.UI;

/// <summary>How a picture that is only partly filled is cut.</summary>
public enum FillMethod
{
    FromLeft,
    FromBottom,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}
