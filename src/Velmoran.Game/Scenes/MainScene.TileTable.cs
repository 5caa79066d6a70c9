/*
 * Adds the tile table of the edition and its tweener. It runs before AddTableScreens, whose debug
 * buttons look the table up.
 */
using Velmoran.Game.Table;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddTileTable()
    {
        var table = IsTambrel ? new TambrelGameView3D() : new VelmGameView3D();
        // Set by hand, because the wiring fills only properties whose names end in "Ref".
        table.CoveredBackground = _layers[(int)Layer.Background];
        Service(new VelmoTweener());
        Show(Layer.Table, View(table, TileTableLayout.Build));
    }
}
