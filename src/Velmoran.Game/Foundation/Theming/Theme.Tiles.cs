namespace Velmoran.Game.Foundation;

public static partial class Theme
{
    public static Brush TileFace { get; } = Brush.Vertical(Color.Hex("#fffdf6"), Color.Hex("#f1e6cc"));

    public static Color TileEdge { get; } = Color.Hex("#cdbb94");

    /// <summary>By tile colour: black, blue, yellow, red.</summary>
    public static IReadOnlyList<Color> TileInks { get; } =
        [Color.FromBytes(0, 0, 0), Color.FromBytes(0, 57, 255), Color.FromBytes(243, 131, 49), Color.FromBytes(190, 4, 7)];
}
