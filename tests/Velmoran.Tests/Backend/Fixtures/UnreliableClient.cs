/*
 * Wraps a real client so that tests can lose requests, lose answers or replace them. Writes and
 * function calls go through Send, which notes them and applies Dropped and Unanswered; sign-ins,
 * reads and listeners pass straight to the inner client, apart from queries, which Found can
 * answer.
 */
using Velmoran.Online;
using Velmoran.Protocol;
using Fields = System.Collections.Generic.Dictionary<string, Velmoran.Protocol.BackendValue>;
using ReadOnlyFields = System.Collections.Generic.IReadOnlyDictionary<string, Velmoran.Protocol.BackendValue>;

namespace Velmoran.Tests.Backend;

/// <summary>A real client behind a line that a test can break. Calls are known by their function's name or their path.</summary>
internal sealed class UnreliableClient(IBackendClient inner) : IBackendClient
{
    /// <summary>Calls whose name ends so never reach the server.</summary>
    public string? Dropped { get; set; }

    /// <summary>Calls whose name ends so are carried out, but their answer is lost.</summary>
    public string? Unanswered { get; set; }

    /// <summary>What functions answer in place of the server.</summary>
    public Dictionary<string, string> Answers { get; } = [];

    /// <summary>What every query finds in place of the server's document.</summary>
    public Fields? Found { get; set; }

    /// <summary>
    /// Holds dropped calls too, in the order they were attempted.
    /// </summary>
    public List<string> Calls { get; } = [];

    public Uri? ServerAddress => inner.ServerAddress;

    public string? CurrentUserId => inner.CurrentUserId;

    public Task<string> SignUpAsync(string email, string password) => inner.SignUpAsync(email, password);

    public Task<string> SignInAsync(string email, string password) => inner.SignInAsync(email, password);

    public Task<string> SignInAsync(ProviderCredential credential) => inner.SignInAsync(credential);

    public void SignOut() => inner.SignOut();

    public Task<string?> GetAccessTokenAsync(bool renew) => inner.GetAccessTokenAsync(renew);

    public Task<Fields?> GetDocumentAsync(string path) => inner.GetDocumentAsync(path);

    public Task<IReadOnlyList<Fields>> GetCollectionAsync(string path) => inner.GetCollectionAsync(path);

    /// <summary>
    /// Ignores what was asked for: while Found is set, any collection, field and value yield it.
    /// </summary>
    public Task<Fields?> QueryAsync(string collection, string field, string value) =>
        Found is null ? inner.QueryAsync(collection, field, value) : Task.FromResult<Fields?>(Found);

    public Task SetDocumentAsync(string path, ReadOnlyFields fields) => Send(path, () => inner.SetDocumentAsync(path, fields));

    public Task AddDocumentAsync(string collection, ReadOnlyFields fields) =>
        Send(collection, () => inner.AddDocumentAsync(collection, fields));

    public Task UpdateDocumentAsync(string path, ReadOnlyFields fields) =>
        Send(path, () => inner.UpdateDocumentAsync(path, fields));

    public IDisposable Listen(string path, Action<Fields?> onSnapshot) => inner.Listen(path, onSnapshot);

    public async Task<string> CallFunctionAsync(string name, ReadOnlyFields request)
    {
        // Starts as the canned answer, or as an empty one that is replaced once the real call is
        // made.
        var answer = Task.FromResult(Answers.GetValueOrDefault(name, ""));
        // The lambda stores the real call's task in the variable, because Send awaits a plain Task
        // and would lose the text. Canned answers go through Send as well, so Dropped and
        // Unanswered still apply to them.
        await Send(name, () => Answers.ContainsKey(name) ? answer : answer = inner.CallFunctionAsync(name, request))
            .ConfigureAwait(false);
        return await answer;
    }

    public Task<string> ShortenLinkAsync(string longLink) => inner.ShortenLinkAsync(longLink);

    public void Dispose() => inner.Dispose();

    /// <summary>
    /// A dropped call fails before the server is touched, whereas an unanswered one fails after the
    /// server has carried it out, which is how a repeated request can meet its own earlier effect.
    /// </summary>
    private async Task Send(string name, Func<Task> call)
    {
        Calls.Add(name);
        if (Dropped is not null && name.EndsWith(Dropped))
            throw new BackendException(BackendFailure.Unreachable, "The line is down.");

        // Decided before the wait, so that changing Unanswered during a call affects later calls
        // only.
        var answerIsLost = Unanswered is not null && name.EndsWith(Unanswered);
        // An error of the real call surfaces here and takes precedence over the lost answer.
        await call().ConfigureAwait(false);
        if (answerIsLost)
            throw new BackendException(BackendFailure.NoAnswer, "The answer was lost.");
    }
}
