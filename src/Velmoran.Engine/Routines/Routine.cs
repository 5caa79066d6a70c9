/*
 * Runs an iterator, and those it yields, on a stack whose top is the one being stepped. The
 * scheduler calls Resume once at the start and ResumeIfDue in later passes; RunToNextWait then
 * steps until something must be waited for or the stack is empty.
 */
using System.Collections;

namespace Velmoran.Engine;

/// <summary>A running routine. Another routine can yield it to wait for its end.</summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> _nesting = new();
    private Wait? _wait;
    private long _suspendedInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _nesting.Push(steps);
    }

    /// <summary>Whether it ran out, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    protected internal override bool IsOver => IsDone;

    internal void Stop() => IsDone = true;

    internal void ResumeIfDue(bool atEndOfFrame)
    {
        // Routines waiting for EndOfFrame resume only in the late pass, even in the frame they
        // suspended in. Others suspended in frame 7 are first due in frame 8.
        if (IsDone || atEndOfFrame != (_wait == EndOfFrame) || (!atEndOfFrame && _suspendedInFrame == Clock.Frame))
            return;
        Resume();
    }

    internal void Resume()
    {
        try
        {
            // Null, before the first step or after a yielded null, counts as over.
            if (_wait?.IsOver != false)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone && _nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _nesting.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _nesting.Push(nested);
            }
            else if (steps.Current is not Routine { IsDone: true })
            {
                // A yielded value that is no Wait fails this cast, which ends the routine through
                // the catch in Resume.
                _wait = (Wait?)steps.Current;
                _suspendedInFrame = Clock.Frame;
                return;
            }
        }

        IsDone = true;
    }
}
