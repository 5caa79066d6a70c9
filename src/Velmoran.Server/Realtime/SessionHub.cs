using Microsoft.AspNetCore.SignalR;

namespace Velmoran.Server.Realtime;

/// <summary>
/// Ties a connection to one session. Its methods are described in <see cref="Protocol.Realtime.Hubs"/>. A connection reaches
/// it only through the <see cref="HubGate"/>, so its account is known before it opens.
/// </summary>
internal abstract class SessionHub<TCredentials, TRequest, TEvent>(TimeProvider time, ILogger log) : Hub
    where TCredentials : class
    where TRequest : class
    where TEvent : class
{
    private const string SessionKey = "session";
    private const string GuardKey = "guard";
    private const double EchoCost = 0.1;

    private Session<TRequest, TEvent>? Session =>
        Context.Items.TryGetValue(SessionKey, out object? session) ? (Session<TRequest, TEvent>?)session : null;

    /// <summary>Null once the session has begun, or else why it has not: a refusal is an answer, and no fault of the server.</summary>
    public async Task<string?> Open(TCredentials? credentials)
    {
        if (IsClosedByGate())
            return "The account is gone.";
        if (!IsFirst(nameof(Open)))
            return "A connection opens once.";
        if (credentials is null)
            return Refuse("Open takes the credentials.");

        // A hub lives for one call; the session keeps only what outlives it.
        var (connection, logger) = (Context, log);
        if (Context.GetHttpContext() is not { } http)
            return Refuse("Only a connection through the gate can open.");

        Session<TRequest, TEvent> session;
        try
        {
            session = await AdmitAsync(credentials, HubGate.CallerOf(http), HubGate.AddressOf(http), reason =>
            {
                logger.LogWarning("Cut off connection {Connection}: {Reason}.", connection.ConnectionId, reason);
                connection.Abort();
            });
        }
        catch (HubException refusal)
        {
            return Refuse(refusal.Message);
        }

        session.Outbox.ShareWith(HubGate.SharesOf(http));
        Context.Items[SessionKey] = session;

        // The connection may have ended while its credentials were being checked, with no session yet to end.
        if (Context.ConnectionAborted.IsCancellationRequested)
            Close();
        return null;
    }

    public IAsyncEnumerable<Delivery<TEvent>> Listen(CancellationToken cancel) =>
        IsFirst(nameof(Listen)) && Session is { } session
            ? session.Outbox.ReadAllAsync(cancel)
            : AsyncEnumerable.Empty<Delivery<TEvent>>();

    public void Send(TRequest? request)
    {
        if (!IsClosedByGate() && Session is { } session && (request ?? Missing) is { } readable)
            session.Receive(readable);
        else
            Context.Abort();
    }

    public void Close() => Session?.End();

    /// <summary>Costs what it costs after <see cref="Open"/> too, so that nobody gets answers for free before opening.</summary>
    public long Echo(long number)
    {
        if (Session is { } session)
            return session.TrySpend(EchoCost) ? number : 0;

        if (!Context.Items.TryGetValue(GuardKey, out object? guard))
            Context.Items[GuardKey] = guard = new FloodGuard(time);
        if (((FloodGuard)guard!).TrySpend(EchoCost))
            return number;

        log.LogWarning("Cut off connection {Connection}: it floods the server before it opens.", Context.ConnectionId);
        Context.Abort();
        return 0;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Session?.End();
        Session?.Outbox.Discard();
        return Task.CompletedTask;
    }

    /// <summary>What stands for a request that is null, to be refused as one that does not read; without it the connection ends.</summary>
    protected virtual TRequest? Missing => null;

    /// <summary>The session of the client with these credentials, on behalf of this account and from this address.</summary>
    /// <exception cref="HubException">The credentials do not hold, and the message says why.</exception>
    protected abstract Task<Session<TRequest, TEvent>> AdmitAsync(
        TCredentials credentials, Caller caller, string address, Action<string> cutOff);

    private string Refuse(string reason)
    {
        log.LogWarning("Refused to open connection {Connection}: {Reason}", Context.ConnectionId, reason);
        return reason;
    }

    /// <summary>Whether the gate has closed the account of this connection, which then ends.</summary>
    private bool IsClosedByGate()
    {
        if (Context.GetHttpContext() is not { } http || !HubGate.IsClosed(http))
            return false;

        Context.Abort();
        return true;
    }

    /// <summary>Nobody honest opens or listens twice, so a second time ends the connection.</summary>
    private bool IsFirst(string method)
    {
        if (Context.Items.TryAdd(method, null))
            return true;

        Context.Abort();
        return false;
    }
}
