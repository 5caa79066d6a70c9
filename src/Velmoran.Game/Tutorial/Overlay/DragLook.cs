using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Tutorial;

/// <summary>A drag that the finger demonstrates: to a place beside a tile on the board, or up to a free place.</summary>
/// <param name="Delay">The seconds for which the finger rests on the first tile.</param>
/// <param name="Duration">The seconds that the drag takes.</param>
/// <param name="Tiles">What is carried. The finger starts on the first.</param>
internal sealed record DragLook(float Delay, float Duration, params CardValue[] Tiles)
{
    public bool FromBoard { get; init; }

    /// <summary>The board tile to aim at; without one the drag goes up by about <see cref="Rise"/>.</summary>
    public CardValue? Target { get; init; }

    /// <summary>The columns from <see cref="Target"/> to the drop: -1, 0 or 1.</summary>
    public int Side { get; init; }

    public float Rise { get; init; }
}
