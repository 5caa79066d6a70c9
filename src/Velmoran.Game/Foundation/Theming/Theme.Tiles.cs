/*
 * Holds the colours and box styles of tiles, board cells, the board and racks. The get-only
 * properties are built once and so stay as they are when the palette is swapped; a value that
 * should follow Theme.Palette has to be computed on each read instead. Racks go through one
 * private builder, which takes a back gradient and a ledge colour, while painted racks and lamplit
 * tables derive their shades from a single colour.
 */
namespace Velmoran.Game.Foundation;

public static partial class Theme
{
    public static Brush TileFace { get; } = Brush.Vertical(Color.Hex("#fffdf6"), Color.Hex("#f1e6cc"));

    public static Color TileEdge { get; } = Color.Hex("#cdbb94");

    /// <summary>By tile colour: black, blue, yellow, red.</summary>
    public static IReadOnlyList<Color> TileInks { get; } =
        [Color.FromBytes(0, 0, 0), Color.FromBytes(0, 57, 255), Color.FromBytes(243, 131, 49), Color.FromBytes(190, 4, 7)];

    /// <summary>
    /// The fill is clear, so this adds only a shadow.
    /// </summary>
    public static BoxStyle LiftedTile { get; } =
        new(Color.Clear, 13) { Shadow = new Shadow(Color.Black.WithAlpha(0.55f), Blur: 16, Drop: 20) };

    public static BoxStyle LastMoveMark { get; } = new(Brush.Vertical(Color.Hex("#ffdf70"), Color.Hex("#f7b733")), 18)
    {
        // Without a drop the glow spreads evenly to all sides.
        Shadow = new Shadow(Color.Hex("#ffd867").WithAlpha(0.6f), Blur: 10, Drop: 0),
    };

    /// <summary>Warms a marked tile itself, since its neighbours can hide most of the mark around it.</summary>
    public static Color LastMoveTint { get; } = Color.Hex("#fff0b8");

    public static BoxStyle GridCell { get; } = new(Color.White.WithAlpha(0.06f), 12);

    public static BoxStyle DropCell { get; } = new(Color.Hex("#ffd867").WithAlpha(0.2f), 15)
    {
        RimColor = Color.Hex("#ffd867"),
        RimWidth = 3.5f,
    };

    /// <summary>The light that follows a dragged tile over the board.</summary>
    public static Brush DragLight { get; } =
        Brush.Radial(Color.Hex("#d8ffe830"), Color.Hex("#d8ffe800"), Color.Hex("#d8ffe800"));

    public static BoxStyle BoardWell { get; } =
        new(Color.Black.WithAlpha(0.14f), 26) { RimColor = Color.White.WithAlpha(0.08f), RimWidth = 2 };

    /// <summary>
    /// Takes its dark tone from the Bright palette by name, whichever palette is current.
    /// </summary>
    public static BoxStyle BoardWellOnPicture { get; } =
        new(Palette.Bright.Night.WithAlpha(0.13f), 30) { RimColor = Color.White.WithAlpha(0.45f), RimWidth = 3 };

    public static Color WoodGrain { get; } = Color.Black.WithAlpha(0.09f);

    public static Color WoodJoint { get; } = Color.Black.WithAlpha(0.35f);

    public static RackLook WalnutRack { get; } =
        Rack(Color.Hex("#5a3620"), Color.Hex("#7a4b2b"), Color.Hex("#b27a48"), radius: 24);

    /// <summary>The rack colours of the edition for younger players: green, blue, yellow, red.</summary>
    public static IReadOnlyList<Color> RackPaints { get; } =
        [Color.Hex("#3fb868"), Color.Hex("#3f8ff0"), Color.Hex("#f5b92e"), Color.Hex("#ea5a52")];

    /// <summary>
    /// Derives three shades from one paint: the back runs from 28% towards black at its top to 8%
    /// at its bottom, and the ledge is 30% towards white.
    /// </summary>
    public static RackLook PaintedRack(Color paint) =>
        Rack(Darker(paint, 0.28f), Darker(paint, 0.08f), Lighter(paint, 0.3f), radius: 36);

    /// <summary>A table top of a colour, lit from above its middle.</summary>
    public static Brush Lamplit(Color color) => Brush.Radial(color, Darker(color, 0.33f), Darker(color, 0.66f));

    private static Color Darker(Color color, float share) => Color.Lerp(color, Color.Black, share);

    private static Color Lighter(Color color, float share) => Color.Lerp(color, Color.White, share);

    /// <summary>
    /// The ledge fades from 12% lighter than its own colour to 60% of the way to the back's bottom
    /// colour, which ties the two together. For walnut, red goes from about 187 to 144, between the
    /// ledge's 178 and the back's 122.
    /// </summary>
    private static RackLook Rack(Color top, Color bottom, Color ledge, float radius) => new(
        Back: new BoxStyle(Brush.Vertical(top, bottom), radius)
        {
            RimColor = Color.White.WithAlpha(0.08f),
            RimWidth = 2,
            Shadow = new Shadow(Color.Black.WithAlpha(0.4f), Blur: 16, Drop: 8),
        },
        Ledge: new BoxStyle(Brush.Vertical(Lighter(ledge, 0.12f), Color.Lerp(ledge, bottom, 0.6f)), BoxStyle.Round)
        {
            Shadow = new Shadow(Color.Black.WithAlpha(0.4f), Blur: 6, Drop: 4),
        });
}
