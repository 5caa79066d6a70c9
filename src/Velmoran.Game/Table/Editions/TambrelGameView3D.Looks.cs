namespace Velmoran.Game.Table;

public partial class TambrelGameView3D
{
    /// <summary>The illustrated backgrounds that a younger player can choose from.</summary>
    public enum TambrelTableBackgroundName
    {
        Space = 0,
        Forest = 1,
        Desert = 2,
        Music = 3,
        Snow = 4,
    }

    /// <summary>The rack colours that a younger player can choose from.</summary>
    public enum TambrelRackColorName
    {
        Green = 0,
        Blue = 1,
        Yellow = 2,
        Red = 3,
    }
}
