namespace Velmoran.Game.Ai;

/// <summary>Orders candidate sets, most promising first: more of the rack laid, then fewer jokers, then more tiles.</summary>
public sealed class PieceSetComparator(PieceSet rack, TileGeometry geometry) : IComparer<PieceSet>
{
    public int Compare(PieceSet x, PieceSet y) => key(x).CompareTo(key(y));

    private (int, int, int) key(PieceSet set) => (-set.value(rack, geometry), set.specializedJokerCount, -set.size);
}
