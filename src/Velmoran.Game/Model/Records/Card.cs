using System.Runtime.CompilerServices;

namespace Velmoran.Game.Model;

/// <summary>One tile and where it lies.</summary>
/// <remarks>
/// Tiles are equal when their faces are, so <c>List.Remove</c> and <c>List.Contains</c> may find a tile's twin;
/// compare <see cref="CardID"/> to find the very tile.
/// </remarks>
public sealed partial class Card
{
    private const string ColorLetters = "LBYR";

    /// <summary>The three places where a tile can lie; <c>Player</c> is a rack.</summary>
    public enum CardLocation { Stack, Player, Board }

    /// <summary>How a tile last moved, which decides how the views animate it; <c>Auto</c> is the referee's doing.</summary>
    public enum MovmentType { Hardset, Deal, Auto, Player, Drag }

    /// <summary>The player whose rack holds the tile, or who laid it this turn; null or empty when there is none.</summary>
    public string? OwnerPlayerID { get; set; }

    public int CardID { get; set; }
    public CardLocation Location { get; set; }

    /// <summary>The grid column on the board; on a rack the slot, counted row by row.</summary>
    public int PositionX { get; set; }

    /// <summary>The grid row on the board; on a rack it decides nothing.</summary>
    public int PositionY { get; set; }

    /// <summary>Where the tile lay when the current turn began.</summary>
    public CardLocation LocationAtStart { get; set; }

    public int PositionXAtStart { get; set; }
    public int PositionYAtStart { get; set; }
    public MovmentType MoveType { get; set; }
    public CardValue Value { get; set; } = new();

    /// <summary>The face of an id: each copy of the set runs through the colours number by number, its jokers last.</summary>
    public static CardValue CardValFromID(int id, VelmRulesSet rulesSet)
    {
        var copySize = rulesSet.NUM_OF_NUMERIC_CARDS_TYPES + rulesSet.NUM_JOKERS_PER_REPETITION;
        var face = copySize == 0 ? id : id % copySize;
        if (face >= rulesSet.NUM_OF_NUMERIC_CARDS_TYPES)
            return new CardValue { IsJoker = true };

        var (color, number) = Math.DivRem(face, rulesSet.NUM_OF_TILE_NUMBERS);
        return new CardValue { Color = color, NumericValue = number };
    }

    public void SetID(int id, VelmRulesSet rulesSet)
    {
        SetID(id);
        Value = CardValFromID(id, rulesSet);
    }

    /// <summary>Sets the id and leaves the face as it is.</summary>
    public void SetID(int id) => CardID = id;

    public Card Clone() => (Card)MemberwiseClone();

    public override bool Equals(object? obj) => obj is Card other && Value.Equals(other.Value);

    // Tiles are keys by identity, and a tile's face changes with every shuffle.
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => Value.IsJoker ? "J" : $"{Value.NumericValue + 1} {ColorLetters[Value.Color]}";

    /// <summary>Moves the tile on the referee's behalf; a tile that a player has moved keeps that animation.</summary>
    internal void SlideTo(int x, int y)
    {
        (PositionX, PositionY) = (x, y);
        MarkMovedByReferee();
    }

    internal void MarkMovedByReferee()
    {
        if (MoveType != MovmentType.Player)
            MoveType = MovmentType.Auto;
    }

    /// <summary>Makes the tile's present place the one that an undo returns to.</summary>
    public void KeepPlaceAsStart() => (LocationAtStart, PositionXAtStart, PositionYAtStart) = (Location, PositionX, PositionY);
}
