namespace Velmoran.Game.Model;

/// <summary>The board as cells, for asking what lies beside what. Cells outside the grid are always empty.</summary>
internal sealed class BoardGrid
{
    public const int Width = 200;
    public const int Height = 200;

    private readonly Card?[] _cells = new Card?[Width * Height];

    // The rectangle that has been written to. A board fills a hundredth of the grid, so only this is cleared and scanned.
    private int _left = Width, _right = -1, _top = Height, _bottom = -1;

    public Card? this[int x, int y] => Contains(x, y) ? _cells[y * Width + x] : null;

    public static bool Contains(int x, int y) => x is >= 0 and < Width && y is >= 0 and < Height;

    public void Clear()
    {
        for (var y = _top; y <= _bottom; y++)
            Array.Clear(_cells, y * Width + _left, _right - _left + 1);

        (_left, _right, _top, _bottom) = (Width, -1, Height, -1);
    }

    /// <summary>Puts a tile into the cell of its position, over whatever is there.</summary>
    public void Put(Card card)
    {
        var (x, y) = (card.PositionX, card.PositionY);
        if (!Contains(x, y))
            return;

        _cells[y * Width + x] = card;
        (_left, _right, _top, _bottom) = (Math.Min(_left, x), Math.Max(_right, x), Math.Min(_top, y), Math.Max(_bottom, y));
    }

    /// <summary>Whether the cell of a tile's position holds this very tile.</summary>
    public bool Holds(Card card) => ReferenceEquals(this[card.PositionX, card.PositionY], card);

    public void Lift(Card card)
    {
        if (Holds(card))
            _cells[card.PositionY * Width + card.PositionX] = null;
    }

    /// <summary>The unbroken tiles from a cell rightward.</summary>
    public List<Card> RunFrom(int x, int y)
    {
        List<Card> run = [];
        while (this[x + run.Count, y] is { } card)
            run.Add(card);

        return run;
    }

    /// <summary>The unbroken tiles that end directly left of a cell, from left to right.</summary>
    public List<Card> RunBefore(int x, int y)
    {
        List<Card> run = [];
        while (this[x - 1 - run.Count, y] is { } card)
            run.Add(card);

        run.Reverse();
        return run;
    }

    /// <summary>Every unbroken piece in a range of rows, in reading order.</summary>
    public IEnumerable<List<Card>> Pieces(int firstRow, int lastRow)
    {
        for (var y = Math.Max(firstRow, _top); y <= Math.Min(lastRow, _bottom); y++)
        {
            for (var x = _left; x <= _right; x++)
            {
                if (this[x, y] is null)
                    continue;

                var piece = RunFrom(x, y);
                x += piece.Count;
                yield return piece;
            }
        }
    }
}
