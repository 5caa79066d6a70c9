/*
 * Keeps the routines in a list that grows on Start and shrinks only after a pass, so stopping one
 * merely marks it and leaves the indexes intact.
 */
namespace Velmoran.Engine;

/// <summary>Steps an app's routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Resume();
    }

    public void Resume(bool atEndOfFrame)
    {
        // The count is fixed beforehand: routines started during the pass already had their first
        // step.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue(atEndOfFrame);
        _routines.RemoveAll(static routine => routine.IsDone);
    }

    public void StopAllOf(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }
}
