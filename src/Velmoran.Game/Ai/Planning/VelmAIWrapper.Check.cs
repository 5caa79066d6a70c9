using Velmoran.Game.Model;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Game.Ai;

// The referee plays a plan through on a copy of the table before any of it is shown, so that a computer player never moves
// tiles that it must then take back.
public sealed partial class VelmAIWrapper
{
    /// <summary>
    /// The first plan that the referee accepts: the steps to the proposed board; the same board with every set that changes
    /// laid anew; or else the plainest play of the rack. Null when it accepts none of them.
    /// </summary>
    internal List<VelmAIMove>? CheckedPlan(
        VelmGameData table, int seat, List<Sequence> proposed, List<Card> rack, List<Sequence> board, bool addConfirmationMove)
    {
        var found = string.Join(" | ", proposed.Select(set => printCardList(set.Cards)));
        if (proposed.TrueForAll(set => set.IsValidLogic))
        {
            if (Checked(BreakdownAIMoves(table, proposed, rack, board)) is { } plan) return plan;
            if (Checked(BreakdownAIMoves(table, proposed, rack, board, anew: true)) is { } rebuilt)
            {
                Log.Info($"A computer player lays its board anew, as the referee would refuse its steps to {found}");
                return rebuilt;
            }
        }

        foreach (var play in SimplePlays(table, seat, rack, board))
        {
            if (Checked(BreakdownAIMoves(table, play, rack, board)) is not { } plain) continue;

            Log.Warning($"A computer player lays a plainer play, as the referee would refuse {found}");
            return plain;
        }

        Log.Warning($"A computer player draws, as the referee would refuse {found}");
        return null;

        List<VelmAIMove>? Checked(List<VelmAIMove>? steps)
        {
            if (steps is null) return null;

            List<VelmAIMove> plan = steps.SelectMany(step => step.CardMoves).All(move => move.IsFromBoard)
                ? [.. steps, new VelmAIMove { IsTakeCard = true }]
                : addConfirmationMove ? [.. steps, new VelmAIMove { isConfirmMove = true }]
                : steps;
            return RefereeAccepts(table, seat, plan) ? plan : null;
        }
    }

    private IEnumerable<List<Sequence>> SimplePlays(VelmGameData table, int seat, List<Card> rack, List<Sequence> board)
    {
        var rules = _rGameRulesProxy.GetVelmRules(table.RulesPresetIndex);
        var isFirstMeld = !rules.FIRST_MELD_REQUIRED || !table.ClientBySeat(seat).FirstMeldPlaced;
        var plays = new SimplePlay(
            tiles => Counted(rules, new Sequence { Cards = tiles }),
            isFirstMeld ? _solver.Parameters.minFirstMoveScore : null,
            _solver.Parameters.itsHoldSmallSets);

        // The steps are planned from faces, as they are for the search's boards.
        return plays.Plays(rack, board.ConvertAll(set => set.Cards)).Select(play => play.ConvertAll(set =>
            new Sequence { Cards = set.ConvertAll(tile => new Card { Value = tile.Value }) }));
    }

    private Sequence Counted(VelmRulesSet rules, Sequence sequence)
    {
        _rGameDataManipulator.AnalyzeSequence(rules, sequence, true, false);
        return sequence;
    }

    /// <summary>
    /// Plays the tile steps on a copy of the table. Each step learns whether the turn could end after it; the answer is false
    /// when the referee refuses a step, or the board they leave. New sets keep the cells they were given here.
    /// </summary>
    internal bool RefereeAccepts(VelmGameData table, int seat, List<VelmAIMove> plan)
    {
        var copy = (VelmGameData)table.Clone();
        var mustOpen = !copy.ClientBySeat(seat).FirstMeldPlaced;
        var accepted = true;
        foreach (var step in plan.Where(step => step.CardMoves.Count > 0))
        {
            step.MoveMakingSeat = seat;
            if (!_rGameDataManipulator.ValidateAndApplyMove(copy, AIMoveToClientMove(copy, step), true).IsValid)
            {
                accepted = false;
                break;
            }

            // Laying the last tile of the rack on a sound board has won the game there and then.
            if (copy.State != BaseGameData.GameState.Ongoing) break;
            step.IsGameDataValidAfterMove = IsBoardValid(copy, mustOpen);
        }

        // The tiles were only pretended to move: the first step of each new set has yet to find its place on the real table.
        foreach (var step in plan.Where(step => step.TargetSeq?.MatchType == SeqMatchType.None))
            step.TargetSeq!.PositioningCard = null;

        return accepted && (copy.State != BaseGameData.GameState.Ongoing || !plan.Exists(step => step.isConfirmMove)
            || IsBoardValid(copy, mustOpen));
    }

    private bool IsBoardValid(VelmGameData table, bool mustOpen) =>
        _rGameDataManipulator.ValidateBoard(table, mustOpen, new VelmGameDataManipulator.VelmMoveValidationState());
}
