using static Velmoran.Game.Ai.Piece;

namespace Velmoran.Game.Ai;

// The set reading: one run or group.
public partial record struct PieceSet
{
    private const int RACK_FACE_VALUE = 128;

    /// <summary>The numbers present in a word, whatever their colours: bit 0 for a 1, bit 1 for a 2, and so on.</summary>
    public static uint crushColors(ulong word, TileGeometry geometry)
    {
        ulong numbers = 0;
        for (var color = 0; color < geometry.maxColor; color++)
            numbers |= (word & NON_JOKER_BITS) >> (color * geometry.maxNumber);
        return (uint)(numbers & ((1UL << geometry.maxNumber) - 1));
    }

    /// <summary>Whether a word is a run or a group. The joker bit counts as a member of a group and is never part of a run.</summary>
    public static bool isLegalSet(ulong word, TileGeometry geometry)
    {
        if (numberOfBits(word) < geometry.minSetSize) return false;

        ulong numbers = crushColors(word, geometry);
        if (numberOfBits(numbers) == 1) return true;

        for (var color = 0; color < geometry.maxColor; color++)
        {
            if (word == numbers << (color * geometry.maxNumber)) return numberOfBits(numbers + DeBruijn.lowestBit(numbers)) == 1;
        }
        return false;
    }

    public readonly bool isLegal(TileGeometry geometry) =>
        specializedJokerCount < 3 && (s1 & s2) == 0 && isLegalSet(s1 | s2, geometry);

    /// <summary>Whether all the real faces share one number.</summary>
    public readonly bool isGroup(TileGeometry geometry) => numberOfBits(crushColors(s1, geometry)) == 1;

    /// <summary>How much of a rack this set would lay: its faces count most, then their numbers, then its jokers.</summary>
    public readonly int value(PieceSet rack, TileGeometry geometry)
    {
        var used = rack.s1 & s1 & NON_JOKER_BITS;
        return RACK_FACE_VALUE * numberOfBits(used) + scoreOfBits(used, geometry)
            + Math.Min(specializedJokerCount, rack.jokerCount);
    }

    public readonly int lowestNumber(TileGeometry geometry)
    {
        return isEmpty ? 0 : Math.Min(lowestOf(s1), lowestOf(s2));

        int lowestOf(ulong word) => (word & NON_JOKER_BITS) == 0 ? geometry.maxNumber + 1 : new Piece(word).number(geometry);
    }

    public readonly int highestNumber(TileGeometry geometry) =>
        isEmpty ? 0 : 1 + DeBruijn.log2(crushColors(s1 | s2, geometry));

    /// <summary>Cuts a long set into parts of the smallest legal size; the last part takes the remainder.</summary>
    public readonly List<PieceSet> divide(TileGeometry geometry)
    {
        var partCount = size / geometry.minSetSize;
        if (partCount < 2) return [this];

        List<PieceSet> parts = [.. new PieceSet[partCount]];
        foreach (var (index, bit) in bitsInOrder().Index()) parts[Math.Min(index / geometry.minSetSize, partCount - 1)] |= bit;
        return parts;
    }
}
