namespace Velmoran.Server.Realtime;

/// <summary>An admitted client of a hub: what it may still send, and what is waiting for it.</summary>
/// <param name="time">The server's clock.</param>
/// <param name="cutOff">Breaks the connection for the reason given. It must neither wait nor call back.</param>
internal abstract class Session<TRequest, TEvent>(TimeProvider time, Action<string> cutOff)
    where TEvent : class
{
    /// <summary>How long a client that is cut off has to read why, before its connection is broken anyway.</summary>
    private static readonly TimeSpan LastWordTime = TimeSpan.FromSeconds(1);

    /// <summary>What the transport needs to send an event that has left the outbox.</summary>
    private static readonly TimeSpan SendingTime = TimeSpan.FromMilliseconds(250);

    private readonly FloodGuard _flood = new(time);
    private int _isCutOff;
    private bool _hasEnded;

    public Outbox<TEvent> Outbox { get; } = new();

    /// <summary>Handles a request. A connection's requests, and its end, come one at a time.</summary>
    public void Receive(TRequest request)
    {
        if (TrySpend(CostOf(request)))
            Handle(request);
    }

    /// <summary>Whether the session goes on and can afford this much. One that cannot is flooding, and is cut off.</summary>
    public bool TrySpend(double cost)
    {
        if (_hasEnded || Volatile.Read(ref _isCutOff) != 0)
            return false;
        if (_flood.TrySpend(cost))
            return true;

        CutOff("it floods the server");
        return false;
    }

    /// <summary>Queues an event of so many characters. Any thread may call this.</summary>
    public void Post(TEvent next, int size)
    {
        if (Volatile.Read(ref _isCutOff) == 0 && !Outbox.TryAdd(next, size))
            CutOff(Outbox.IsShareFull
                ? "the connections of its account or its address do not keep up with their messages"
                : "it does not keep up with its messages");
    }

    /// <summary>
    /// Tells the client why something of its own was refused, in order with its events. False when the hub has no event for
    /// that; a session that has ended or been cut off tells nothing more.
    /// </summary>
    public bool Refuse(string reason) => _hasEnded || Volatile.Read(ref _isCutOff) != 0 || TellRefusal(reason);

    public void End()
    {
        if (_hasEnded)
            return;

        _hasEnded = true;
        Withdraw();
        Outbox.Close();
    }

    protected abstract double CostOf(TRequest request);

    protected abstract void Handle(TRequest request);

    /// <summary>Takes the session out of everything that knows of it.</summary>
    protected abstract void Withdraw();

    /// <summary>Posts the event that tells the client why something was refused, when the hub has one.</summary>
    protected virtual bool TellRefusal(string reason) => false;

    /// <summary>The event that tells a client why it is cut off, or null when the hub has none.</summary>
    protected abstract TEvent? LastWord(string reason);

    // The reason goes out after whatever is waiting, and the connection is broken once it has or after a moment at most.
    private void CutOff(string reason)
    {
        if (Interlocked.Exchange(ref _isCutOff, 1) != 0)
            return;

        if (LastWord(reason) is { } last)
            Outbox.Finish(last);
        else
            Outbox.Close();
        _ = BreakAsync(reason);
    }

    private async Task BreakAsync(string reason)
    {
        if (await Task.WhenAny(Outbox.Drained, Task.Delay(LastWordTime, time)) == Outbox.Drained)
            await Task.Delay(SendingTime, time);
        cutOff(reason);
    }
}
