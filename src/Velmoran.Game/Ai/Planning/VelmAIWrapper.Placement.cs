/*
 * Turns a planned step into the move handed to the referee. A step with a target set is placed
 * beside that set's positioning card, or, without one, in a cell picked at random, and its first
 * tile then becomes the card that later steps attach to. The free-cell checks read the
 * manipulator's grid, so it is rebuilt from the given table first.
 */
using Velmoran.Game.Model;

namespace Velmoran.Game.Ai;

// Placement: the cell of a step is chosen only when it is played, since every earlier step may have shifted the sets.
public sealed partial class VelmAIWrapper
{
    public override VelmMovesData AIMoveToClientMove(BaseGameData gameData, BaseAIMove aiMove)
    {
        var (table, step) = ((VelmGameData)gameData, (VelmAIMove)aiMove);
        var move = new VelmMovesData
        {
            isAIMove = true,
            TargetLocation = Card.CardLocation.Board,
            MoveMakingSeat = step.MoveMakingSeat,
        };

        if (step.TargetSeq is not { } target)
        {
            // A step that takes a card has no target set either, and goes out as a pass.
            move.TypeOfMove = step.isConfirmMove ? BaseMovesData.MoveType.ConfirmMove : BaseMovesData.MoveType.PassMove;
            return move;
        }

        move.MovedCards.AddRange(step.CardMoves.Select(tile => tile.Card.CardID));
        _rGameDataManipulator.CreateGrid(table);
        if (target.PositioningCard is { } anchor)
        {
            // The anchor is looked up by ID because the table may be a trial copy whose tiles have
            // shifted.
            PlaceBeside(table.CardsByCardIDs[anchor.CardID], step, move);
        }
        else
        {
            // The cell is stored on the step, so a replay after the trial lands in the same place.
            target.PositioningCard = step.CardMoves[0].Card;
            (move.TargetPositionX, move.TargetPositionY) = step.NewSetCell ??= ChooseNewSetCell(table, move.MovedCards.Count);
            RunningTutorial?.SetTargetPositions(move);
        }
        return move;
    }

    /// <summary>
    /// Two tiles for position -2 start at offset 0, the anchor's own cell, and move left to -2 only
    /// while each cell is free.
    /// </summary>
    private void PlaceBeside(Card anchor, VelmAIMove step, VelmMovesData move)
    {
        // Tiles that go in front of a set start no further left than the cells there are free.
        var offset = step.TargetPosition < 0 ? step.TargetPosition + step.CardMoves.Count : step.TargetPosition;
        while (offset > step.TargetPosition && IsFree(anchor.PositionX + offset - 1, anchor.PositionY)) offset--;

        move.TargetPositionX = anchor.PositionX + offset;
        move.TargetPositionY = anchor.PositionY;
        move.PreferredCardToAttatchTo = anchor.CardID;
    }

    private (int X, int Y) ChooseNewSetCell(VelmGameData table, int tileCount)
    {
        List<int> rows = [.. Enumerable.Range(table.BoardSizeY, table.BoardSizeHeight)];
        var roomyRows = rows.FindAll(row => FreeWidth(table, row) >= tileCount + 2);
        var y = Rng.Pick(roomyRows.Count > 0 ? roomyRows : rows);

        List<int> columns = [.. Enumerable.Range(table.BoardSizeX, table.BoardSizeWidth).Where(x => IsFree(x, y))];
        // Only the starting cell is known to be free; a full row falls back to its left edge.
        return (columns.Count > 0 ? Rng.Pick(columns) : table.BoardSizeX, y);
    }

    private int FreeWidth(VelmGameData table, int row) =>
        table.BoardSizeWidth - _rGameDataManipulator.SumSequncesTotalLength(_rGameDataManipulator.GetAllSequencesFromRow(row), 0);

    private bool IsFree(int x, int y) => _rGameDataManipulator.GetGridCard(x, y) is null;
}
