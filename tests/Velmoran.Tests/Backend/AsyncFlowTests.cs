/*
 * Checks the rules of asynchronous flows, such as retries, time-outs and allowed transitions, on a
 * small flow named Errand. An AsyncFlowController in a headless app moves the flow on as the clock
 * runs, and _entered notes each state that starts, so that tests can compare whole paths. Choose
 * and Answer conclude a state and then step the app once, to let the controller act before
 * anything is asserted.
 */
using Velmoran.Game.Backend;
using static Velmoran.Game.Backend.AsyncFlowState;

namespace Velmoran.Tests.Backend;

public sealed class AsyncFlowTests : IDisposable
{
    private readonly Headless _app = new();
    private readonly List<Step> _entered = [];
    private readonly Errand _flow = new();

    public AsyncFlowTests()
    {
        // The expected paths begin with Asking: resting in Idle at the start is not reported as an
        // entry.
        _flow.EStateStarted += _entered.Add;
        AsyncFlowController.RegisterFlow(_flow);
        _app.Add(new AsyncFlowController()).Init();
    }

    private enum Step
    {
        Idle,
        Asking,
        Choosing,
        Done,
        Failed,
        Late,
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AFailingStateIsRetriedAndThenLeft()
    {
        Choose(Step.Asking);
        // Retries is 2, so Asking is entered once and then twice more; the third failure finds no
        // retry left and goes to Failed.
        for (var attempt = 0; attempt < 3; attempt++)
            Answer(success: false);
        Assert.Equal([Step.Asking, Step.Asking, Step.Asking, Step.Failed], _entered);
    }

    [Fact]
    public void ATimeOutCountsFromTheFirstEntry()
    {
        Choose(Step.Asking);
        _app.Run(4);
        Answer(success: false);
        // 4 and 1.1 make 5.1, just over the Timeout of 5. Counted from the retry it would be only
        // 1.1, and the flow would still be asking.
        _app.Run(1.1);
        Assert.Equal((Step.Failed, AsyncFlow.StateReason.StateTimeout), (_flow.CurrentStateEnum, _flow.CurrentStateReason));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTimerOverSeveralStatesRunsUntilItsGoalIsReached(bool inTime)
    {
        Choose(Step.Asking);
        Answer(success: true);
        if (inTime)
            _flow.ConcludeState(Step.Choosing, Step.Done, success: true);
        // The timer of 10 starts with Asking and goes on through Choosing. Reaching Done, one of
        // its goal states, stops it; otherwise it leads to Late within these 12.
        _app.Run(12);
        Assert.Equal([Step.Asking, Step.Choosing, inTime ? Step.Done : Step.Late], _entered);
    }

    [Fact]
    public void MisuseIsRefusedAndLeavesTheFlowWhereItWas()
    {
        // Done breaks two rules here, as Idle doesn't list it and it admits only Choosing. The
        // message shows that the target's own list is checked first.
        Assert.Contains(
            "not allowed to be entered from the state Idle", Assert.Throws<AppCrashedException>(() => Choose(Step.Done)).Message);
        Assert.Contains("not allowed to enter the state Late", Assert.Throws<AppCrashedException>(() => Choose(Step.Late)).Message);
        Refused("You cant conclude a MultiOption state Idle, with a success boolean", () => _flow.ConcludeState(Step.Idle, true));
        Refused("Unable to conclude state Asking. Current State is: Idle", () => _flow.ConcludeState(Step.Asking, true));
        Choose(Step.Asking);
        Refused("The state Asking is not resetable", _flow.Reset);
        Assert.Equal([Step.Asking], _entered);

        static void Refused(string message, Action misuse) =>
            Assert.Equal(message, Assert.Throws<InvalidOperationException>(misuse).Message);
    }

    private void Choose(Step next)
    {
        _flow.ConcludeCurrentState(next);
        _app.Step();
    }

    /// <summary>
    /// Names Asking explicitly, so it throws if the flow has already moved on.
    /// </summary>
    private void Answer(bool success)
    {
        _flow.ConcludeState(Step.Asking, success);
        _app.Step();
    }

    private sealed class Errand : AsyncFlowTyped<Step>
    {
        public override void DefineFlowSteps()
        {
            // A MultiOption state is left by naming the next state, which must be in this list; a
            // success boolean can't tell where to go.
            AddState(
                Step.Idle, new() { ResolveType = StateResolveType.MultiOption, AllowedToStatesBits = GetBitsFromEnums(Step.Asking) });
            AddState(Step.Asking, new()
            {
                Timeout = 5,
                Retries = 2,
                SuccessStateNum = (int)Step.Choosing,
                FailureStateNum = (int)Step.Failed,
                MultistateTimeout = 10,
                MultistateTimerConditionStatesBits = GetBitsFromEnums(Step.Done, Step.Failed),
                MultistateTimerTimeoutStateNum = (int)Step.Late,
            });
            // Sets no MultistateTimeout of its own, so the timer begun in Asking keeps its count
            // here.
            AddState(Step.Choosing, new()
            {
                ResolveType = StateResolveType.SuccessMultiOptionFail,
                MultistateTimerTimeoutStateNum = (int)Step.Late,
            });
            AddState(Step.Done, new() { AllowedFromStatesBits = GetBitsFromEnums(Step.Choosing) });
            AddState(Step.Failed, new());
            AddState(Step.Late, new());
            base.DefineFlowSteps();
        }

        /// <summary>
        /// This cast and the one below must stay inverse, because the states above store their
        /// targets as numbers.
        /// </summary>
        protected override Step StateNumToEnum(int stateNum) => (Step)stateNum;

        protected override int EnumToStateNum(Step state) => (int)state;
    }
}
