/*
 * Decides whether a move may be tried at all, answering with the first objection as text, or null
 * for none. FindObjection goes from the table's state to the kind of move, the turn and the seat,
 * and for tile moves on to the tiles and then the target. A rack-only move skips the turn and time
 * condition but meets the other checks. Nothing here changes the table or the move.
 */
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Model;

// Moves come from other devices, so everything about one is checked here, before the table is touched.
public sealed partial class VelmGameDataManipulator
{
    private static bool IsRackOnly(VelmGameData table, VelmMovesData move)
    {
        if (!move.MovesTiles)
            return move.TypeOfMove == MoveType.PlayerAction;

        // An unknown id yields null and so fails the test; whose rack it is gets checked in
        // ObjectionToTiles.
        return move.TargetLocation == CardLocation.Player
            && move.MovedCards.TrueForAll(id => table.CardsByCardIDs.GetValueOrDefault(id)?.Location == CardLocation.Player);
    }

    /// <summary>Why a move may not even be tried, or null when it may.</summary>
    private static string? FindObjection(VelmGameData table, VelmMovesData move, bool isRackOnly, bool hasTime)
    {
        if (table.State != BaseGameData.GameState.Ongoing)
            return "Game is not ongoing";

        // Must precede the target check, whose default arm would let an undefined location pass.
        if (!Enum.IsDefined(move.TypeOfMove) || !Enum.IsDefined(move.MoveDetails) || !Enum.IsDefined(move.TargetLocation))
            return "Unknown kind of move";

        // The starting seat is already current while the tiles are dealt, but its turn has not begun.
        var isMoversTurn = move.MoveMakingSeat == table.CurrentSeat && table.CurrentTurnNum >= 0 && hasTime;
        if (!isRackOnly && !isMoversTurn)
            return "Move out of turn (and not rack movment) ***";

        if (table.ClientsBySeats.GetValueOrDefault(move.MoveMakingSeat) is not VelmGameClient { HasRack: true } mover)
            return "Nobody plays this seat";

        return move.MovesTiles ? ObjectionToTiles(table, move, mover) ?? ObjectionToTarget(table, move) : null;
    }

    private static string? ObjectionToTiles(VelmGameData table, VelmMovesData move, VelmGameClient mover)
    {
        if (move.MovedCards.Count == 0)
            return "No tiles to move";

        HashSet<int> seen = [];
        foreach (var id in move.MovedCards)
        {
            // Add answers false for a repeated id, so 5, 7, 5 is refused at the second 5.
            if (!seen.Add(id) || !table.CardsByCardIDs.TryGetValue(id, out var card))
                return $"Unknown or repeated tile {id}";

            var onOwnRack = card.Location == CardLocation.Player && card.OwnerPlayerID == mover.ID;
            if (!onOwnRack && card.Location != CardLocation.Board)
                return $"Tile {id} is not the mover's to move";
        }

        return null;
    }

    /// <summary>
    /// Columns run from 0 to 199, so 200 is refused, as are 13 tiles for a window 12 wide.
    /// </summary>
    private static string? ObjectionToTarget(VelmGameData table, VelmMovesData move) => move.TargetLocation switch
    {
        CardLocation.Player when move.TargetPositionX < 0 => "No such rack slot",
        CardLocation.Board when !BoardGrid.Contains(move.TargetPositionX, move.TargetPositionY) => OutOfRange,
        CardLocation.Board when move.MovedCards.Count > table.BoardSizeWidth => OutOfRange,
        _ => null,
    };
}
