using System.Net.Sockets;
using Velmoran.Protocol;

namespace Velmoran.Online;

/// <summary>
/// Tells every client where the server is, and has one started when the game may host its own and none answers.
/// </summary>
/// <param name="address">The server's root.</param>
/// <param name="ensureRunning">
/// Hosts a server at that address unless one answers, and completes without throwing when that is settled; null to host nothing.
/// </param>
public sealed class ServerLocator(Uri address, Func<Task>? ensureRunning = null)
{
    private readonly Lock _lock = new();
    private Task? _start;

    public Uri Address { get; } = address;

    /// <summary>How long a backend call waits for the server's answer, once the server has started.</summary>
    public TimeSpan CallPatience { get; init; } = BackendWire.CallTimeout;

    /// <summary>The clock that times each attempt's patience.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Whether anyone on the way to the server can read what is sent, passwords included.</summary>
    public bool IsExposed => Address.Scheme == Uri.UriSchemeHttp && !Address.IsLoopback;

    /// <summary>The full address of a route such as "/terms.html".</summary>
    public Uri Resolve(string route) => new(Address, route);

    /// <summary>Completes when no start is under way. The first call causes one, so call it early to save time later.</summary>
    public Task WaitForStartAsync()
    {
        lock (_lock)
            return _start ??= Start();
    }

    /// <summary>
    /// Makes an attempt to reach the server once it has started. If nothing listens there, as when the window that hosted it has
    /// closed, has one started and makes a second attempt.
    /// </summary>
    public async Task<T> ReachAsync<T>(Func<Task<T>> attempt, CancellationToken cancel = default)
    {
        await WaitForStartAsync().WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            return await attempt().ConfigureAwait(false);
        }
        catch (Exception error) when (ensureRunning is not null && NothingListens(error))
        {
            await RestartAsync().WaitAsync(cancel).ConfigureAwait(false);
            return await attempt().ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Like <see cref="ReachAsync{T}(Func{Task{T}}, CancellationToken)"/>, with a patience for each attempt that begins once the
    /// server has started: a slow start, as when this window takes the server over, leaves the call all of its time.
    /// </summary>
    public Task<T> ReachAsync<T>(Func<CancellationToken, Task<T>> attempt, TimeSpan patience, CancellationToken cancel = default) =>
        ReachAsync(
            async () =>
            {
                using var timeUp = new CancellationTokenSource(patience, Time);
                using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel, timeUp.Token);
                return await attempt(deadline.Token).ConfigureAwait(false);
            },
            cancel);

    /// <inheritdoc cref="ReachAsync{T}(Func{Task{T}}, CancellationToken)"/>
    public Task ReachAsync(Func<Task> attempt, CancellationToken cancel = default) => ReachAsync(
        async () =>
        {
            await attempt().ConfigureAwait(false);
            return true;
        },
        cancel);

    /// <summary>A handler for plain web requests, under which those for our server wait for it like every other call.</summary>
    /// <remarks>It leaves redirects to the caller, who may have to check where they lead.</remarks>
    public HttpMessageHandler CreateHandler() => new WaitingHandler(this);

    private static bool NothingListens(Exception? error) => error switch
    {
        null => false,
        SocketException socket => socket.SocketErrorCode == SocketError.ConnectionRefused,
        AggregateException several => several.InnerExceptions.Any(NothingListens),
        _ => NothingListens(error.InnerException),
    };

    private Task RestartAsync()
    {
        lock (_lock)
            return _start is { IsCompleted: false } ? _start : _start = Start();
    }

    private Task Start() => ensureRunning is null ? Task.CompletedTask : Task.Run(ensureRunning);

    private sealed class WaitingHandler(ServerLocator server)
        : DelegatingHandler(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            request.RequestUri?.Authority == server.Address.Authority
                ? server.ReachAsync(() => base.SendAsync(request, cancel), cancel)
                : base.SendAsync(request, cancel);
    }
}
