/*
 * Runs a background loop that passes the last seen version to watch, decodes the answer and calls
 * onSnapshot when the version differs. The constructor starts it, and Dispose or a cancelled
 * clientClosed stops it.
 */
using Velmoran.Protocol;

namespace Velmoran.Online;

/// <summary>Follows one document with requests that the server holds open until it changes.</summary>
internal sealed class DocumentListener : IDisposable
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _stop;

    public DocumentListener(
        Func<string?, CancellationToken, Task<string>> watch,
        Action<Dictionary<string, BackendValue>?> onSnapshot,
        CancellationToken clientClosed)
    {
        _stop = CancellationTokenSource.CreateLinkedTokenSource(clientClosed);
        // Taken once here, because reading Token from a disposed source throws.
        var stop = _stop.Token;
        _ = Task.Run(() => FollowAsync(watch, onSnapshot, stop), stop);
    }

    public void Dispose()
    {
        if (!_stop.IsCancellationRequested)
            _stop.Cancel();
        _stop.Dispose();
    }

    private static async Task FollowAsync(
        Func<string?, CancellationToken, Task<string>> watch,
        Action<Dictionary<string, BackendValue>?> onSnapshot,
        CancellationToken stop)
    {
        string? seenVersion = null;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var snapshot = BackendTransport.Decode<DocumentSnapshot>(await watch(seenVersion, stop));
                // An answer with an unchanged version reports nothing, and the loop simply asks
                // again.
                if (snapshot.Version != seenVersion && !stop.IsCancellationRequested)
                    onSnapshot(snapshot.Fields);
                seenVersion = snapshot.Version;
            }
            catch (BackendException)
            {
                // The seen version is kept for the retry. Cancelling stop makes the delay throw,
                // which ends the task.
                await Task.Delay(RetryDelay, stop);
            }
        }
    }
}
