using Microsoft.AspNetCore.SignalR;
using Velmoran.Protocol.Realtime;

namespace Velmoran.Server.Realtime;

/// <summary>
/// Ties a connection to one session. Its methods are described in <see cref="Protocol.Realtime.Hubs"/>. A connection reaches
/// it only through the <see cref="HubGate"/>, so its account is known before it opens. Whatever a client does wrong is
/// answered with why, and the connection goes on.
/// </summary>
internal abstract class SessionHub<TCredentials, TRequest, TEvent>(TimeProvider time, ILogger log) : Hub
    where TCredentials : class
    where TRequest : class
    where TEvent : class
{
    private const string SessionKey = "session";
    private const string GuardKey = "guard";
    private const double EchoCost = 0.1;
    private const double RefusalCost = 1;

    private Session<TRequest, TEvent>? Session =>
        Context.Items.TryGetValue(SessionKey, out object? session) ? (Session<TRequest, TEvent>?)session : null;

    /// <summary>Null once the session has begun, or else why it has not: a refusal is an answer, and no fault of the server.</summary>
    public async Task<string?> Open(TCredentials? credentials)
    {
        if (IsClosedByGate())
            return "The account is gone.";
        if (!Context.Items.TryAdd(nameof(Open), null))
            return Refuse("A connection opens once.");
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

    /// <exception cref="HubException">There is no session yet, or the connection listens already.</exception>
    public IAsyncEnumerable<Delivery<TEvent>> Listen(CancellationToken cancel)
    {
        if (Session is not { } session)
            throw new HubException("A connection listens once Open has let it in.");
        if (!Context.Items.TryAdd(nameof(Listen), null))
            throw new HubException("A connection listens once.");
        return session.Outbox.ReadAllAsync(cancel);
    }

    public Task Send(TRequest? request)
    {
        if (IsClosedByGate())
            return Task.CompletedTask;
        if (Session is not { } session)
            return TellRefusalAsync("Send comes after Open has let the connection in.");
        if ((request ?? Missing) is not { } readable)
            return TellRefusalAsync("The request is null.");
        if (Objection(readable) is { } objection)
            return TellRefusalAsync(objection);

        session.Receive(readable);
        return Task.CompletedTask;
    }

    public void Close() => Session?.End();

    /// <summary>Costs what it costs after <see cref="Open"/> too, so that nobody gets answers for free before opening.</summary>
    public long Echo(long number) => Afford(EchoCost) ? number : 0;

    /// <summary>
    /// Not for clients, which cannot make its argument: a message that does not read, names no method of the hub or does not
    /// fit its method's arguments comes here in its place (see <see cref="UnreadableFrames"/>), so that its sender hears why.
    /// </summary>
    public Task Unreadable(UnreadableMessage message) =>
        IsClosedByGate() ? Task.CompletedTask : TellRefusalAsync(message.Reason);

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Session?.End();
        Session?.Outbox.Discard();
        return Task.CompletedTask;
    }

    /// <summary>What stands for a request that is null, to be refused as one that does not read; without it, it is refused here.</summary>
    protected virtual TRequest? Missing => null;

    /// <summary>Why a request that reads is still refused before its session sees it, if it is.</summary>
    protected virtual string? Objection(TRequest request) => null;

    /// <summary>The session of the client with these credentials, on behalf of this account and from this address.</summary>
    /// <exception cref="HubException">The credentials do not hold, and the message says why.</exception>
    protected abstract Task<Session<TRequest, TEvent>> AdmitAsync(
        TCredentials credentials, Caller caller, string address, Action<string> cutOff);

    private string Refuse(string reason)
    {
        log.LogWarning("Refused to open connection {Connection}: {Reason}", Context.ConnectionId, reason);
        return reason;
    }

    /// <summary>
    /// Says why something was refused: in the session's own events when it has a way to, or else by a call of the client.
    /// A refusal costs what a small request costs, so that a flood of wrong messages is cut off as any flood is.
    /// </summary>
    private Task TellRefusalAsync(string reason)
    {
        if (!Afford(RefusalCost) || Session?.Refuse(reason) == true)
            return Task.CompletedTask;
        return Clients.Caller.SendAsync(Hubs.Refused, reason, Context.ConnectionAborted);
    }

    /// <summary>Whether the connection can afford this much, before its session as after; one that cannot is cut off.</summary>
    private bool Afford(double cost)
    {
        if (Session is { } session)
            return session.TrySpend(cost);

        if (!Context.Items.TryGetValue(GuardKey, out object? guard))
            Context.Items[GuardKey] = guard = new FloodGuard(time);
        if (((FloodGuard)guard!).TrySpend(cost))
            return true;

        log.LogWarning("Cut off connection {Connection}: it floods the server before it opens.", Context.ConnectionId);
        Context.Abort();
        return false;
    }

    /// <summary>Whether the gate has closed the account of this connection, which then ends.</summary>
    private bool IsClosedByGate()
    {
        if (Context.GetHttpContext() is not { } http || !HubGate.IsClosed(http))
            return false;

        Context.Abort();
        return true;
    }
}
