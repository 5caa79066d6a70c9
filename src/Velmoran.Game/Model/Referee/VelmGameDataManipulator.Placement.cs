using Velmoran.Game.Foundation;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Model;

// Tiles are dropped anywhere on the board; this decides which set they join.
public sealed partial class VelmGameDataManipulator
{
    private const int MostTilesOutOfAGroup = 2;

    /// <summary>Lays tiles side by side from a cell rightward, taking them off the grid cells that they held.</summary>
    public void RelocateCardsOnBoard(List<Card> tiles, int posX, int posY, bool placeOnGrid)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            _grid.Lift(tiles[i]);
            tiles[i].SlideTo(posX + i, posY);
            if (placeOnGrid)
                _grid.Put(tiles[i]);
        }
    }

    /// <summary>The rest of a group whose middle the moved tiles leave, or null. Reads the grid before the move.</summary>
    public List<Card>? CheckTileOriginalPosForValueSeq(VelmGameData gameData, VelmMovesData moves)
    {
        var moved = MovedTiles(gameData, moves);
        if (moved.Count > MostTilesOutOfAGroup || !_grid.Holds(moved[0]))
            return null;

        var before = _grid.RunBefore(moved[0].PositionX, moved[0].PositionY);
        var onward = _grid.RunFrom(moved[0].PositionX, moved[0].PositionY);
        var leavesOneGap = before.Count > 0
            && onward.Count > moved.Count
            && onward.Take(moved.Count).Select(card => card.CardID).SequenceEqual(moves.MovedCards);
        return leavesOneGap && Analyze(RulesOf(gameData), [.. before, .. onward]) is { IsValid: true, Type: SeqType.Value }
            ? [.. before, .. onward.Skip(moved.Count)]
            : null;
    }

    /// <summary>The set that the moved tiles form at their target. Reads the grid without them.</summary>
    public Sequence FindFullSequenceAfterMove(VelmGameData gameData, VelmMovesData moves)
    {
        var rules = RulesOf(gameData);
        var moved = MovedTiles(gameData, moves);

        // A computer starts a new set on a random cell; fusing with a neighbour there would wreck the rest of its plan.
        var standsAlone = moves.isAIMove && moves.PreferredCardToAttatchTo < 0;
        var joined = standsAlone ? null : Joinings(rules, moves, moved).FirstOrDefault(cards => IsLegal(rules, cards));
        return Analyze(rules, joined ?? moved);
    }

    private bool PlaceOnBoard(VelmGameData table, VelmMovesData move, VelmMoveValidationState verdict)
    {
        var mover = table.ClientBySeat(move.MoveMakingSeat);
        var isComputer = mover.ActivityState == ClientState.ActiveAI;
        var moved = MovedTiles(table, move);
        if (!isComputer && (moved[0].PositionX, moved[0].PositionY) == (move.TargetPositionX, move.TargetPositionY))
            return verdict.Refuse("nothing moved");

        var before = new LayoutSnapshot(table);
        moved.ForEach(card => card.MoveType = MovmentType.Player);
        if (!CheckMoveWithinBoardRange(table, move, verdict) || !LayTiles(table, move, moved))
        {
            before.Restore();
            return verdict.Refuse(OutOfRange);
        }

        MakeSureClientBoardSizeFitsCards(table);
        CheckGameOver(table, verdict);

        // The debug overlay shows the computers' racks, which read better without holes.
        if (isComputer && DebugAndTest.IsDebug)
            NumberSlots(RackOf(table, mover));

        return true;
    }

    /// <summary>False when the board has no room left for the tiles.</summary>
    private bool LayTiles(VelmGameData table, VelmMovesData move, List<Card> moved)
    {
        LiftTiles(table, move, moved);
        var set = FindFullSequenceAfterMove(table, move);
        moved.ForEach(card => card.Location = CardLocation.Board);
        (moved[0].PositionX, moved[0].PositionY) = (move.TargetPositionX, move.TargetPositionY);
        RelocateCardsOnBoard(set.Cards, set.Column, set.Row, placeOnGrid: false);
        table.FinalizeAction();
        return ClearSpaceForTilesOnBoard(table, set)
            && table.BoardCards.TrueForAll(card => BoardGrid.Contains(card.PositionX, card.PositionY));
    }

    /// <summary>Puts the board on the grid without the moved tiles, and closes the gap they leave in a group.</summary>
    private void LiftTiles(VelmGameData table, VelmMovesData move, List<Card> moved)
    {
        if (!CreateGrid(table))
        {
            // A row was shifted onto the moved tiles, which may be hiding some of its tiles.
            moved.ForEach(_grid.Lift);
            foreach (var card in table.BoardCards.Where(card => !move.MovedCards.Contains(card.CardID)))
                _grid.Put(card);
        }

        var rest = CheckTileOriginalPosForValueSeq(table, move);
        moved.ForEach(_grid.Lift);
        if (rest is null)
            return;

        RelocateCardsOnBoard(rest, rest[0].PositionX + 1, rest[0].PositionY, placeOnGrid: true);
        foreach (var card in rest.Skip(1))
            card.MoveType = MovmentType.Auto;
    }

    /// <summary>The ways in which the moved tiles could join their new neighbours, the most likely meant first.</summary>
    private IEnumerable<List<Card>> Joinings(VelmRulesSet rules, VelmMovesData move, List<Card> moved)
    {
        var (x, y) = (move.TargetPositionX, move.TargetPositionY);
        var freeCells = 0;
        while (freeCells < moved.Count && _grid[x + freeCells, y] is null)
            freeCells++;

        var left = _grid.RunBefore(x, y);
        var right = _grid.RunFrom(x + freeCells, y);
        var landsOnATile = freeCells == 0;
        if (landsOnATile && !move.isAIMove && right.TakeWhile(card => card.Value.IsJoker).Count() >= moved.Count)
        {
            yield return [.. left, .. moved, .. right.Skip(moved.Count)];
            yield return [.. left, .. moved, .. right];
        }

        if (left.Count > 0 && right.Count > 0)
        {
            yield return [.. left, .. moved, .. right];
            if (landsOnATile && !moved[0].Value.IsJoker)
                yield return [.. left, .. right, .. moved];
        }

        if (move.PreferredCardToAttatchTo >= 0)
        {
            yield return left.Exists(card => card.CardID == move.PreferredCardToAttatchTo)
                ? GrowWhileLegal(rules, moved, left.Count, count => [.. left[^count..], .. moved])
                : GrowWhileLegal(rules, moved, right.Count, count => [.. moved, .. right[..count]]);
            yield break;
        }

        if (left.Count > 0)
            yield return [.. left, .. moved];

        if (right.Count > 0)
            yield return [.. moved, .. right];
    }

    /// <summary>Takes in one more neighbour at a time until the next would spoil the set.</summary>
    private List<Card> GrowWhileLegal(VelmRulesSet rules, List<Card> moved, int neighbours, Func<int, List<Card>> join) =>
        Enumerable.Range(1, neighbours).Select(join).TakeWhile(cards => IsLegal(rules, cards)).LastOrDefault(moved);
}
