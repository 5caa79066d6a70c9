using static Velmoran.Game.Foundation.UIToWorldConverter;

namespace Velmoran.Game.Table;

// Where rack, board, opponents and stack lie in the world.
public partial class VelmGameView3D
{
    private const float DepthIterationStep = 0.1f;
    private const float FarthestDepth = 100;

    /// <summary>Opponents and the stack lie in front of rack and board.</summary>
    private const float AnchorDepth = -1;

    /// <summary>How many tiles wider than its slots the rack is drawn.</summary>
    private const float RackSpareWidth = 0.5f;

    private (int Width, int Height) _rackSize;
    private Vector3[] _rackLeft = [];
    private WorldUIPosition _bottomRackRow;
    private (int X, int Y, int Width, int Height) _boardWindow;
    private Vector3 _boardTopLeft;
    private WorldUIPosition _boardCornersUIWorldPosition;

    public Vector3 StackWorldLocation { get; private set; }

    /// <summary>For the visual seats from 1 on.</summary>
    public IReadOnlyList<Vector3> EnemiesWorldLocation { get; private set; } = [];

    /// <summary>The rectangles of the layout that is in use.</summary>
    public TableAreas Areas => NarrowScreenContainer.Active ? NarrowScreenContainer : WideScreenContainer;

    // The stage keeps its shape in any window, so nothing moves in the world unless the layout itself changes.
    public void SetNarrowOrWideScreen(bool isNarrow, float bufferSize)
    {
        if (HasNarrowTable(isNarrow) != NarrowScreenContainer.Active)
            SwitchLayout(HasNarrowTable(isNarrow));
    }

    /// <summary>Whether a window of this shape gets the narrow table.</summary>
    protected virtual bool HasNarrowTable(bool isNarrowWindow) => isNarrowWindow;

    /// <summary>The board's width over its height, both counted in tiles.</summary>
    public float GetBoardRatio()
    {
        var tiles = Areas.BoardPlayArea.Size / TileSize;
        return tiles.X / tiles.Y;
    }

    public Vector3 GetRackWorldPosition(int posX, int posY) => _rackLeft[posY] + new Vector3(posX * TileSize.X, 0, 0);

    /// <summary>The place of a rack slot, counted row by row.</summary>
    public Vector3 GetRackSlotPosition(int slot) =>
        GetRackWorldPosition(slot % _rackSize.Width, Math.Min(slot / _rackSize.Width, _rackLeft.Length - 1));

    /// <summary>The place that lies so many cells right of and below the top left cell of the board's window.</summary>
    public Vector3 GetBoardWorldPosition(int posX, int posY) =>
        _boardTopLeft + new Vector3(posX * TileSize.X, -posY * TileSize.Y, 0);

    /// <summary>The place of a cell of the board's grid.</summary>
    public Vector3 GetBoardCellPosition(int x, int y) => GetBoardWorldPosition(x - _boardWindow.X, y - _boardWindow.Y);

    public void UpdateRackSize(int rackWidth, int rackHeight, bool force)
    {
        if (!force && _rackSize == (rackWidth, rackHeight))
            return;

        _rackSize = (rackWidth, rackHeight);
        var (rows, inset) = (Areas.RackPlayArea, new Vector2(TileSize.X / 2, 0));
        var span = new Vector2((rackWidth - 1) * TileSize.X, 0);
        _bottomRackRow = NearestFit(rows[^1], inset, span);
        float depth = _bottomRackRow.Middle.Z;
        _rackLeft = [.. rows.Select((row, index) => SlotZero(Project(row, DepthOfRow(index))))];
        Areas.RackImage.Width = (rackWidth + RackSpareWidth) * TileSize.X * GameCamera.ScaleAt(depth);

        float DepthOfRow(int row) => depth + ((rows.Count - 1 - row) * DepthIterationStep);

        Vector3 SlotZero(WorldUIPosition row) => new(row.Middle.X - (span.X / 2), row.TopLeft.Y + (TileSize.Y / 2), row.Middle.Z);
    }

    public void UpdateBoardSize(int boardGridWidth, int boardGridHeight, int xOffset, int yOffset, bool force)
    {
        if (!force && _boardWindow == (xOffset, yOffset, boardGridWidth, boardGridHeight))
            return;

        _boardWindow = (xOffset, yOffset, boardGridWidth, boardGridHeight);
        var span = new Vector2(boardGridWidth - 1, boardGridHeight - 1) * TileSize;
        _boardCornersUIWorldPosition = NearestFit(Areas.BoardPlayArea, TileSize / 2, span);
        _boardTopLeft = _boardCornersUIWorldPosition.Middle + new Vector3(-span.X / 2, span.Y / 2, 0);
        GridViewRef.SetGrid(boardGridWidth, boardGridHeight, _boardCornersUIWorldPosition);
    }

    private void SwitchLayout(bool isNarrow)
    {
        (NarrowScreenContainer.Active, WideScreenContainer.Active) = (isNarrow, !isNarrow);
        BoardParentCanvas.DesignSize = Areas.Geometry.Size;
        Cloth.Board = Areas.BoardPlayArea;
        SetEnemyTilePositions();
        if (_rackSize.Width > 0)
            UpdateRackSize(_rackSize.Width, _rackSize.Height, force: true);
        if (_boardWindow is { Width: > 0 } window)
            UpdateBoardSize(window.Width, window.Height, window.X, window.Y, force: true);
        ShowLastStateAtOnce();
    }

    private void SetEnemyTilePositions()
    {
        EnemiesWorldLocation = [.. Areas.EnemiesTilesLocation.Select(seat => Project(seat, AnchorDepth).Middle)];
        StackWorldLocation = Project(Areas.StackLocation, AnchorDepth).Middle;
    }

    /// <summary>An area, less an inset on each side, at the shallowest depth at which it is as large as a span.</summary>
    private WorldUIPosition NearestFit(Widget area, Vector2 inset, Vector2 span)
    {
        for (int step = 0; ; step++)
        {
            float depth = step * DepthIterationStep;
            var world = UIToWorldPosition(GameCamera, area, depth, transformChanged: step == 0, inset.X, inset.Y);
            if ((world.Width >= span.X && world.Height >= span.Y) || depth >= FarthestDepth)
                return world;
        }
    }

    private WorldUIPosition Project(Widget area, float depth) =>
        UIToWorldPosition(GameCamera, area, depth, transformChanged: true);
}
