using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

/// <summary>
/// The small pictures that go with a tile, each centred on the tile's cell and to the scale of <see cref="TileArt"/>.
/// </summary>
public static class TableArt
{
    public static Sprite LiftedShadow { get; } = AroundTile("lifted shadow", Theme.LiftedTile, margin: new(24, 44), outset: -4);

    public static Sprite LastMoveMark { get; } = AroundTile("last move", Theme.LastMoveMark, margin: new(20), outset: 5.5f);

    public static Sprite GridCell { get; } = AroundTile("cell", Theme.GridCell, margin: Vector2.Zero, outset: -1);

    public static Sprite DropCell { get; } = AroundTile("drop cell", Theme.DropCell, margin: new(4), outset: 2);

    private static Sprite AroundTile(string name, BoxStyle style, Vector2 margin, float outset) => Sprite.Painted(
        name, TileArt.Size + (2 * margin), painter => painter.Box(TileArt.Body.Offset(margin).Inset(-outset), style));
}
