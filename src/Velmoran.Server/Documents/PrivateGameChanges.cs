namespace Velmoran.Server;

/// <summary>
/// Wakes the listeners of private games. They read after the change has been stored, as one call runs at a time.
/// </summary>
internal sealed class PrivateGameChanges
{
    private TaskCompletionSource _next = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task Next => Volatile.Read(ref _next).Task;

    public void Signal() => Interlocked.Exchange(ref _next, new(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();
}
