using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Model.VelmMovesData;

namespace Velmoran.Game.Model;

// Dropping tiles onto a rack.
public sealed partial class VelmGameDataManipulator
{
    /// <summary>Applies a move that drops tiles onto the mover's rack or arranges it.</summary>
    public void RearrangePlayerTiles(VelmGameData gameData, VelmMovesData movesData)
    {
        var client = gameData.ClientBySeat(movesData.MoveMakingSeat);
        RackOf(gameData, client).ForEach(card => card.MarkMovedByReferee());
        if (movesData.MoveDetails == VelmMoveDetails.MoveTiles)
            DropOnRack(gameData, client, movesData);
        else
            Arrange(gameData, client, byColor: movesData.MoveDetails == VelmMoveDetails.ArrangeByColor);

        MinimizeRackSize(gameData, client, cardsAddition: 0);
    }

    /// <summary>Pushes the tiles in a block's way to the right, up to the first gap that takes the push.</summary>
    private static void PushAside(List<Card> rack, int start, int length)
    {
        var frontier = start + length;
        foreach (var card in rack.Where(card => card.PositionX >= start))
        {
            if (card.PositionX >= frontier)
                break;

            card.PositionX = frontier++;
        }
    }

    private void DropOnRack(VelmGameData table, VelmGameClient client, VelmMovesData move)
    {
        var moved = MovedTiles(table, move);
        var rack = RackOf(table, client);
        rack.RemoveAll(card => move.MovedCards.Contains(card.CardID));
        SettleStrays(rack, client);
        CardSort(rack, CardSortType.XPosition);

        // After a change of host the mover's own rack may be wider than this copy of it.
        var (row, column) = Math.DivRem(Math.Min(move.TargetPositionX, client.RackSlots - 1), client.RackWidth);
        if (moved.Count > client.RackWidth)
            ModifyRackWidth(table, client, moved.Count - client.RackWidth, needToUpdatePositions: true);

        var start = row * client.RackWidth + Math.Min(column, client.RackWidth - moved.Count);
        PushAside(rack, start, moved.Count);
        foreach (var (offset, card) in moved.Index())
        {
            (card.Location, card.OwnerPlayerID) = (CardLocation.Player, client.ID);
            (card.PositionX, card.MoveType) = (start + offset, MovmentType.Player);
        }

        TakeInOverflow(table, client, moved);
        table.FinalizeAction();
    }

    /// <summary>Widens the rack for the tiles pushed off its end, and gives them its first empty slots.</summary>
    private void TakeInOverflow(VelmGameData table, VelmGameClient client, List<Card> moved)
    {
        var rack = RackOf(table, client);
        var fitting = rack.FindIndex(card => card.PositionX >= client.RackSlots);
        if (fitting < 0)
            return;

        // The dropped tiles are not on the rack's list yet, so they are kept in their row and column here.
        var added = rack.Count - fitting;
        moved.ForEach(card => card.PositionX += added * (card.PositionX / client.RackWidth));
        ModifyRackWidth(table, client, added, needToUpdatePositions: true);
        var taken = moved.Select(card => card.PositionX).ToHashSet();
        foreach (var (index, card) in rack.Index())
        {
            var slot = index < fitting ? card.PositionX : 0;
            while (!taken.Add(slot))
                slot++;

            card.PositionX = slot;
        }
    }
}
