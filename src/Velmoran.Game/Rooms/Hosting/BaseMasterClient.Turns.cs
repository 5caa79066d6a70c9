/*
 * Turns the time left in the current turn into a delayed call of TurnTimeout and, when a computer
 * player is to move, into a computer turn. StartTurnTimerAndAI drops what was armed before and
 * arms afresh from the table's state. TurnTimeout then makes the due step (next round, timeout
 * move or first turn after the deal), publishes the table and arms the next timer. StopAllTimers
 * breaks this cycle through _stopAllTimers, which RestartTurnTimerUnlessStopped checks.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

// The turn timer: arming it, running out, pausing and stopping.
public abstract partial class BaseMasterClient
{
    /// <summary>With no more seconds than this left, a computer player lets its turn run out.</summary>
    private const float ShortestComputerTurn = 10;

    private bool _stopAllTimers;

    /// <summary>Cancels every timer and ends a computer player's turn where it stands.</summary>
    public void StopAllTimers()
    {
        CancelSeatingTimers();
        CancelCall(nameof(TurnTimeout));
        StopComputerTurn();
        _stopAllTimers = true;
    }

    /// <summary>Pauses or resumes an ongoing single-player game; any other table runs on.</summary>
    public void SetPauseSingle(bool isPaused)
    {
        if (_gameData is not { State: GameState.Ongoing, IsSinglePlay: true } || (!isPaused && !_gameData.IsPaused))
            return;

        if (isPaused)
        {
            StopAllTimers();
            _gameData.RemaningTimeAtStartOfPauseSec = TimeRemaining;
        }
        else
        {
            _stopAllTimers = false;
            // The deadline is an absolute server time, so it has to move by the length of the
            // pause: paused with 12 seconds left, the turn ends 12 seconds after resuming. An
            // untimed turn that is already running keeps its old value.
            if (_gameData.IsTimed || !_gameData.IsTurnRunning)
                EndTurnIn(_gameData.RemaningTimeAtStartOfPauseSec);
        }

        _gameData.IsPaused = isPaused;
        Publish();
        // When pausing, StopAllTimers has set the flag, so this arms nothing. When resuming,
        // IsPaused must already be false here, or StartTurnTimerAndAI would return early.
        RestartTurnTimerUnlessStopped();
    }

    /// <summary>The move that is made for a player whose time has run out.</summary>
    protected abstract BaseMovesData CreateLocalTimeoutMoveData();

    private void EndTurnIn(float seconds) =>
        GameData.EndOfCurrentTurnServerTimeSec = MultiplayerMasterRef.GetServerTimeSec(useLocalTime: true) + seconds;

    private void RestartTurnTimerUnlessStopped()
    {
        if (!_stopAllTimers)
            StartTurnTimerAndAI();
    }

    private void StartTurnTimerAndAI()
    {
        _stopAllTimers = false;
        CancelCall(nameof(TurnTimeout));
        StopComputerTurn();

        var remaining = TimeRemaining;
        var untilTimeout = remaining + BaseGameSettingsRef.TurnEndGraceTime;
        if (GameData.State == GameState.EndOfRound)
            CallAfter(untilTimeout, TurnTimeout);
        if (GameData.State != GameState.Ongoing || GameData.IsPaused)
            return;

        // With 3 seconds overdue and a grace of 2 the result is -1, so the turn ends now.
        // TurnTimeout comes back here for the next turn.
        if (GameData.IsTimed && untilTimeout <= 0)
        {
            TurnTimeout();
            return;
        }

        var isComputersTurn = GameData.IsTurnRunning && GameData.CurrentSeatClient?.ActivityState == ClientState.ActiveAI;
        if (isComputersTurn && (!GameData.IsTimed || remaining > ShortestComputerTurn))
            StartComputerTurn(DelayedAIMove());
        // An untimed turn gets no timeout, but the deal before the first turn gets one even in an
        // untimed game.
        if (GameData.IsTimed || !GameData.IsTurnRunning)
            CallAfter(untilTimeout, TurnTimeout);
    }

    private void TurnTimeout()
    {
        if (_gameData is not { IsInPlay: true })
            return;

        if (_gameData.State == GameState.EndOfRound && BaseGameSettingsRef.ShowAdBetweenRounds)
        {
            // Returns before publishing and re-arming, so no timer set here moves the table on
            // during the ad.
            EShowAdBetweenRounds?.Invoke(_gameData);
            return;
        }

        if (_gameData.State == GameState.EndOfRound)
            StartTheGame(_gameData);
        else if (_gameData.IsTurnRunning)
            ApplyTimeoutMove();
        else
            BaseGameDataManipulatorRef.EndTurn(_gameData); // The deal is over: the first turn begins.

        if (!_gameData.IsInPlay)
            StopAllTimers();
        Publish();
        RestartTurnTimerUnlessStopped();
        _lastMoveTime = Clock.Time;
    }

    private void ApplyTimeoutMove()
    {
        // Taken before the move, because the move can pass the turn on and CurrentSeatClient would
        // then be somebody else.
        var player = GameData.CurrentSeatClient;
        var wasHuman = player?.ActivityState == ClientState.ActiveHuman;
        if (!ValidateAndApplyMove(CreateLocalTimeoutMoveData(), slaveHasTimeOrMaster: true).IsValid)
            throw new InvalidOperationException("timeout move is invalid");

        if (wasHuman && player?.ActivityState == ClientState.ActiveAI)
            SendGameEvent(GameData, GameAnalyticsMoment.Master_Human2AI);
    }
}
