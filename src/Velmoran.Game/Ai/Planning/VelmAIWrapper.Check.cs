using Velmoran.Game.Model;

namespace Velmoran.Game.Ai;

// The referee plays a plan through on a copy of the table before any of it is shown, so that a computer player never moves
// tiles that it must then take back.
public sealed partial class VelmAIWrapper
{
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
