using Microsoft.AspNetCore.SignalR;

namespace Velmoran.Server.Realtime;

/// <summary>Ties a connection to one session. Its methods are described in <see cref="Protocol.Realtime.Hubs"/>.</summary>
internal abstract class SessionHub<TCredentials, TRequest, TEvent>(ILogger log) : Hub
    where TCredentials : class
    where TRequest : class
    where TEvent : class
{
    private const string SessionKey = "session";
    private const double EchoCost = 0.1;

    private Session<TRequest, TEvent>? Session =>
        Context.Items.TryGetValue(SessionKey, out object? session) ? (Session<TRequest, TEvent>?)session : null;

    public async Task<bool> Open(TCredentials? credentials)
    {
        if (!IsFirst(nameof(Open)) || credentials is null)
            return false;

        // A hub lives for one call; the session keeps only what outlives it.
        var (connection, logger) = (Context, log);
        Context.Items[SessionKey] = await AdmitAsync(credentials, reason =>
        {
            logger.LogWarning("Cut off connection {Connection}: {Reason}.", connection.ConnectionId, reason);
            connection.Abort();
        });

        // The connection may have ended while its credentials were being checked, with no session yet to end.
        if (Context.ConnectionAborted.IsCancellationRequested)
            Close();
        return Session is not null;
    }

    public IAsyncEnumerable<Delivery<TEvent>> Listen(CancellationToken cancel) =>
        IsFirst(nameof(Listen)) && Session is { } session
            ? session.Outbox.ReadAllAsync(cancel)
            : AsyncEnumerable.Empty<Delivery<TEvent>>();

    public void Send(TRequest? request)
    {
        if (request is not null && Session is { } session)
            session.Receive(request);
        else
            Context.Abort();
    }

    public void Close() => Session?.End();

    public long Echo(long number) => Session?.TrySpend(EchoCost) == true ? number : 0;

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Session?.End();
        return Task.CompletedTask;
    }

    /// <summary>The session of the client with these credentials, or null when they prove nothing.</summary>
    protected abstract Task<Session<TRequest, TEvent>?> AdmitAsync(TCredentials credentials, Action<string> cutOff);

    /// <summary>Nobody honest opens or listens twice, so a second time ends the connection.</summary>
    private bool IsFirst(string method)
    {
        if (Context.Items.TryAdd(method, null))
            return true;

        Context.Abort();
        return false;
    }
}
