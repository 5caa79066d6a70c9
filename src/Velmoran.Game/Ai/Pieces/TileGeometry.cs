namespace Velmoran.Game.Ai;

/// <summary>The shape of the tile set in play, which decides what each bit of a <see cref="PieceSet"/> means.</summary>
public sealed record TileGeometry(
    int maxColor = 4, int maxNumber = 13, int minSetSize = 3, int sameTileCount = 2, int jokerCount = 2)
{
    /// <summary>The bit of a face; numbers and colours count from 1.</summary>
    public ulong faceBit(int number, int color) => 1UL << (number - 1 + (color - 1) * maxNumber);

    public int next_color(int color) => color % maxColor + 1;
}
