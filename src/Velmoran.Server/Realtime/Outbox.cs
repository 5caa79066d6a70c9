using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Threading.Channels;

namespace Velmoran.Server.Realtime;

/// <summary>
/// What is waiting to be sent to one client. Adding never waits, so a slow client holds up nobody; and it fails once too much is
/// waiting, so a slow client cannot grow the server's memory.
/// </summary>
internal sealed class Outbox<TEvent>
    where TEvent : class
{
    /// <summary>In characters: several of the largest messages, or thousands of moves.</summary>
    public const int Capacity = OutboxCapacity.PerConnection;

    private readonly Channel<(TEvent Event, int Size, bool IsShared)> _queue =
        Channel.CreateUnbounded<(TEvent, int, bool)>(new() { SingleReader = true });
    private int _waiting;
    private OutboxShare[] _shares = [];
    private int _sharedWaiting;
    private volatile bool _isDiscarded;

    /// <summary>Whether a share of the connection's account or address is full; else only this outbox is.</summary>
    public bool IsShareFull => _shares.Any(share => share.IsFull);

    /// <summary>Counts what waits here also in the shares of the connection's account and address, from now on.</summary>
    public void ShareWith(OutboxShare[] shares) => _shares = shares;

    /// <summary>False when it or a share of it is full. The client must then go: it would miss an event.</summary>
    public bool TryAdd(TEvent next, int size)
    {
        var shares = _shares;
        if (Volatile.Read(ref _waiting) > Capacity || Array.Exists(shares, share => share.IsFull))
            return false;

        bool isShared = shares.Length > 0 && !_isDiscarded;
        Interlocked.Add(ref _waiting, size);
        if (isShared)
            Share(shares, size);
        if (!_queue.Writer.TryWrite((next, size, isShared)))
        {
            Interlocked.Add(ref _waiting, -size);
            if (isShared)
                Share(shares, -size);
        }

        return true;
    }

    /// <summary>Gives back to the shares what still waits here, once the client has gone and nobody will read it.</summary>
    public void Discard()
    {
        _isDiscarded = true;
        Close();
        int left = Interlocked.Exchange(ref _sharedWaiting, 0);
        foreach (var share in _shares)
            share.Add(-left);
    }

    /// <summary>Completes once the outbox is closed and the reader has taken all that was in it.</summary>
    public Task Drained => _queue.Reader.Completion;

    /// <summary>The reader gets what is waiting, and then the end.</summary>
    public void Close() => _queue.Writer.TryComplete();

    /// <summary>Adds one last event, however full the outbox is, and closes it.</summary>
    public void Finish(TEvent last)
    {
        _queue.Writer.TryWrite((last, 0, false));
        Close();
    }

    private void Share(OutboxShare[] shares, int size)
    {
        Interlocked.Add(ref _sharedWaiting, size);
        foreach (var share in shares)
            share.Add(size);
    }

    public bool TryTake([MaybeNullWhen(false)] out TEvent next)
    {
        bool taken = _queue.Reader.TryRead(out var item);
        Interlocked.Add(ref _waiting, -item.Size);
        if (item.IsShared && !_isDiscarded)
            Share(_shares, -item.Size);
        next = item.Event;
        return taken;
    }

    /// <summary>Everything that is added, until the outbox is closed or the reading is cancelled, which also closes it.</summary>
    public async IAsyncEnumerable<Delivery<TEvent>> ReadAllAsync([EnumeratorCancellation] CancellationToken cancel)
    {
        // A wait that can be cancelled costs a new waiter each time, which a busy client's outbox then keeps alive between its
        // events. Cancelling the reading closes the outbox instead, so that the channel's one waiter serves every wait.
        using var closing = cancel.UnsafeRegister(static outbox => ((Outbox<TEvent>)outbox!).Close(), this);
        while (await _queue.Reader.WaitToReadAsync(CancellationToken.None))
        {
            while (!cancel.IsCancellationRequested && TryTake(out var next))
                yield return new(next);
            cancel.ThrowIfCancellationRequested();
        }

        cancel.ThrowIfCancellationRequested();
    }
}
