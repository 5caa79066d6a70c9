using static Velmoran.Game.Ai.Piece;

namespace Velmoran.Game.Ai;

// The jokers of a set: free ones, and "specialised" ones that stand for a face.
public partial record struct PieceSet
{
    public readonly int specializedJokerCount => numberOfBits(s2);

    public readonly int specializedJokerScore(TileGeometry geometry) => scoreOfBits(s2, geometry);

    /// <summary>Whether the next player could take a joker out of this set and leave it legal.</summary>
    public readonly bool containsFreeJoker(TileGeometry geometry)
    {
        if (jokerCount == 0 && s2 == 0) return false;

        var withoutLowest = s2 & (s2 - 1);
        return isLegalSet(s1 | withoutLowest, geometry)
            || (withoutLowest != 0 && isLegalSet(s1 | DeBruijn.lowestBit(s2), geometry));
    }

    /// <summary>Makes a free joker stand for a face, unless the set has that face already.</summary>
    public bool specialize(Piece piece)
    {
        if (containsPiece(new Piece(piece.face))) return false;

        addSpecializedJokerPiece(piece);
        removeOneJoker();
        return true;
    }

    /// <summary>A copy in which the free jokers stand for the faces that the set lacks.</summary>
    public readonly PieceSet specialized(TileGeometry geometry)
    {
        var copy = this;
        foreach (var face in facesToGrowBy(geometry))
        {
            if (copy.jokerCount == 0) break;
            copy.specialize(face);
        }
        return copy;
    }

    public void addSpecializedJokerPiece(Piece piece) => s2 |= piece.face;

    public Piece removeSpecializedJokerPiece(Piece piece)
    {
        s2 &= ~piece.itsBits;
        return piece;
    }

    public void replaceWithJoker(Piece piece) => (s1, s2) = (s1 & ~piece.itsBits, s2 | piece.itsBits);

    public void removeNonSpecializedJokers() => (s1, s2) = (s1 & NON_JOKER_BITS, s2 & NON_JOKER_BITS);

    public void removeJokers() => s2 = 0;

    public void removeOneJoker()
    {
        if ((s2 & JOKER_BIT) != 0) s2 &= NON_JOKER_BITS;
        else s1 &= NON_JOKER_BITS;
    }

    /// <summary>A group's colours in order; for a run the numbers above its lowest, then those below.</summary>
    private readonly IEnumerable<Piece> facesToGrowBy(TileGeometry geometry)
    {
        var faces = (s1 | s2) & NON_JOKER_BITS;
        if (faces == 0) return [];

        if (isGroup(geometry))
        {
            var groupNumber = new Piece(s1).number(geometry);
            return Enumerable.Range(1, geometry.maxColor).Select(color => new Piece(groupNumber, color, geometry));
        }

        var (lowest, runColor) = (lowestNumber(geometry), new Piece(faces).color(geometry));
        return Enumerable.Range(lowest + 1, geometry.maxNumber - lowest)
            .Concat(Enumerable.Range(1, lowest - 1).Reverse())
            .Select(number => new Piece(number, runColor, geometry));
    }
}
