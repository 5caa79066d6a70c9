namespace Velmoran.Game.Model;

public sealed partial class Card
{
    /// <summary>A tile's face: a colour and a number, or a joker.</summary>
    public sealed record CardValue
    {
        /// <summary>0 to 3: black, blue, yellow, red.</summary>
        public int Color { get; init; }

        /// <summary>The number minus one.</summary>
        public int NumericValue { get; init; }

        public bool IsJoker { get; init; }

        public bool Equals(CardValue? other) =>
            other is not null && IsJoker == other.IsJoker
            && (IsJoker || (Color == other.Color && NumericValue == other.NumericValue));

        public override int GetHashCode() => IsJoker ? -1 : HashCode.Combine(Color, NumericValue);
    }
}
