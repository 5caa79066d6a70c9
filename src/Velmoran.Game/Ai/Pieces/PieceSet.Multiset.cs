using static Velmoran.Game.Ai.Piece;

namespace Velmoran.Game.Ai;

// The multiset reading: up to two copies of each face, and up to two jokers.
public partial record struct PieceSet
{
    public readonly int jokerCount => numberOfBits(s1 & JOKER_BIT) + numberOfBits(s2 & JOKER_BIT);

    public readonly PieceSet jokersOnly => new(s1 & JOKER_BIT, s2 & JOKER_BIT);

    public static PieceSet operator +(PieceSet x, PieceSet y) =>
        new(x.s1 | y.s1 | y.s2, x.s2 | (x.s1 & y.s1) | (y.s2 & (x.s1 | y.s1)));

    /// <summary>The difference, with no count going below zero.</summary>
    public static PieceSet operator -(PieceSet x, PieceSet y) =>
        new(x.s1 & ~((y.s1 & y.s2) | (~x.s2 & (y.s1 | y.s2))), x.s2 & ~y.s2 & ~y.s1);

    /// <summary>The pieces that a set is made of: its real faces, and a plain joker for each face that one stands for.</summary>
    public static PieceSet piecesInSet(PieceSet set)
    {
        var pieces = new PieceSet(set.s1, 0);
        pieces.addJokers(set.specializedJokerCount);
        return pieces;
    }

    public static PieceSet piecesInSets(IReadOnlyList<PieceSet> sets) => piecesInSets(sets, 0, sets.Count);

    public static PieceSet piecesInSets(IReadOnlyList<PieceSet> sets, int begin, int end)
    {
        PieceSet pieces = default;
        for (var i = begin; i < end; i++) pieces += piecesInSet(sets[i]);
        return pieces;
    }

    /// <summary>What is left of <paramref name="pieces"/> once <paramref name="set"/> has been laid from them.</summary>
    public static PieceSet RemoveSetFromBitset(PieceSet pieces, PieceSet set)
    {
        pieces.RemoveSetFromBitset(set);
        return pieces;
    }

    public void addPiece(Piece piece)
    {
        if ((s1 & piece.itsBits) != 0) s2 |= piece.itsBits;
        else s1 |= piece.itsBits;
    }

    public void removePiece(Piece piece)
    {
        if ((s1 & piece.itsBits) != 0) s1 &= ~piece.itsBits;
        else s2 &= ~piece.itsBits;
    }

    /// <summary>Adds one copy of each face of a word.</summary>
    public void addBits(ulong word) => (s1, s2) = (s1 | word, s2 | (word & s1));

    /// <summary>Removes one copy of each face of a word; a face held twice stays in the first word.</summary>
    public void removeBits(ulong word) => (s1, s2) = (s1 & (~word | s2), s2 & ~word);

    /// <summary>Takes out the pieces that a set is made of.</summary>
    public void RemoveSetFromBitset(PieceSet set)
    {
        removeBits(set.s1);
        for (var i = set.specializedJokerCount; i > 0; i--) removePiece(jokerPiece);
    }

    /// <summary>Takes out a set's pieces, the second joker before the first, and returns what was there to take.</summary>
    public PieceSet removeJokerless(PieceSet set)
    {
        var before = this;
        removeBits(set.s1);
        for (var i = set.specializedJokerCount; i > 0; i--) removeOneJoker();
        return before - this;
    }

    /// <summary>Puts back the pieces that a set is made of.</summary>
    public void addSpecialized(PieceSet set)
    {
        addBits(set.s1);
        addJokers(set.specializedJokerCount);
    }

    /// <summary>Whether there are at least as many of every piece here, in whichever word a single copy stands.</summary>
    public readonly bool contains(PieceSet other) =>
        ((other.s1 | other.s2) & ~(s1 | s2)) == 0 && (other.s1 & other.s2 & ~(s1 & s2)) == 0;

    public readonly bool containedIn(PieceSet other) => other.containsWithoutDoubles(s1);

    public readonly bool containsWithoutDoubles(ulong word) => (word & ~s1) == 0;

    /// <summary>Whether a set can be laid from these pieces.</summary>
    public readonly bool containsSpecialized(PieceSet set) =>
        containsWithoutDoubles(set.s1) && jokerCount >= set.specializedJokerCount;

    private void addJokers(int count)
    {
        for (var i = 0; i < count; i++) addPiece(jokerPiece);
    }
}
