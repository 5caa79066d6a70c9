namespace Velmoran.Engine;

/// <summary>The keys held along with another.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or the command key where that takes its place.</summary>
    Control = 2,
}
