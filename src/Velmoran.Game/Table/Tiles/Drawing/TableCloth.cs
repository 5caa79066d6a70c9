using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

/// <summary>What the game is played on. It fills the window, with the board sunk into it, and is one ready image.</summary>
public sealed class TableCloth : Widget
{
    private const float BoardRim = 9;

    private (Vector2 Size, Rect Board, TableSurface Surface, Sprite Sprite)? _painted;

    public TableSurface Surface { get; set => SetLook(ref field, value); } = TableSurface.GreenFelt;

    /// <summary>The area that the board's tiles lie in.</summary>
    public Widget? Board { get; set => SetLook(ref field, value); }

    protected override void Paint(Painter painter)
    {
        var (size, board, surface) = (Size, Board?.BoundsIn(this) ?? default, Surface);
        if (_painted is not { } painted || painted.Size != size || painted.Board != board || painted.Surface != surface)
            _painted = painted = (size, board, surface, Picture(size, board, surface));
        painter.Sprite(painted.Sprite, LocalBounds);
    }

    private static Sprite Picture(Vector2 size, Rect board, TableSurface surface) => Sprite.Painted("cloth", size, painter =>
    {
        surface.Paint(painter, size);
        painter.Box(board.Inset(new Insets(-BoardRim / 3, -BoardRim, -BoardRim / 3, -BoardRim)), surface.BoardWell);
    });
}
