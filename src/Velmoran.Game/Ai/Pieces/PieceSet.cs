using static Velmoran.Game.Ai.Piece;

namespace Velmoran.Game.Ai;

/// <summary>A collection of tiles in two words, read either as a multiset of pieces or as one legal set.</summary>
/// <remarks>
/// As a multiset (a rack, a part of the board) each word holds one copy of a face or a joker. As a set,
/// <see cref="s1"/> holds the real faces and <see cref="s2"/> the faces that its jokers stand for; the joker bit in either
/// word is a free joker, which stands for no face yet.
/// </remarks>
public partial record struct PieceSet(ulong s1, ulong s2)
{
    public PieceSet(IEnumerable<Piece> pieces) : this(0, 0)
    {
        foreach (var piece in pieces) addPiece(piece);
    }

    public readonly int size => numberOfBits(s1) + numberOfBits(s2);

    public readonly bool isEmpty => (s1 | s2) == 0;

    public static PieceSet operator |(PieceSet x, PieceSet y) => new(x.s1 | y.s1, x.s2 | y.s2);

    public static int numberOfBits(ulong word) => BitOperations.PopCount(word);

    /// <summary>The sum of the numbers of a word's faces.</summary>
    public static int scoreOfBits(ulong word, TileGeometry geometry)
    {
        var sum = 0;
        for (var faces = word & NON_JOKER_BITS; faces != 0; faces &= faces - 1) sum += new Piece(faces).number(geometry);
        return sum;
    }

    /// <summary>Whether two lists hold the same entries in any order; an absent list counts as empty.</summary>
    public static bool equalLists(IReadOnlyList<PieceSet>? left, IReadOnlyList<PieceSet>? right)
    {
        List<PieceSet> unmatched = [.. right ?? []];
        return (left ?? []).All(unmatched.Remove) && unmatched.Count == 0;
    }

    public readonly int score(TileGeometry geometry) => scoreOfBits(s1, geometry) + scoreOfBits(s2, geometry);

    public readonly bool containsPiece(Piece piece) => ((s1 | s2) & piece.itsBits) != 0;

    /// <summary>Like <see cref="containsPiece"/>, but a joker is found whatever face it stands for.</summary>
    public readonly bool containsPieceWithPossibleJoker(Piece piece) => containsPiece(piece.joker ? jokerPiece : piece);

    public void reset() => this = default;

    /// <summary>Lists the free jokers, then the faces of both words merged by number.</summary>
    /// <param name="geometry">The tile set in play.</param>
    /// <param name="asMultiset">Whether the second word holds second copies rather than the faces of jokers.</param>
    public readonly List<Piece> getPieces(TileGeometry geometry, bool asMultiset = false)
    {
        List<Piece> pieces = [.. Enumerable.Repeat(jokerPiece, jokerCount)];
        var (first, second) = (s1 & NON_JOKER_BITS, s2 & NON_JOKER_BITS);
        while ((first | second) != 0)
        {
            var (a, b) = (new Piece(DeBruijn.lowestBit(first)), new Piece(DeBruijn.lowestBit(second)));
            if (second != 0 && (first == 0 || b.number(geometry) <= a.number(geometry)))
            {
                pieces.Add(asMultiset ? b : new Piece(b.itsBits | JOKER_BIT));
                second &= ~b.itsBits;
            }
            else
            {
                pieces.Add(a);
                first &= ~a.itsBits;
            }
        }
        return pieces;
    }

    /// <summary>A diagnostic text such as "4C j5C 6C"; in a multiset, second copies are in lower case.</summary>
    public readonly string toText(TileGeometry geometry, bool asMultiset = false) =>
        string.Join(' ', bitsInOrder().Select(bit =>
            bit.s2 == 0 ? new Piece(bit.s1).toText(geometry)
            : asMultiset ? new Piece(bit.s2).toText(geometry).ToLowerInvariant()
            : new Piece(bit.s2 | JOKER_BIT).toText(geometry)));

    public override readonly int GetHashCode() => s1.GetHashCode() ^ s2.GetHashCode();

    /// <summary>The two words. Without the tile geometry the bits name no faces; <see cref="toText"/> names them.</summary>
    /// <remarks>A record would list every property, and the one set of only jokers has that property too, without end.</remarks>
    public override readonly string ToString() => $"PieceSet {{ s1 = 0x{s1:X}, s2 = 0x{s2:X} }}";

    /// <summary>Every bit on its own and in its own word, lowest first; the second word wins a tie.</summary>
    private readonly IEnumerable<PieceSet> bitsInOrder()
    {
        var (first, second) = (s1, s2);
        while ((first | second) != 0)
        {
            var bit = BitOperations.TrailingZeroCount(first) < BitOperations.TrailingZeroCount(second)
                ? new PieceSet(DeBruijn.lowestBit(first), 0)
                : new PieceSet(0, DeBruijn.lowestBit(second));
            (first, second) = (first & ~bit.s1, second & ~bit.s2);
            yield return bit;
        }
    }
}
