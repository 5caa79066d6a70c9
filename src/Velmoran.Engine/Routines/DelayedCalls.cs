namespace Velmoran.Engine;

/// <summary>An app's pending delayed calls, earliest first.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Call> _pending = [];
    private long _scheduled;

    public void Schedule(Component owner, string name, double due, Action action)
    {
        Cancel(owner, name);
        _pending.Insert(_pending.FindLastIndex(call => call.Due <= due) + 1, new Call(owner, name, due, action, _scheduled++));
    }

    /// <summary>Cancels the owner's call of that name, or without a name all its calls.</summary>
    public void Cancel(Component owner, string? name) =>
        _pending.RemoveAll(call => call.Owner == owner && (name is null || call.Name == name));

    public bool IsPending(Component owner, string name) => _pending.Exists(call => call.Owner == owner && call.Name == name);

    // A call that is scheduled by another waits for the next frame, so that one which re-arms itself cannot spin.
    public void Run(double now)
    {
        long scheduledBefore = _scheduled;
        while (_pending is [var call, ..] && call.Due <= now && call.Number < scheduledBefore)
        {
            _pending.RemoveAt(0);
            Guard.Run(call.Action);
        }
    }

    private sealed record Call(Component Owner, string Name, double Due, Action Action, long Number);
}
