using System.Text.Json;

namespace Velmoran.Game.Model;

/// <summary>A move of the tile game.</summary>
public sealed class VelmMovesData : BaseMovesData
{
    /// <summary>What a player action does: move tiles, or sort the own rack.</summary>
    public enum VelmMoveDetails { MoveTiles, ArrangeByColor, ArrangeByValue }

    public VelmMoveDetails MoveDetails { get; set; }
    public Card.CardLocation TargetLocation { get; set; }

    /// <summary>The rack slot or the grid column of the first moved tile.</summary>
    public int TargetPositionX { get; set; }

    public int TargetPositionY { get; set; }

    /// <summary>The id of a board tile that the moved tiles should be laid beside; -1 for none.</summary>
    public int PreferredCardToAttatchTo { get; set; } = -1;

    public bool isAIMove { get; set; }

    /// <summary>The ids of the moved tiles, in the order they are to lie.</summary>
    public List<int> MovedCards { get; set; } = [];

    internal bool MovesTiles => TypeOfMove == MoveType.PlayerAction && MoveDetails == VelmMoveDetails.MoveTiles;

    /// <summary>Reads what <see cref="BaseMovesData.ToJson"/> wrote; null when the text is no move.</summary>
    public static VelmMovesData? FromJson(string json)
    {
        try
        {
            return RecordJson.Read<VelmMovesData>(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"Unreadable move: {error.Message}");
            return null;
        }
    }

    public override VelmMovesData Clone()
    {
        var copy = (VelmMovesData)MemberwiseClone();
        copy.MovedCards = [.. MovedCards];
        return copy;
    }

    public override string ToString() =>
        $"TypeOfMove: {TypeOfMove}, MoveDetails: {MoveDetails}, MovedCards.Count: {MovedCards.Count}, " +
        $"TargetPosX: {TargetPositionX}, TargetPosY: {TargetPositionY}, cards: {string.Join(", ", MovedCards)}";
}
