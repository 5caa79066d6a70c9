namespace Velmoran.Game.Table;

/// <summary>
/// The rectangles of one <see cref="TableGeometry"/> that the tile world is fitted to, and the rack that goes with them.
/// </summary>
public sealed class TableAreas : Widget
{
    // From the top ledge to the top of the rack's back: a tile at full size, and a little air.
    private const float RackHeadroom = 156;

    public TableAreas(TableGeometry geometry)
    {
        Geometry = geometry;
        RackPlayArea = [.. geometry.Ledges.Select(Area)];
        BoardPlayArea = Area(geometry.Board);
        EnemiesTilesLocation = [.. geometry.Seats.Skip(1).Select(Area)];
        StackLocation = Area(geometry.Stack);

        var (first, last) = (geometry.Ledges[0], geometry.Ledges[^1]);
        float top = first.Y - RackHeadroom;
        RackImage = new RackPicture([.. geometry.Ledges.Select(ledge => ledge.Offset(new Vector2(0, -top)))])
        {
            Anchor = Anchor.Top,
            Position = new Vector2(last.Center.X - (geometry.Size.X / 2), top),
            Height = last.Y - top,
        };
        AddRange([.. RackPlayArea, BoardPlayArea, .. EnemiesTilesLocation, StackLocation, RackImage]);
    }

    public TableGeometry Geometry { get; }

    /// <summary>One for each row of the rack, the top one first. Tiles stand on their top edge.</summary>
    public IReadOnlyList<Widget> RackPlayArea { get; }

    public RackPicture RackImage { get; }

    public Widget BoardPlayArea { get; }

    /// <summary>For the visual seats from 1 on.</summary>
    public IReadOnlyList<Widget> EnemiesTilesLocation { get; }

    public Widget StackLocation { get; }

    private static Widget Area(Rect rect) => new Widget().At(rect.X, rect.Y, rect.Width, rect.Height);
}
