using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Table;

// Finding the rack slot or the board cell at a point.
public partial class VelmGameView3D
{
    /// <summary>How many cells beyond the board's window can be aimed at.</summary>
    private const int BoardScanPadding = 1;

    /// <summary>
    /// The rack slot under the pointer; failing that the board cell nearest to a tile, or without one to the pointer.
    /// </summary>
    public PositionLocation? GetMouseGridPositionAndLocation(TileContainer? refTile, bool checkBoard) =>
        FindRackSlot() ?? (checkBoard ? FindBoardCell(refTile?.TileObject.Position ?? PointerAt(_boardTopLeft.Z)) : null);

    /// <summary>The whole number nearest to a value within limits; of two that are as near, the lower.</summary>
    private static int Nearest(float value, int min, int max) => Math.Clamp((int)MathF.Ceiling(value - 0.5f), min, max);

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private Vector3 PointerAt(float depth) => GameCamera.CanvasToWorld(Input.Current.PointerPosition, depth);

    private PositionLocation? FindRackSlot()
    {
        var (slot, away) = (0, new Vector2(float.MaxValue));
        for (int row = 0; row < _rackLeft.Length; row++)
        {
            var onRow = PointerAt(_rackLeft[row].Z);
            int column = Nearest((onRow.X - _rackLeft[row].X) / TileSize.X, 0, _rackSize.Width - 1);
            var offset = Vector2.Abs(Flat(onRow - GetRackWorldPosition(column, row)));
            if (offset.Y < away.Y)
                (slot, away) = (column + (row * _rackSize.Width), offset);
        }

        // Tiles that are carried below the rack's top edge belong to it however far off they are.
        var pointer = PointerAt(_rackLeft[0].Z);
        float topEdge = _rackLeft[0].Y + (TileSize.Y / 2);
        bool isCarriedIn = _selectedTiles.Count > 0 && pointer.Y + _startOfSelectionPositionOffset.Y < topEdge;
        bool isOnSlot = away.Length() < TileSize.Y / 2 || Vector2.LessThanAll(away, TileSize / 2);
        return isCarriedIn || isOnSlot ? new PositionLocation(slot, 0, CardLocation.Player, pointer) : null;
    }

    private PositionLocation? FindBoardCell(Vector3 point)
    {
        int column = Nearest((point.X - _boardTopLeft.X) / TileSize.X, -BoardScanPadding, _boardWindow.Width + BoardScanPadding);
        int row = Nearest((_boardTopLeft.Y - point.Y) / TileSize.Y, -BoardScanPadding, _boardWindow.Height + BoardScanPadding);
        return Flat(point - GetBoardWorldPosition(column, row)).Length() < TileSize.Y
            ? new PositionLocation(column + _boardWindow.X, row + _boardWindow.Y, CardLocation.Board, point)
            : null;
    }

    /// <summary>A place that tiles can be taken from or dropped on.</summary>
    /// <param name="PosX">The board's column, or the rack's slot counted row by row.</param>
    /// <param name="PosY">The board's row; 0 on the rack.</param>
    /// <param name="Location">The board, or the player's rack.</param>
    /// <param name="WorldPosition">The point that it was found for.</param>
    public readonly record struct PositionLocation(int PosX, int PosY, CardLocation Location, Vector3 WorldPosition)
    {
        public override string ToString() => $"PosX: {PosX}, PosY: {PosY}, worldPos: {WorldPosition}, location: {Location}";
    }
}
