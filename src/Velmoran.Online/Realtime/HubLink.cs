using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Velmoran.Protocol.Realtime;

namespace Velmoran.Online;

/// <summary>The bearer token of the backend's sign-in, or null; with renew, after signing in again.</summary>
public delegate Task<string?> AccessTokenSource(bool renew);

/// <summary>
/// One session with a hub, seen as two queues. The network runs on worker threads; the owner only adds to one queue and polls the
/// other, so it never waits and is never called back.
/// </summary>
internal sealed class HubLink<TRequest, TEvent>
{
    private static readonly TimeSpan FlushTime = TimeSpan.FromSeconds(1);

    private readonly Channel<TRequest> _outgoing = Channel.CreateUnbounded<TRequest>(new() { SingleReader = true });
    private readonly ConcurrentQueue<(TEvent Event, long ArrivedAt)> _incoming = new();
    private readonly ConcurrentQueue<(Func<TEvent, bool> IsAnswer, TaskCompletionSource Arrived)> _questions = new();
    private readonly CancellationTokenSource _abandon = new();
    private readonly Task _run;
    private readonly AccessTokenSource? _tokens;
    private volatile LinkState _state;
    private string? _token;
    private volatile string? _refusal;

    public HubLink(ServerLocator server, string path, object credentials, AccessTokenSource? tokens)
    {
        _tokens = tokens;

        // The link outlives the frame that made it, and must not keep that frame's ambient state alive.
        using (ExecutionContext.SuppressFlow())
            _run = Task.Run(() => RunAsync(server, path, credentials));
    }

    /// <summary>Once it reads as ended, every event that will ever arrive is in the queue.</summary>
    public LinkState State => _state;

    public bool HasEnded => _state is LinkState.TimedOut or LinkState.Closed;

    /// <summary>What ended the link, unless that was its owner.</summary>
    public string? Failure { get; private set; }

    public void Send(TRequest request) => _outgoing.Writer.TryWrite(request);

    /// <summary>Sends a request, and completes when its answer is in the queue or the link has ended.</summary>
    public Task AskAsync(TRequest request, Func<TEvent, bool> isAnswer)
    {
        var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _questions.Enqueue((isAnswer, arrived));
        Send(request);
        return Task.WhenAny(arrived.Task, _run);
    }

    /// <summary>The next event, with the <see cref="Stopwatch"/> stamp of its arrival.</summary>
    public bool TryReceive(out (TEvent Event, long ArrivedAt) next) => _incoming.TryDequeue(out next);

    /// <summary>Sends what is queued and then closes, in the background.</summary>
    public void Close()
    {
        _outgoing.Writer.TryComplete();
        _abandon.CancelAfter(_state == LinkState.Opening ? TimeSpan.Zero : Hubs.Silence);
    }

    /// <summary>Closes, and gives what is queued a moment to get out before the process ends.</summary>
    public void CloseAndWait()
    {
        Close();
        _run.Wait(FlushTime);
    }

    private HubConnection Build(Uri address) => new HubConnectionBuilder()
        .WithUrl(address, HttpTransportType.WebSockets, options =>
        {
            options.SkipNegotiation = true;
            options.AccessTokenProvider = () => Task.FromResult(_token);
        })
        .WithServerTimeout(Hubs.Silence)
        .WithKeepAliveInterval(Hubs.KeepAlive)
        .Build();

    private async Task RunAsync(ServerLocator server, string path, object credentials)
    {
        var end = LinkState.Closed;
        HubConnection? connection = null;
        try
        {
            connection = Build(server.Resolve(path));

            // Our own requests are never refused so; a refusal tells of a fault of this client, which the log should show.
            connection.On<string>(Hubs.Refused, reason => _refusal = reason);
            await OpenAsync(server, connection, credentials);
            await ExchangeAsync(connection);
        }
        catch (Exception error)
        {
            // Sockets, HTTP, JSON and the hub each throw their own kinds; to the owner all are a link that ended.
            Failure = _refusal is { } refusal ? $"{error.Message} Before that, the server refused: {refusal}" : error.Message;
            end = error is TimeoutException ? LinkState.TimedOut : LinkState.Closed;
        }

        _outgoing.Writer.TryComplete();
        _state = end;
        if (connection is not null)
            await connection.DisposeAsync();
    }

    // A token that the server no longer takes, as after its restart, is renewed once. The server says why it refuses.
    private async Task OpenAsync(ServerLocator server, HubConnection connection, object credentials)
    {
        _token = _tokens is null ? null : await _tokens(renew: false);
        try
        {
            await server.ReachAsync(() => TryOpenAsync(connection, credentials), _abandon.Token);
        }
        catch (Exception) when (_tokens is not null && !_abandon.IsCancellationRequested)
        {
            if (connection.State != HubConnectionState.Disconnected)
                await connection.StopAsync();
            _token = await _tokens(renew: true);
            await server.ReachAsync(() => TryOpenAsync(connection, credentials), _abandon.Token);
        }
    }

    private async Task TryOpenAsync(HubConnection connection, object credentials)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(_abandon.Token);
        patience.CancelAfter(Hubs.Silence);
        await connection.StartAsync(patience.Token);
        if (await connection.InvokeAsync<string?>(Hubs.Open, credentials, patience.Token) is { } refusal)
            throw new HubException(refusal);
    }

    private async Task ExchangeAsync(HubConnection connection)
    {
        var events = await connection.StreamAsChannelAsync<TEvent>(Hubs.Listen, _abandon.Token);
        _state = LinkState.Open;

        // A failed send means a broken connection, which the reading side reports with its true cause.
        _ = SendQueuedAsync(connection).ContinueWith(sending => sending.Exception, TaskContinuationOptions.OnlyOnFaulted);

        await foreach (var next in events.ReadAllAsync(_abandon.Token))
        {
            _incoming.Enqueue((next, Stopwatch.GetTimestamp()));
            if (_questions.TryPeek(out var question) && question.IsAnswer(next) && _questions.TryDequeue(out _))
                question.Arrived.SetResult();
        }
    }

    private async Task SendQueuedAsync(HubConnection connection)
    {
        await foreach (var request in _outgoing.Reader.ReadAllAsync())
            await connection.SendAsync(Hubs.Send, request, _abandon.Token);

        // Closing the socket instead could overtake requests that the server has not handled yet.
        await connection.SendAsync(Hubs.Close, _abandon.Token);
    }
}
