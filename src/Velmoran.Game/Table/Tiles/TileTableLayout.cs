/*
 * Assembles the table's widgets into one hidden tree under the pointer area, and stores the parts
 * in the view as it goes.
 */
namespace Velmoran.Game.Table;

/// <summary>The tile table from the back to the front: cloth, rack, grid and tiles.</summary>
internal static class TileTableLayout
{
    public static Widget Build(VelmGameView3D view)
    {
        // The wide size matches the areas that start unhidden. The camera needs this stage, and
        // the grid and tile layer below need the camera.
        view.BoardParentCanvas = new Stage(TableGeometry.Wide.Size);
        view.GameCamera = new Camera(view.BoardParentCanvas);
        return new TablePointerArea(view)
        {
            (view.Cloth = new TableCloth()),
            view.BoardParentCanvas.Holding(
                view.WideScreenContainer = new TableAreas(TableGeometry.Wide),
                view.NarrowScreenContainer = new TableAreas(TableGeometry.Narrow).Hidden(),
                view.GridViewRef = new VelmGridView(view.GameCamera, view.TileSize).Hidden(),
                view.TileLayer = new TileLayer(view.GameCamera, view.TileSize)),
        }.Hidden();
    }
}
