/*
 * Drives the flows as state machines from the frame loop. Init defines and resets each flow; from
 * then on OnFrame calls Step, which looks at the state's own timer, then at the multistate timer,
 * then at a stored conclusion. TimeOut and Resolve turn these into a successor,
 * ChangeToAllowedState tests it against the masks of both states, and SetState enters it, counting
 * retries or setting timers.
 */
using static Velmoran.Game.Backend.AsyncFlow;
using static Velmoran.Game.Backend.AsyncFlowState;

namespace Velmoran.Game.Backend;

/// <summary>Moves every registered flow on by at most one state a frame, applying time-outs and retries.</summary>
public sealed class AsyncFlowController : Component
{
    private static readonly AppLocal<List<AsyncFlow>> Flows = new(() => []);

    private int _retryCount;
    private bool _initiated;

    /// <summary>Adds a flow. All flows register before <see cref="Init"/>.</summary>
    public static void RegisterFlow(AsyncFlow flow) => Flows.Value.Add(flow);

    public void Init()
    {
        // States and InitialStateNum must exist before the reset reads them, and the handler must
        // be attached before Reset raises its event. A second Init would throw in AddState,
        // because the slots are already taken.
        foreach (var flow in Flows.Value)
        {
            flow.DefineFlowSteps();
            flow.CurrentStateReason = StateReason.PreInit;
            flow.EResetRequested += ResetRequested;
            flow.Reset();
        }

        _initiated = true;
    }

    /// <summary>Takes the only way out of the current state, if it has exactly one.</summary>
    public void NextState(AsyncFlow flow)
    {
        // A mask with a single bit is a power of two. In the login flow PromptUserOfAccountChange
        // leads only to LoggedIn and moves on, while ConnectToApple also carries the LoginFailure
        // bit for its time-out, so nothing happens.
        var exits = flow.CurrentState.AllowedToStatesBits;
        if (!BitOperations.IsPow2(exits))
            return;

        var target = flow.StateByNum(BitOperations.Log2(exits));
        if (target.Admits(flow.CurrentState))
            SetState(flow, target);
    }

    protected override void OnFrame()
    {
        // Before Init the flows have no states, and CurrentState would throw.
        if (!_initiated)
            return;

        // Handlers run inside this loop; registering a flow from one would change the list under
        // enumeration, which throws.
        foreach (var flow in Flows.Value)
            Step(flow);
    }

    private static void ResetRequested(AsyncFlow flow)
    {
        if (flow.CurrentStateReason != StateReason.PreInit && !flow.CurrentState.Resetable)
            throw new InvalidOperationException($"The state {flow.GetStateName(flow.CurrentStateNum)} is not resetable");

        // Only the number and the reason change; StateStarted is not called, so a reset raises no
        // start notification.
        flow.CurrentStateNum = flow.InitialStateNum;
        flow.CurrentStateReason = StateReason.Init;
    }

    private void Step(AsyncFlow flow)
    {
        // Timers come before the conclusion: one that is still waiting when the limit has passed
        // is dropped, as entering the successor clears it.
        if (flow.CurrentState.Timeout > 0 && flow.Timer < Clock.Time)
        {
            TimeOut(flow, StateReason.StateTimeout, NoState);
        }
        else if (flow.IsMultistateTimerRunning && flow.MultistateTimer < Clock.Time)
        {
            // A state that heeds the timer goes where the state that started it said; any other simply times out.
            var heeded = flow.CurrentState.MultistateTimerTimeoutStateNum >= 0;
            // Stopped before the move, because a successor that starts its own multistate timer
            // would otherwise throw in SetTimers.
            flow.IsMultistateTimerRunning = false;
            TimeOut(flow, StateReason.MultistateTimeout, heeded ? flow.MultistateTimerTimeoutState : NoState);
        }
        else if (flow.IsStateResolved)
        {
            Resolve(flow);
        }
    }

    private void TimeOut(AsyncFlow flow, StateReason reason, int successor)
    {
        var state = flow.CurrentState;
        if (successor < 0)
            successor = state.TimeoutStateNum >= 0 ? state.TimeoutStateNum : state.FailureStateNum;

        // Listeners hear of the end while CurrentStateNum still names the state that ran out of
        // time.
        flow.StateEnded(false);
        ChangeToAllowedState(flow, successor, reason);
    }

    private void Resolve(AsyncFlow flow)
    {
        var state = flow.CurrentState;
        flow.IsStateResolved = false;
        if (state.ResolveType == StateResolveType.MultiOption)
        {
            ChangeToAllowedState(flow, flow.NextStateNumChoice, StateReason.MultiOptionChoice);
        }
        else if (flow.IsStateSuccess && state.ResolveType == StateResolveType.SuccessMultiOptionFail)
        {
            ChangeToAllowedState(flow, flow.NextStateNumChoice, StateReason.SuccessMultiOptionChoice);
        }
        else if (flow.IsStateSuccess)
        {
            ChangeToAllowedState(flow, state.SuccessStateNum, StateReason.Success);
        }
        else if (_retryCount < state.Retries)
        {
            // With Retries at 2, failures at counts 0 and 1 enter the state again and the one at
            // count 2 goes to FailureStateNum.
            flow.CurrentStateReason = StateReason.Retry;
            SetState(flow, state);
        }
        else
        {
            ChangeToAllowedState(flow, state.FailureStateNum, StateReason.Failure);
        }
    }

    private void ChangeToAllowedState(AsyncFlow flow, int targetNum, StateReason reason)
    {
        var (current, target) = (flow.CurrentState, flow.StateByNum(targetNum));
        var (currentName, targetName) = (flow.GetStateName(current.StateNum), flow.GetStateName(targetNum));
        // Both sides must agree: the target admits the current state, and the current state leads
        // to the target. A bit in the target's AlwaysAllowedFromStatesBits satisfies both tests.
        if (!target.Admits(current))
        {
            throw new InvalidOperationException(
                $"The state {targetName} is not allowed to be entered from the state {currentName}");
        }

        if (!current.LeadsTo(target))
            throw new InvalidOperationException($"The state {currentName} is not allowed to enter the state {targetName}");

        flow.CurrentStateReason = reason;
        SetState(flow, target);
    }

    private void SetState(AsyncFlow flow, AsyncFlowState target)
    {
        if (target.StateNum == flow.CurrentStateNum)
        {
            // A retry leaves the timers alone, so the attempts share the limit set on first entry.
            _retryCount++;
        }
        else
        {
            _retryCount = 0;
            SetTimers(flow, target);
        }

        flow.CurrentStateNum = target.StateNum;
        flow.StateStarted();
    }

    private static void SetTimers(AsyncFlow flow, AsyncFlowState target)
    {
        if (target.Timeout > 0)
            flow.Timer = Clock.Time + target.Timeout;
        // Reaching a condition state stops the timer. This comes before the start below, so such a
        // state can start a timer of its own without meeting the exception.
        if ((flow.MultistateTimerConditionStatesBits & target.StateBit) != 0)
            flow.IsMultistateTimerRunning = false;
        if (target.MultistateTimeout <= 0)
            return;
        if (flow.IsMultistateTimerRunning)
            throw new InvalidOperationException("Multistate Timer Already Running");

        flow.MultistateTimer = Clock.Time + target.MultistateTimeout;
        flow.MultistateTimerConditionStatesBits = target.MultistateTimerConditionStatesBits;
        flow.MultistateTimerTimeoutState = target.MultistateTimerTimeoutStateNum;
        flow.IsMultistateTimerRunning = true;
    }
}
