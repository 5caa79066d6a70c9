namespace Velmoran.Game.Ai;

/// <summary>Orders combinations by the rack they leave, best first: fewer pieces, then more jokers, then fewer points.</summary>
public sealed class ComboComparator(TileGeometry geometry) : IComparer<PieceSet>
{
    public int Compare(PieceSet x, PieceSet y)
    {
        if (x.size != y.size) return x.size.CompareTo(y.size);
        if (x.jokerCount != y.jokerCount) return y.jokerCount.CompareTo(x.jokerCount);
        return x.score(geometry).CompareTo(y.score(geometry));
    }
}
