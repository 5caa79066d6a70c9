namespace Velmoran.Game.Model;

// The board window: the rectangle of the grid that every device draws, which follows the tiles as they spread.
public sealed partial class VelmGameDataManipulator
{
    private const int _boardStartX = 100;
    private const int _boardStartY = 100;
    private const float WidestBoardRatio = 1000;
    private const string OutOfRange = "placement out of range";

    /// <summary>Opens the window in the middle of the grid at its smallest height, as wide as every player can show.</summary>
    public void OpenBoardWindow(VelmGameData gameData)
    {
        (gameData.BoardSizeX, gameData.BoardSizeY) = (_boardStartX, _boardStartY);
        gameData.BoardSizeHeight = RulesOf(gameData).MINIMAL_BOARD_ROW_COUNT;
        gameData.BoardSizeWidth = GetBoardWidthFromHeightAndClients(gameData, gameData.BoardSizeHeight);
    }

    /// <summary>The columns that the narrowest screen at the table shows beside a number of rows.</summary>
    public int GetBoardWidthFromHeightAndClients(VelmGameData gameData, int height)
    {
        var ratio = WidestBoardRatio;
        foreach (var client in gameData.Clients.OfType<VelmGameClient>())
            ratio = Math.Min(ratio, client.BoardSizeRatio);

        return (int)MathF.Floor(Math.Max(ratio, 0) * height);
    }

    /// <summary>Whether a row of the grid is empty inside the window, apart from the tiles in <paramref name="mask"/>.</summary>
    public bool GetIsRowEmpty(VelmGameData gameData, int row, List<Card>? mask) =>
        _grid.Pieces(row, row).SelectMany(piece => piece).All(card =>
            card.PositionX < gameData.BoardSizeX
            || card.PositionX >= gameData.BoardSizeX + gameData.BoardSizeWidth
            || mask?.Exists(masked => masked.CardID == card.CardID) == true);

    /// <summary>Gives the window another row; if allowed, by moving it off an empty row at its other end.</summary>
    public void EnlargeBoardByOneRow(VelmGameData gameData, bool enlargeFromBottom, bool tryToYShiftIfPossible)
    {
        if (tryToYShiftIfPossible && GetIsRowEmpty(gameData, enlargeFromBottom ? gameData.BoardSizeY : BottomRow(gameData), null))
        {
            gameData.BoardSizeY += enlargeFromBottom ? 1 : -1;
            return;
        }

        gameData.BoardSizeHeight++;
        var width = GetBoardWidthFromHeightAndClients(gameData, gameData.BoardSizeHeight);

        // Growing and shrinking again and again walks the window leftward; it stops at the grid's edge.
        gameData.BoardSizeX = Math.Max(0, gameData.BoardSizeX - (width - gameData.BoardSizeWidth) / 2);
        gameData.BoardSizeWidth = width;
        if (!enlargeFromBottom)
            gameData.BoardSizeY--;
    }

    /// <summary>Frees the top or bottom row for a move aimed above or below the window, and aims the move there.</summary>
    public bool CheckMoveWithinBoardRange(VelmGameData gameData, VelmMovesData movesData, VelmMoveValidationState retVal)
    {
        var below = movesData.TargetPositionY > BottomRow(gameData);
        if (!below && movesData.TargetPositionY >= gameData.BoardSizeY)
            return true;

        CreateGrid(gameData);
        var moved = MovedTiles(gameData, movesData);
        var emptyRows = WindowRows(gameData).Where(row => GetIsRowEmpty(gameData, row, moved)).ToList();
        if (emptyRows.Count > 0 && below)
            ShiftRowsInto(emptyRows[^1], BottomRow(gameData));
        else if (emptyRows.Count > 0)
            ShiftRowsInto(emptyRows[0], gameData.BoardSizeY);
        else if (CanGrow(gameData))
            EnlargeBoardByOneRow(gameData, below, tryToYShiftIfPossible: true);
        else
            return retVal.Refuse(OutOfRange);

        movesData.TargetPositionY = below ? BottomRow(gameData) : gameData.BoardSizeY;
        return true;
    }

    /// <summary>
    /// Shrinks or grows the window to the smallest that spans the tiles, moving it only as far as needed.
    /// True when there are tiles and it stayed as it was.
    /// </summary>
    public bool MakeSureClientBoardSizeFitsCards(VelmGameData gameData)
    {
        if (gameData.BoardCards.Count == 0)
            return false;

        var (left, right, top, bottom) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        foreach (var card in gameData.BoardCards)
        {
            (left, right) = (Math.Min(left, card.PositionX), Math.Max(right, card.PositionX));
            (top, bottom) = (Math.Min(top, card.PositionY), Math.Max(bottom, card.PositionY));
            card.MarkMovedByReferee();
        }

        var rules = RulesOf(gameData);
        var height = rules.MINIMAL_BOARD_ROW_COUNT;
        var width = GetBoardWidthFromHeightAndClients(gameData, height);
        while (height < rules.MAXIMAL_BOARD_ROW_COUNT && (height <= bottom - top || width <= right - left))
            width = GetBoardWidthFromHeightAndClients(gameData, ++height);

        var before = gameData.Window;
        gameData.Window = (
            Math.Min(Math.Max(before.X, right - width + 1), left),
            Math.Min(Math.Max(before.Y, bottom - height + 1), top),
            width,
            height);
        return gameData.Window == before;
    }

    private static int BottomRow(VelmGameData table) => table.BoardSizeY + table.BoardSizeHeight - 1;

    private static IEnumerable<int> WindowRows(VelmGameData table) =>
        Enumerable.Range(0, table.BoardSizeHeight).Select(offset => table.BoardSizeY + offset);

    private bool CanGrow(VelmGameData table) => table.BoardSizeHeight < RulesOf(table).MAXIMAL_BOARD_ROW_COUNT;

    /// <summary>Moves every row between an empty one and the window's edge one step toward the empty one.</summary>
    private void ShiftRowsInto(int emptyRow, int edgeRow)
    {
        var step = Math.Sign(edgeRow - emptyRow);
        for (var row = emptyRow; row != edgeRow; row += step)
        {
            foreach (var piece in PiecesInRow(row + step))
                RelocateCardsOnBoard(piece.Cards, piece.Column, row, placeOnGrid: true);
        }
    }
}
