namespace Velmoran.Game.Ai;

/// <summary>One tile as the solver sees it: a face bit, the joker bit, or both for a joker that stands for a face.</summary>
public readonly record struct Piece(ulong itsBits)
{
    public const ulong JOKER_BIT = 1UL << 52;
    public const ulong NON_JOKER_BITS = ~JOKER_BIT;

    public Piece(int number, int color, TileGeometry geometry) : this(geometry.faceBit(number, color))
    {
    }

    public static Piece jokerPiece => new(JOKER_BIT);

    public bool joker => (itsBits & JOKER_BIT) != 0;

    public ulong face => itsBits & NON_JOKER_BITS;

    /// <summary>The number counted from 1, or 0 for a joker that stands for nothing.</summary>
    public int number(TileGeometry geometry) => (DeBruijn.ffsl(face) - 1) % geometry.maxNumber + 1;

    /// <summary>The colour counted from 1.</summary>
    public int color(TileGeometry geometry) => (DeBruijn.ffsl(face) - 1) / geometry.maxNumber + 1;

    /// <summary>A diagnostic text such as "5C", "j" or "j5C".</summary>
    public string toText(TileGeometry geometry) =>
        (joker ? "j" : "") + (face == 0 ? "" : $"{number(geometry)}{" CDHS"[color(geometry)]}");
}
