namespace Velmoran.Server.Realtime;

/// <summary>An admitted client of a hub: what it may still send, and what is waiting for it.</summary>
/// <param name="time">The server's clock.</param>
/// <param name="cutOff">Breaks the connection for the reason given. It must neither wait nor call back.</param>
internal abstract class Session<TRequest, TEvent>(TimeProvider time, Action<string> cutOff)
    where TEvent : class
{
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
            CutOff("it does not keep up with its messages");
    }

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

    private void CutOff(string reason)
    {
        if (Interlocked.Exchange(ref _isCutOff, 1) == 0)
            cutOff(reason);
    }
}
