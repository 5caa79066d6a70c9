namespace Velmoran.Engine;

/// <summary>A change of colour that is applied to everything drawn under it.</summary>
public enum Tone
{
    Normal,
    Lit,
    Shaded,

    /// <summary>Mostly grey and darker: the look of a disabled control.</summary>
    Muted,
    Grey,
}
