namespace Velmoran.Game.Ai;

/// <summary>Bit scans, left to the processor where it has instructions for them.</summary>
public static class DeBruijn
{
    /// <summary>The index of the lowest set bit counted from 1, or 0 when there is none.</summary>
    public static int ffsl(ulong word) => word == 0 ? 0 : BitOperations.TrailingZeroCount(word) + 1;

    /// <summary>The index of the highest set bit, or 0 when there is none.</summary>
    public static int log2(uint word) => BitOperations.Log2(word);

    public static ulong lowestBit(ulong word) => word & (~word + 1);
}
