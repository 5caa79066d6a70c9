using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

// Refereeing and publishing the moves of people and computer players.
public abstract partial class BaseMasterClient
{
    private float _lastMoveTime;

    /// <summary>Reports how long a valid move took.</summary>
    protected abstract void SendMoveTimeEvent(BaseMovesData movesData, float seconds);

    protected virtual BaseMoveValidationState ValidateAndApplyMove(BaseMovesData movesData, bool slaveHasTimeOrMaster)
    {
        // The referee may change the move that it is handed.
        var verdict = BaseGameDataManipulatorRef.ValidateAndApplyMove(GameData, movesData.Clone(), slaveHasTimeOrMaster);
        if (!verdict.IsValid)
            return verdict;

        if (GameData.State == GameState.Ended)
            BaseAnalyticsMaster.SendGameEvent(GameData, BaseAnalyticsMaster.GameAnalyticsMoment.Master_End);
        if (!verdict.IsRackOnlyMove)
        {
            SendMoveTimeEvent(movesData, Clock.Time - _lastMoveTime);
            _lastMoveTime = Clock.Time;
        }

        return verdict;
    }

    // The room layer checks a sender against the room's copy of the table, which may not show yet that the seat is lost.
    private void RemoteMoveHandler(BaseMovesData move)
    {
        if (_gameData?.ClientsBySeats.GetValueOrDefault(move.MoveMakingSeat)?.ActivityState == ClientState.ActiveHuman)
            ClientMoveHandler(move);
    }

    private void ClientMoveHandler(BaseMovesData move)
    {
        if (move.TypeOfMove != BaseMovesData.MoveType.AI)
            CheckMoveValidity(move);
        else if (GameData.IsTurnRunning && !GameData.IsPaused && move.MoveMakingSeat == GameData.CurrentSeat)
            StartComputerTurn(DoAITurn(move.MoveMakingSeat, addConfirmationMove: true));
    }

    private void CheckMoveValidity(BaseMovesData move)
    {
        var mover = GameData.ClientsBySeats[move.MoveMakingSeat];
        mover.InactiveTurns = 0;

        // The host's own timer enforces the turn time, so here there is always time.
        var verdict = ValidateAndApplyMove(move, slaveHasTimeOrMaster: true);
        if (verdict.IsValid)
        {
            FinalizeValidMove(verdict);
            return;
        }

        Log.Info($"Move rejected: {verdict.DebugError}");
        if (mover.ActivityState == ClientState.ActiveAI && mover.Seat == GameData.CurrentSeat)
            TurnTimeout();
    }

    private void FinalizeValidMove(BaseMoveValidationState verdict)
    {
        // A new rack layout concerns nobody else; it travels with the next publication.
        if (verdict.IsRackOnlyMove)
            return;

        Publish();
        if (!GameData.IsInPlay)
            StopAllTimers();
        else if (verdict.IsTurnEndingMove || GameData.State == GameState.EndOfRound)
            RestartTurnTimerUnlessStopped();
    }
}
