/*
 * Carries backend calls to the server as posts, through the current session when there is one and
 * without it otherwise. Reads, writes and sign-ins pass through SendAsync, which holds each back
 * until the write recorded last has finished; listeners post directly and skip that queue.
 * OpenSessionAsync replaces the session, and a counter lets a sign-out or a later sign-in void an
 * answer still on its way. The lock guards changes to the session, the counter, the pending
 * sign-in and the last write.
 */
using Velmoran.Protocol;

namespace Velmoran.Online;

/// <summary>The client of our server's backend.</summary>
/// <param name="server">Where the server is.</param>
/// <param name="deviceIdentifier">The profile's <see cref="DeviceIdentity.DeviceIdentifier"/>.</param>
/// <param name="bundleId">The edition's bundle id; each edition has accounts of its own.</param>
public sealed class HttpBackendClient(ServerLocator server, string deviceIdentifier, string bundleId) : IBackendClient
{
    private readonly Installation _installation = new(bundleId, deviceIdentifier);
    private readonly BackendTransport _transport = new(server);
    private readonly CancellationTokenSource _closed = new();
    private readonly Lock _lock = new();
    /// <summary>
    /// Replaced only under the lock but also read without it, hence volatile. A call keeps the
    /// session it read, even after a sign-out.
    /// </summary>
    private volatile BackendSession? _session;
    private int _signInNumber;
    private Task _signingIn = Task.CompletedTask;
    private Task _lastWrite = Task.CompletedTask;

    public Uri ServerAddress => server.Address;

    public string? CurrentUserId => _session?.AuthId;

    public Task<string> SignUpAsync(string email, string password) => OpenSessionAsync(
        ServerRoutes.SignUp, ServerRoutes.SignIn, new PasswordSignIn(email, password, _installation), ServerRoutes.SignUp);

    public Task<string> SignInAsync(string email, string password) => OpenSessionAsync(
        ServerRoutes.SignIn, ServerRoutes.SignIn, new PasswordSignIn(email, password, _installation), ServerRoutes.SignUp);

    // A provider's account is made by signing in, so it has no sign-up of its own.
    public Task<string> SignInAsync(ProviderCredential credential) =>
        OpenSessionAsync(ServerRoutes.ProviderSignIn, ServerRoutes.ProviderSignIn, new ProviderSignIn(credential, _installation));

    public void SignOut()
    {
        lock (_lock)
        {
            // Raising the number makes a sign-in still under way fail its check, so its late
            // answer can't undo the sign-out.
            _signInNumber++;
            _session = null;
        }
    }

    // A connection made while the game signs in waits for that sign-in.
    public async Task<string?> GetAccessTokenAsync(bool renew)
    {
        Task signingIn;
        lock (_lock)
            signingIn = _signingIn;
        await signingIn.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        // Read after the wait, so that a sign-in that has just succeeded counts. One that failed
        // leaves the earlier session, or null, in place.
        if (_session is not { } session)
            return null;
        return renew ? await session.RenewAsync().ConfigureAwait(false) : session.Token;
    }

    public async Task<Dictionary<string, BackendValue>?> GetDocumentAsync(string path) =>
        (await ReadAsync<DocumentSnapshot>(ServerRoutes.GetDocument, new DocumentRead(path)).ConfigureAwait(false)).Fields;

    public Task<IReadOnlyList<Dictionary<string, BackendValue>>> GetCollectionAsync(string path) =>
        ReadAsync<IReadOnlyList<Dictionary<string, BackendValue>>>(ServerRoutes.ListDocuments, new DocumentRead(path));

    public async Task<Dictionary<string, BackendValue>?> QueryAsync(string collection, string field, string value)
    {
        var query = new DocumentQuery(collection, field, value);
        return (await ReadAsync<DocumentSnapshot>(ServerRoutes.QueryDocuments, query).ConfigureAwait(false)).Fields;
    }

    public Task SetDocumentAsync(string path, IReadOnlyDictionary<string, BackendValue> fields) =>
        WriteAsync(ServerRoutes.SetDocument, new DocumentWrite(path, new(fields)));

    public Task AddDocumentAsync(string collection, IReadOnlyDictionary<string, BackendValue> fields) =>
        WriteAsync(ServerRoutes.AddDocument, new DocumentWrite(collection, new(fields)));

    public Task UpdateDocumentAsync(string path, IReadOnlyDictionary<string, BackendValue> fields) =>
        WriteAsync(ServerRoutes.UpdateDocument, new DocumentWrite(path, new(fields)));

    /// <summary>
    /// The name is escaped to stay one path segment: "a/b" becomes "a%2Fb". The request is copied
    /// because it is encoded only later, when the caller may have changed its dictionary.
    /// </summary>
    public Task<string> CallFunctionAsync(string name, IReadOnlyDictionary<string, BackendValue> request) =>
        WriteAsync($"{ServerRoutes.Functions}/{Uri.EscapeDataString(name)}", new Dictionary<string, BackendValue>(request));

    // A listener outlives sign-ins, so each of its requests is made as whoever is signed in by then.
    public IDisposable Listen(string path, Action<Dictionary<string, BackendValue>?> onSnapshot) => new DocumentListener(
        (seen, stop) => PostAsync(
            _session, ServerRoutes.WatchDocument, new DocumentWatch(path, seen), BackendWire.WatchDuration + server.CallPatience, stop),
        onSnapshot,
        _closed.Token);

    // Our links are short as they stand, and the game can read them without asking a server where they lead.
    public Task<string> ShortenLinkAsync(string longLink) => Task.FromResult(longLink);

    public void Dispose()
    {
        // Tells the listeners to stop before the transport they post through goes away. Other
        // calls don't carry this token.
        _closed.Cancel();
        _transport.Dispose();
    }

    private async Task<string> OpenSessionAsync(string route, string renewalRoute, object request, string? remakeRoute = null)
    {
        int number;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_lock)
        {
            number = ++_signInNumber;
            _signingIn = done.Task;
        }

        try
        {
            string text = await SendAsync(null, route, request).ConfigureAwait(false);
            var answer = BackendTransport.Decode<SignInAnswer>(text);
            lock (_lock)
            {
                // With two sign-ins numbered 1 and 2, the answer to 1 finds 2 here and throws,
                // whichever answer arrives first. Check and assignment share one lock, so no
                // sign-out can slip between them.
                if (number != _signInNumber)
                    throw new BackendException(BackendFailure.NotSignedIn, "A sign-out or a later sign-in overtook this one.");
                _session = new BackendSession(_transport, answer, renewalRoute, BackendTransport.Encode(request), remakeRoute);
            }

            return answer.AuthId;
        }
        finally
        {
            // Runs on failure too; otherwise GetAccessTokenAsync would wait forever.
            done.SetResult();
        }
    }

    /// <summary>
    /// The session is read before the first await, so a read acts as the user signed in at the
    /// call, even if it then waits for a write.
    /// </summary>
    private async Task<T> ReadAsync<T>(string route, object request) =>
        BackendTransport.Decode<T>(await SendAsync(_session, route, request).ConfigureAwait(false));

    private Task<string> WriteAsync(string route, object request)
    {
        // Finding the predecessor and becoming the last write must be one step, or two threads
        // could queue behind the same write. SendAsync enters the lock again, which Lock allows on
        // the same thread, and only starts a task, so the lock is not held during the post.
        lock (_lock)
        {
            var write = SendAsync(_session, route, request);
            _lastWrite = write;
            return write;
        }
    }

    private Task<string> SendAsync(BackendSession? session, string route, object request)
    {
        Task earlierWrite;
        lock (_lock)
            earlierWrite = _lastWrite;

        // After writes A and B, a read waits for B, which itself waited for A. A failed write
        // doesn't stop what follows, as its exception is suppressed here and left to its own
        // caller.
        return Task.Run(async () =>
        {
            // Callers often don't await a write, yet count on what they do next to see it.
            await earlierWrite.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return await PostAsync(session, route, request, server.CallPatience, CancellationToken.None);
        });
    }

    private Task<string> PostAsync(BackendSession? session, string route, object request, TimeSpan patience, CancellationToken cancel)
    {
        byte[] body = BackendTransport.Encode(request);
        return session?.PostAsync(route, body, patience, cancel) ?? _transport.PostAsync(route, body, null, patience, cancel);
    }
}
