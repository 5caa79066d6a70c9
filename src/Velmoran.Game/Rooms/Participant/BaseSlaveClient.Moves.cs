using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

// The player's own moves: judged and shown here at once, then sent to the host.
public abstract partial class BaseSlaveClient
{
    /// <returns>The verdict; null when the move was ignored or passed on unchecked.</returns>
    public virtual BaseMoveValidationState? PlayerMoveHandler(BaseMovesData movesData)
    {
        if (GameData is not { State: GameState.Ongoing } held || held.FindClient(PlayerID) is not { } me)
            return null;

        if (movesData.MoveMakingSeat < 0)
            movesData.MoveMakingSeat = me.Seat;
        if (movesData.TypeOfMove == BaseMovesData.MoveType.AI)
        {
            MultiplayerMasterRef.TransmitMoveToMaster(movesData);
            return null;
        }

        me.InactiveTurns = 0;
        var afterMove = held.Clone();
        var hasTime = !held.IsTimed || MultiplayerMasterRef.TurnTimeRemainingSec(held) > 0;
        var verdict = BaseGameDataManipulatorRef.ValidateAndApplyMove(afterMove, movesData.Clone(), hasTime);
        if (verdict.IsValid)
            ShowAndSendMove(movesData, afterMove, verdict);
        else
            ShowMoveRejectedToPlayer(verdict);

        MoveSoundHandle(movesData, verdict);
        return verdict;
    }

    /// <summary>Redraws the held state, which puts the dragged tiles back.</summary>
    protected virtual void ShowMoveRejectedToPlayer(BaseMoveValidationState moveState)
    {
        if (GameData is { } held)
            GameDataChangedHandler(held, isLocal: true);
    }

    protected abstract void MoveSoundHandle(BaseMovesData move, BaseMoveValidationState moveState);

    private void ShowAndSendMove(BaseMovesData move, BaseGameData afterMove, BaseMoveValidationState verdict)
    {
        // The tutorial hears of the move from the referee, and may have left the game over it.
        if (GameData is null)
            return;
        GameDataChangedHandler(afterMove, isLocal: true);

        // Only the host ends a game; the reward waits for its word.
        afterMove.State = GameState.Ongoing;
        _moveEndedOnSlaveButNotOnMaster = !verdict.IsRackOnlyMove;
        MultiplayerMasterRef.TransmitMoveToMaster(move);
    }
}
