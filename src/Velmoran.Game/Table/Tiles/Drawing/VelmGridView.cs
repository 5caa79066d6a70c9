using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.UIToWorldConverter;
using static Velmoran.Game.Table.VelmGameView3D;

namespace Velmoran.Game.Table;

/// <summary>
/// Shows the board's cells during a drag, the cell that the tiles would land on, and the board's ends as they come near.
/// </summary>
/// <remarks>It fills the camera's viewport. The cells are painted, not kept, so a window of any size has them all.</remarks>
public sealed class VelmGridView(Camera camera, Vector2 tileSize) : Widget
{
    private const float BorderStartShowDistance = 2;
    private const float BorderFullDistance = 1;
    private const float BorderWidth = 5;
    private const float LightTiles = 4.5f;

    private static readonly Sprite HighlightImage =
        Sprite.Painted("drag light", new Vector2(100), painter => painter.Fill(new Rect(0, 0, 100, 100), Theme.DragLight));

    private int _boardWidth;
    private int _boardHeight;
    private Vector3 _middle;
    private Vector3 _dropPoint;

    /// <summary>
    /// The highlighted cell, counted from the window's top left; null while the drop cell lies outside the window.
    /// </summary>
    public (int Column, int Row)? ActiveCell { get; private set => SetLook(ref field, value); }

    public float LeftBorderAlpha => BorderAlpha(_dropPoint.X - (_middle.X - HalfWidth));

    public float RightBorderAlpha => BorderAlpha(_middle.X + HalfWidth - _dropPoint.X);

    private float HalfWidth => _boardWidth * tileSize.X / 2;

    /// <summary>Centres a window of so many cells on the board.</summary>
    public void SetGrid(int boardGridWidth, int boardGridHeight, WorldUIPosition boardCorners)
    {
        (_boardWidth, _boardHeight, _middle) = (boardGridWidth, boardGridHeight, boardCorners.Middle);
        Redraw();
    }

    /// <param name="mousePos">The drop point.</param>
    /// <param name="boardXOffset">The board's column at the window's left edge.</param>
    /// <param name="boardYOffset">The board's row at the window's top edge.</param>
    public void SetGridTileActive(PositionLocation mousePos, int boardXOffset, int boardYOffset)
    {
        var (column, row) = (mousePos.PosX - boardXOffset, mousePos.PosY - boardYOffset);
        ActiveCell = column >= 0 && column < _boardWidth && row >= 0 && row < _boardHeight ? (column, row) : null;
        SetLook(ref _dropPoint, mousePos.WorldPosition);
        Active = true;
    }

    public void SetGridInactive() => Active = false;

    protected override void Paint(Painter painter)
    {
        var cell = tileSize * camera.ScaleAt(_middle.Z);
        var window = Rect.Around(camera.WorldToView(_middle), cell * new Vector2(_boardWidth, _boardHeight));
        for (int row = 0; row < _boardHeight; row++)
        {
            for (int column = 0; column < _boardWidth; column++)
            {
                var picture = ActiveCell == (column, row) ? TableArt.DropCell : TableArt.GridCell;
                var center = window.TopLeft + (cell * new Vector2(column + 0.5f, row + 0.5f));
                painter.Sprite(picture, Rect.Around(center, cell * picture.Size / TileArt.Size));
            }
        }

        PaintBorder(painter, window.X - BorderWidth, window, LeftBorderAlpha);
        PaintBorder(painter, window.Right, window, RightBorderAlpha);
        painter.Sprite(HighlightImage, Rect.Around(camera.WorldToView(_dropPoint), cell * LightTiles));
    }

    private static void PaintBorder(Painter painter, float x, Rect window, float alpha) =>
        painter.Fill(new Rect(x, window.Y, BorderWidth, window.Height), Color.White.WithAlpha(alpha), BoxStyle.Round);

    private float BorderAlpha(float distance) =>
        Active ? Math.Clamp(1 - ((distance - BorderFullDistance) / BorderStartShowDistance), 0, 1) : 0;
}
