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
            move.TypeOfMove = step.isConfirmMove ? BaseMovesData.MoveType.ConfirmMove : BaseMovesData.MoveType.PassMove;
            return move;
        }

        move.MovedCards.AddRange(step.CardMoves.Select(tile => tile.Card.CardID));
        _rGameDataManipulator.CreateGrid(table);
        if (target.PositioningCard is { } anchor)
        {
            PlaceBeside(table.CardsByCardIDs[anchor.CardID], step, move);
        }
        else
        {
            target.PositioningCard = step.CardMoves[0].Card;
            (move.TargetPositionX, move.TargetPositionY) =
                step.NewSetCell ??= ChooseNewSetCell(table, move.MovedCards.Count, target.Cards.Count);
            RunningTutorial?.SetTargetPositions(move);
        }
        return move;
    }

    private void PlaceBeside(Card anchor, VelmAIMove step, VelmMovesData move)
    {
        // Tiles that go in front of a set start no further left than the cells there are free.
        var offset = step.TargetPosition < 0 ? step.TargetPosition + step.CardMoves.Count : step.TargetPosition;
        while (offset > step.TargetPosition && IsFree(anchor.PositionX + offset - 1, anchor.PositionY)) offset--;

        move.TargetPositionX = anchor.PositionX + offset;
        move.TargetPositionY = anchor.PositionY;
        move.PreferredCardToAttatchTo = anchor.CardID;
    }

    /// <summary>
    /// A random empty cell, in a row with room for the set. Cells with room for the whole set and a cell on either side come
    /// first: laid beside a tile, the set's first tiles would join it whenever the referee finds that they make a set.
    /// </summary>
    private (int X, int Y) ChooseNewSetCell(VelmGameData table, int tileCount, int setLength)
    {
        List<int> rows = [.. Enumerable.Range(table.BoardSizeY, table.BoardSizeHeight)];
        var y = Rng.Pick(FirstNonEmpty(
            rows.FindAll(row => FreeWidth(table, row) >= setLength + 2),
            rows.FindAll(row => FreeWidth(table, row) >= tileCount + 2),
            rows));

        var end = table.BoardSizeX + table.BoardSizeWidth;
        List<int> columns = [.. Enumerable.Range(table.BoardSizeX, table.BoardSizeWidth).Where(x => IsFree(x, y))];
        List<int> alone = FirstNonEmpty(
            columns.FindAll(x => x + setLength <= end && AreFree(x - 1, setLength + 2, y)),
            columns.FindAll(x => AreFree(x - 1, tileCount + 2, y)),
            columns);
        return (alone.Count > 0 ? Rng.Pick(alone) : table.BoardSizeX, y);
    }

    private static List<int> FirstNonEmpty(params List<int>[] choices) => choices.FirstOrDefault(list => list.Count > 0) ?? [];

    private bool AreFree(int x, int count, int y) => Enumerable.Range(x, count).All(cell => IsFree(cell, y));

    private int FreeWidth(VelmGameData table, int row) =>
        table.BoardSizeWidth - _rGameDataManipulator.SumSequncesTotalLength(_rGameDataManipulator.GetAllSequencesFromRow(row), 0);

    private bool IsFree(int x, int y) => _rGameDataManipulator.GetGridCard(x, y) is null;
}
