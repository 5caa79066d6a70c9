using System.Collections;
using System.Runtime.CompilerServices;

namespace Velmoran.Engine;

public abstract partial class Component
{
    private RoutineScheduler? _routines;
    private DelayedCalls? _calls;

    /// <summary>
    /// Runs a routine up to its first wait, at once, and then on from frame to frame. It dies when this component's node stops
    /// being active, and on an inactive node it never begins.
    /// </summary>
    /// <param name="steps">Yields null to wait a frame, a <see cref="Wait"/>, or other steps to run first.</param>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (_node?.Owner is { } runtime)
        {
            (_routines = runtime.Routines).Start(routine);
        }
        else
        {
            routine.Stop();
            Log.Warning($"{GetType().Name} is inactive and cannot start {steps.GetType().Name}.");
        }

        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => _routines?.StopAllOf(this);

    /// <summary>
    /// Calls a method after some seconds of game time, also when the node is inactive by then. Scheduling a name again replaces
    /// the pending call.
    /// </summary>
    /// <param name="seconds">The wait; with 0 the call comes at the next opportunity, never at once.</param>
    /// <param name="call">The method.</param>
    /// <param name="name">The method's name, unless another is given.</param>
    public void CallAfter(double seconds, Action call, [CallerArgumentExpression(nameof(call))] string name = "")
    {
        var runtime = Runtime.Current;
        (_calls = runtime.Calls).Schedule(this, name, runtime.Time.Scaled + seconds, call);
    }

    public void CancelCall(string name) => _calls?.Cancel(this, name);

    public void CancelAllCalls() => _calls?.Cancel(this, name: null);

    public bool IsCallPending(string name) => _calls?.IsPending(this, name) ?? false;
}
