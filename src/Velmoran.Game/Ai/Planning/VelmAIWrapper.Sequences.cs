using Velmoran.Game.Model;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Game.Ai;

public sealed partial class VelmAIWrapper
{
    /// <summary>How a proposed set relates to the board set that it grows out of.</summary>
    public enum SeqMatchType
    {
        /// <summary>It is laid anew.</summary>
        None,
        Identical,

        /// <summary>It is a part of the board set.</summary>
        Partial,

        /// <summary>It is the whole board set and more.</summary>
        Extended,

        /// <summary>It is a part of the board set and more.</summary>
        Modified,
    }

    /// <summary>A set of the board as it lies. Its tiles leave its list as proposed sets claim them.</summary>
    public sealed class AIResultParent : Sequence
    {
        public int ChildrenCount { get; set; }
    }

    /// <summary>A set of the proposed board.</summary>
    public sealed class AIResultChild : Sequence
    {
        public SeqMatchType MatchType { get; set; }

        public AIResultParent? ParentSeq { get; set; }

        public int ParentSeqIndex { get; set; } = -1;

        public float MatchRate { get; set; }

        /// <summary>The index of its first tile that the parent holds.</summary>
        public int MatchStartPosition { get; set; }

        /// <summary>The board tile that its steps are placed by: its leftmost matched one, or the first one laid.</summary>
        public Card? PositioningCard { get; set; }

        /// <summary>Its tiles that the parent holds.</summary>
        public List<Card> MatchingCards { get; set; } = [];

        /// <summary>The parent's tiles that it keeps where they lie.</summary>
        internal List<Card> ClaimedCards { get; set; } = [];
    }
}
