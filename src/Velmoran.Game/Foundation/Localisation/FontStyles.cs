namespace Velmoran.Game.Foundation;

/// <summary>The weight of a label's letters.</summary>
public enum FontStyles
{
    Normal,
    Bold,
}
