using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

// A computer player's turn: a short wait, the search, and then the plan played at a person's pace.
public abstract partial class BaseMasterClient
{
    protected const float MIN_AI_MOVE_DELAY = 0.7f;
    protected const float MAX_AI_MOVE_DELAY = 1.5f;
    private const float MIN_EXECUTION_DELAY_TIME = 0.5f;
    private const float MAX_EXECUTION_DELAY_TIME = 3;

    /// <summary>A turn that seems to begin this many seconds from now is timed by a clock that is not to be trusted.</summary>
    private const float ImplausibleTurnAge = -100;

    /// <summary>The one running turn. All computer players share a solver, so there is never a second.</summary>
    private Routine? _computerTurn;

    private bool TutorialHoldsComputer => TutorialMasterRef?.PauseAI == true;

    /// <summary>The least time between the start of a turn and the start of its first step.</summary>
    protected abstract float GetMinimalInitialDelay(List<BaseAIMove> aiMoves, BaseGameClient client, BaseGameData gameData);

    /// <summary>The seconds that step <paramref name="i"/> of a plan takes.</summary>
    protected abstract float GetAIMoveExecutionTime(
        List<BaseAIMove> aiMoves, int i, BaseGameClient client, BaseGameData gameData);

    protected abstract BaseMovesData CreateTakeCardMoveData();

    private void StartComputerTurn(IEnumerator turn)
    {
        StopComputerTurn();
        _computerTurn = StartRoutine(turn);
    }

    private void StopComputerTurn()
    {
        BaseAIWrapperRef.CancelAICalculation = true;
        StopRoutine(_computerTurn);
    }

    private IEnumerator DelayedAIMove()
    {
        yield return WaitForTilesToLand(MIN_EXECUTION_DELAY_TIME);
        yield return DoAITurn(GameData.CurrentSeat, addConfirmationMove: true);
    }

    private IEnumerator DoAITurn(int seat, bool addConfirmationMove)
    {
        BaseAIWrapperRef.CancelAICalculation = false;
        yield return BaseAIWrapperRef.CalculateAIMoves(GameData, seat, addConfirmationMove);
        yield return ExecuteAiMoves(BaseAIWrapperRef.GetAIMoves(), GameData.ClientsBySeats[seat]);
    }

    private IEnumerator ExecuteAiMoves(List<BaseAIMove> aiMoves, BaseGameClient client)
    {
        var turnAge = BaseGameSettingsRef.GetGameTimeSec(GameData.TurnTimeIndex) - TimeRemaining;
        var initialDelay = GetMinimalInitialDelay(aiMoves, client, GameData) - turnAge;
        if (initialDelay > 0 && turnAge > ImplausibleTurnAge)
            yield return Wait.Seconds(initialDelay);

        var fitsTheTurn = PacePlan(aiMoves, client);
        foreach (var step in aiMoves)
        {
            yield return WaitBeforeStep(step);
            var mayMove = GameData.IsTurnRunning && GameData.CurrentSeat == client.Seat;
            if (!mayMove || (fitsTheTurn && GameData.IsTimed && TimeRemaining <= 0))
                yield break;

            var turnEnded = PlayComputerMove(
                fitsTheTurn ? BaseAIWrapperRef.AIMoveToClientMove(GameData, step) : CreateTakeCardMoveData());
            if (turnEnded)
                yield break;
        }
    }

    /// <summary>Times every step and cuts a plan that would outlast the turn; false when no part of it fits.</summary>
    private bool PacePlan(List<BaseAIMove> aiMoves, BaseGameClient client)
    {
        for (var i = 0; i < aiMoves.Count; i++)
            aiMoves[i].ExecutionTime = GetAIMoveExecutionTime(aiMoves, i, client, GameData);

        var remaining = TimeRemaining;
        if (!AIPlanCutter.IsOverTime(aiMoves, remaining))
            return true;

        var mask = AIPlanCutter.ValidityMask(aiMoves);
        var fits = AIPlanCutter.TryShorten(aiMoves, remaining);
        var outcome = fits
            ? BaseAnalyticsMaster.AIMoveEventType.FoundShorterMove
            : BaseAnalyticsMaster.AIMoveEventType.NoShorterMoves;
        BaseAnalyticsMaster.SendAIMoveSwapEvent(outcome, mask, GameData);
        return fits;
    }

    /// <summary>Makes one move for the computer player; true when its turn is over.</summary>
    private bool PlayComputerMove(BaseMovesData move)
    {
        // A turn that was interrupted by a pause is planned afresh, and the search finds nothing more to lay.
        // Taking a tile would then undo a finished play, so such a turn is closed the way a time-out closes it.
        if (move.TypeOfMove == BaseMovesData.MoveType.PassMove)
            move = CreateLocalTimeoutMoveData();

        var turn = GameData.CurrentTurnNum;
        ClientMoveHandler(move);
        if (_stopAllTimers)
            return true;
        if (GameData.CurrentTurnNum == turn)
            return false;

        TutorialMasterRef?.FinishAIStep();
        return true;
    }

    private IEnumerator WaitBeforeStep(BaseAIMove step)
    {
        while (TutorialHoldsComputer)
            yield return null;
        yield return WaitForTilesToLand(step.ExecutionTime);
        while (TutorialHoldsComputer)
            yield return null;
    }

    private IEnumerator WaitForTilesToLand(float atLeastSeconds)
    {
        var start = Clock.Time;
        while (Clock.Time - start < MAX_EXECUTION_DELAY_TIME
            && (Clock.Time - start < atLeastSeconds || TileMotionRef?.AnyTweensRunning == true))
            yield return null;
    }
}
