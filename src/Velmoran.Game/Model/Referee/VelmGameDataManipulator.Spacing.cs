namespace Velmoran.Game.Model;

// Making room for a set: the pieces of a row keep one empty cell between them, and leave the row when it is too full.
public sealed partial class VelmGameDataManipulator
{
    /// <summary>The columns that pieces need with one cell between them, but for those whose bit is set in the mask.</summary>
    public int SumSequncesTotalLength(List<Sequence> sets, int mask) =>
        sets.Where((_, index) => (mask & (1 << index)) == 0).Sum(set => set.Length + 1) - 1;

    /// <summary>
    /// Makes room in its row for a set that is not on the grid yet, growing the window when no other row can take the pieces
    /// that must leave. False when the window cannot grow any more.
    /// </summary>
    public bool ClearSpaceForTilesOnBoard(VelmGameData gameData, Sequence placedSeq)
    {
        while (!TryRelieveRow(gameData, placedSeq))
        {
            if (!CanGrow(gameData))
                return false;

            EnlargeBoardByOneRow(gameData, enlargeFromBottom: true, tryToYShiftIfPossible: false);
        }

        ClearSpaceForTilesOnRow(gameData, placedSeq);
        return true;
    }

    /// <summary>Settles a set in a row that can hold it, pushing its neighbours aside, and puts it on the grid.</summary>
    public void ClearSpaceForTilesOnRow(VelmGameData gameData, Sequence placedSeq)
    {
        var row = placedSeq.Row;
        var pieces = PiecesInRow(row)
            .Append(placedSeq)
            .OrderBy(piece => (Centre: 2 * piece.Column + piece.Length, piece.Column))
            .ToList();
        var index = pieces.IndexOf(placedSeq);

        var leftmost = gameData.BoardSizeX + pieces[..index].Sum(piece => piece.Length + 1);
        var rightmost = gameData.BoardSizeX + gameData.BoardSizeWidth + 1 - pieces[index..].Sum(piece => piece.Length + 1);
        var column = Math.Max(leftmost, Math.Min(placedSeq.Column, rightmost));
        if (column != placedSeq.Column)
            RelocateCardsOnBoard(placedSeq.Cards, column, row, placeOnGrid: false);

        for (var i = index - 1; i >= 0 && pieces[i].Column + pieces[i].Length >= pieces[i + 1].Column; i--)
            RelocateCardsOnBoard(pieces[i].Cards, pieces[i + 1].Column - pieces[i].Length - 1, row, placeOnGrid: true);

        for (var i = index + 1; i < pieces.Count && pieces[i - 1].Column + pieces[i - 1].Length >= pieces[i].Column; i++)
            RelocateCardsOnBoard(pieces[i].Cards, pieces[i - 1].Column + pieces[i - 1].Length + 1, row, placeOnGrid: true);

        placedSeq.Cards.ForEach(_grid.Put);
    }

    /// <summary>The pieces that free enough columns, largest first; one leaves only when all smaller ones would not do.</summary>
    private static List<Sequence> ChooseLeavingPieces(List<Sequence> pieces, int columnsToFree)
    {
        List<Sequence> leaving = [];
        var heldBySmaller = pieces.Sum(piece => piece.Length + 1);
        foreach (var piece in pieces.OrderByDescending(piece => (piece.Length, piece.Column)))
        {
            heldBySmaller -= piece.Length + 1;
            if (heldBySmaller >= columnsToFree)
                continue;

            leaving.Add(piece);
            columnsToFree -= piece.Length + 1;
        }

        return leaving;
    }

    /// <summary>Moves pieces to the nearest rows with room until the set fits its own. False when no row has room.</summary>
    private bool TryRelieveRow(VelmGameData table, Sequence placed)
    {
        var excess = ColumnsLacking(table, placed.Row, placed);
        if (excess <= 0)
            return true;

        if (placed.Length > table.BoardSizeWidth)
            return false;

        var middleRow = table.BoardSizeY + table.BoardSizeHeight / 2;
        var otherRows = WindowRows(table)
            .Where(row => row != placed.Row)
            .OrderBy(row => (Math.Abs(row - placed.Row), Math.Abs(row - middleRow)))
            .ToList();
        foreach (var piece in ChooseLeavingPieces(PiecesInRow(placed.Row), excess))
        {
            var roomy = otherRows.FindIndex(row => ColumnsLacking(table, row, piece) <= 0);
            if (roomy < 0)
                return false;

            RelocateCardsOnBoard(piece.Cards, piece.Column, otherRows[roomy], placeOnGrid: false);
            ClearSpaceForTilesOnRow(table, piece);
        }

        return true;
    }

    private int ColumnsLacking(VelmGameData table, int row, Sequence newcomer) =>
        SumSequncesTotalLength(PiecesInRow(row), mask: 0) + 1 + newcomer.Length - table.BoardSizeWidth;
}
