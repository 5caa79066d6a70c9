namespace Velmoran.Game.Model;

public sealed partial class VelmGameDataManipulator
{
    /// <summary>The kind of a set: <c>Color</c> is a run, <c>Value</c> a group, and it takes two real tiles to tell.</summary>
    public enum SeqType { Unknown, Color, Value }

    /// <summary>Tiles that lie, or are meant to lie, side by side, and what <see cref="AnalyzeSequence"/> made of them.</summary>
    public class Sequence
    {
        /// <summary>The tiles make a run or a group, however short.</summary>
        public bool IsValidLogic { get; set; }

        public bool IsValidLength { get; set; }

        /// <summary>The index of the first tile that is no joker; -1 when there is none.</summary>
        public int firstNonJoker { get; set; } = -1;

        public int secondNonJoker { get; set; } = -1;
        public SeqType Type { get; set; }

        /// <summary>Some tile began the turn on a rack.</summary>
        public bool HasPlayerTiles { get; set; }

        /// <summary>Some tile began the turn on the board.</summary>
        public bool HasBoardTiles { get; set; }

        /// <summary>A run's colour.</summary>
        public int Color { get; set; }

        /// <summary>A group's number minus one.</summary>
        public int NumericValue { get; set; }

        public List<Card> Cards { get; set; } = [];

        /// <summary>-1 when it was not computed.</summary>
        public int PointValue { get; set; } = -1;

        public bool IsValid => IsValidLogic && IsValidLength;

        internal int Length => Cards.Count;
        internal int Column => Cards[0].PositionX;
        internal int Row => Cards[0].PositionY;

        public void ClearStatus()
        {
            IsValidLogic = IsValidLength = HasPlayerTiles = HasBoardTiles = false;
            Type = SeqType.Unknown;
            firstNonJoker = secondNonJoker = PointValue = -1;
        }

        public override string ToString() => $"{Cards.Count}: {GetCardListString(Cards)}";
    }
}
