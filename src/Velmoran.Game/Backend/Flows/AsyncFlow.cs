/*
 * Holds up to 32 numbered states and the verdict on the current one, while the moves are left to
 * the controller. A subclass adds its states in DefineFlowSteps, which has to run before a state
 * is looked up. A ConcludeState overload then checks the call against the current state, stores
 * the outcome and sets IsStateResolved; the controller's next step reads these fields, picks the
 * successor and calls StateStarted. A reset also goes through the controller, which answers
 * EResetRequested.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Backend.AsyncFlowState;

namespace Velmoran.Game.Backend;

/// <summary>
/// A procedure that runs over many frames: its owner concludes the current state, and the
/// <see cref="AsyncFlowController"/> moves it on at its next step.
/// </summary>
public abstract class AsyncFlow
{
    /// <summary>
    /// The index is the state's number, and 32 is the width of the uint masks in which each state
    /// owns one bit.
    /// </summary>
    private readonly AsyncFlowState?[] _states = new AsyncFlowState?[32];

    public event Action<AsyncFlow>? EResetRequested;

    /// <summary>Why a state was entered.</summary>
    public enum StateReason
    {
        /// <summary>
        /// Lets the controller's first reset pass without asking whether the current state is
        /// resetable.
        /// </summary>
        PreInit,
        Init,
        Success,
        MultiOptionChoice,
        SuccessMultiOptionChoice,
        Failure,
        StateTimeout,
        MultistateTimeout,
        Retry,
    }

    public int InitialStateNum { get; protected set; }
    public int CurrentStateNum { get; internal set; }
    public AsyncFlowState CurrentState => StateByNum(CurrentStateNum);
    public StateReason CurrentStateReason { get; internal set; } = StateReason.Init;

    /// <summary>The current state has been concluded and waits for the controller.</summary>
    public bool IsStateResolved { get; internal set; }

    public bool IsStateSuccess { get; private set; }
    public int NextStateNumChoice { get; private set; }

    /// <summary>When the current state times out, on the frame clock.</summary>
    internal double Timer { get; set; }

    internal double MultistateTimer { get; set; }
    internal bool IsMultistateTimerRunning { get; set; }
    internal uint MultistateTimerConditionStatesBits { get; set; }
    internal int MultistateTimerTimeoutState { get; set; } = NoState;

    public AsyncFlowState StateByNum(int stateNum) =>
        _states[stateNum] ?? throw new InvalidOperationException($"The state {GetStateName(stateNum)} is not defined");

    public virtual string GetStateName(int stateNum) => "Num " + stateNum;

    /// <summary>Numbers the states. An override adds them first.</summary>
    public virtual void DefineFlowSteps()
    {
        // Until a state is numbered here its StateBit is 0 and mask tests against it fail. Empty
        // slots are skipped, so the numbers may have gaps.
        for (var stateNum = 0; stateNum < _states.Length; stateNum++)
            _states[stateNum]?.Init(stateNum);
    }

    public void Reset() => EResetRequested?.Invoke(this);

    public void ConcludeState(int state, bool success)
    {
        // The type is checked first, so the wrong overload throws before anything has changed.
        RequireType(state, StateResolveType.SuccessFail, "You cant conclude a {0} state {1}, with a success boolean");
        ConcludeStateImp(state);
        IsStateSuccess = success;
    }

    public void ConcludeState(int state, int nextStateNumChoice)
    {
        RequireType(state, StateResolveType.MultiOption, "You cant conclude a {0} state {1}, with a next state indicator");
        // IsStateSuccess keeps its earlier value, which the controller does not read for a
        // MultiOption state.
        ConcludeStateImp(state);
        NextStateNumChoice = nextStateNumChoice;
    }

    public void ConcludeState(int state, int nextStateNumChoice, bool success)
    {
        RequireType(state, StateResolveType.SuccessMultiOptionFail,
            "You're trying to conclude a {0} state: '{1}', with a success boolean and next state indicator");
        ConcludeStateImp(state);
        NextStateNumChoice = nextStateNumChoice;
        IsStateSuccess = success;
    }

    public void ConcludeCurrentState(int nextStateNumChoice) => ConcludeState(CurrentStateNum, nextStateNumChoice);

    internal void StateStarted()
    {
        // Cleared before the notification, so a handler may conclude the state at once; clearing
        // it afterwards would wipe out that conclusion.
        IsStateResolved = false;
        NotifyStaeStarted();
    }

    internal void StateEnded(bool success) => NotifyStaeEnded(success);

    protected abstract void NotifyStaeStarted();

    protected abstract void NotifyStaeEnded(bool success);

    protected void AddState(int stateNum, AsyncFlowState state)
    {
        if (_states[stateNum] is not null)
            throw new InvalidOperationException($"the state {GetStateName(stateNum)} already exists");
        _states[stateNum] = state;
    }

    private void RequireType(int state, StateResolveType expected, string complaint)
    {
        var actual = StateByNum(state).ResolveType;
        if (actual != expected)
            throw new InvalidOperationException(string.Format(complaint, actual, GetStateName(state)));
    }

    private void ConcludeStateImp(int state)
    {
        // An answer that comes after the flow has moved on throws here instead of concluding a
        // state it was not meant for.
        if (state != CurrentStateNum)
        {
            throw new InvalidOperationException(
                $"Unable to conclude state {GetStateName(state)}. Current State is: {GetStateName(CurrentStateNum)}");
        }

        BaseCrashReportHelper.SetCrashReportKey("LoginState", GetStateName(state));
        IsStateResolved = true;
    }
}
