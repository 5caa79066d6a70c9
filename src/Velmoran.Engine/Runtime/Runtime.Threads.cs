using System.Collections.Concurrent;

namespace Velmoran.Engine;

public sealed partial class Runtime
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private int _pendingWork;

    /// <summary>Whether tracked work is still in flight. A driver with a fast clock waits for it before stepping on.</summary>
    public bool HasPendingWork => Volatile.Read(ref _pendingWork) > 0;

    /// <summary>Runs an action on the game's thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Counts a background task as pending work and hands it, once finished in any way, to the game's thread.</summary>
    public void Track<TTask>(TTask task, Action<TTask>? finished = null)
        where TTask : Task
    {
        Interlocked.Increment(ref _pendingWork);
        task.ContinueWith(
            _ =>
            {
                if (finished is not null)
                    Post(() => finished(task));
                Interlocked.Decrement(ref _pendingWork);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    // What these actions post in turn waits for the next frame, so that a frame always ends.
    private void DeliverPosted()
    {
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
            Guard.Run(action);
    }
}
