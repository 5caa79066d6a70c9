using Velmoran.Game.Model;

namespace Velmoran.Game.Ai;

public sealed partial class VelmAIWrapper
{
    /// <summary>One step of a computer turn: a few tiles moved to one place, the confirmation, or a draw.</summary>
    public sealed class VelmAIMove : BaseAIMove
    {
        /// <summary>The set that this step builds; none for a confirmation or a draw.</summary>
        public AIResultChild? TargetSeq { get; init; }

        public List<AIMoveCard> CardMoves { get; init; } = [];

        /// <summary>Where the tiles go, in cells from the set's positioning tile.</summary>
        public int TargetPosition { get; init; }

        public bool IsTakeCard { get; init; }

        public bool isConfirmMove { get; init; }

        /// <summary>The cell that a new set is laid at, chosen once so that the set goes where the plan was checked.</summary>
        internal (int X, int Y)? NewSetCell { get; set; }

        public override string ToString() => $"cards: {string.Concat(CardMoves.Select(move => $"{move},"))}";
    }

    /// <summary>One tile of a step, and the index of the board set that it leaves (-1 for a rack tile).</summary>
    public sealed record AIMoveCard(Card Card, int OriginSeqIndex = -1)
    {
        public bool IsFromBoard => OriginSeqIndex >= 0;

        public override string ToString() => $"card: {Card}, isFromBoard: {IsFromBoard}";
    }
}
