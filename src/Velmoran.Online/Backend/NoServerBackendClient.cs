/*
 * Stands in for a real backend where there is no server, so callers need no separate path.
 * Sign-ins, document calls, functions and link shortening return an already faulted task from
 * Fail, so the error surfaces when awaited and not at the call. Asking for the token, listening,
 * signing out and disposing succeed without effect.
 */
using Velmoran.Protocol;

namespace Velmoran.Online;

/// <summary>The backend of an edition without a server: every call fails at once, and no socket is opened.</summary>
public sealed class NoServerBackendClient : IBackendClient
{
    public Uri? ServerAddress => null;

    public string? CurrentUserId => null;

    public Task<string> SignUpAsync(string email, string password) => Fail<string>();

    public Task<string> SignInAsync(string email, string password) => Fail<string>();

    public Task<string> SignInAsync(ProviderCredential credential) => Fail<string>();

    /// <summary>
    /// Nobody can be signed in here, so null is the true answer and not a failure.
    /// </summary>
    public Task<string?> GetAccessTokenAsync(bool renew) => Task.FromResult<string?>(null);

    public Task<Dictionary<string, BackendValue>?> GetDocumentAsync(string path) => Fail<Dictionary<string, BackendValue>?>();

    public Task<IReadOnlyList<Dictionary<string, BackendValue>>> GetCollectionAsync(string path) =>
        Fail<IReadOnlyList<Dictionary<string, BackendValue>>>();

    public Task<Dictionary<string, BackendValue>?> QueryAsync(string collection, string field, string value) =>
        Fail<Dictionary<string, BackendValue>?>();

    /// <summary>
    /// The bool is never seen: the caller gets a plain Task, and Fail only needs some type
    /// argument.
    /// </summary>
    public Task SetDocumentAsync(string path, IReadOnlyDictionary<string, BackendValue> fields) => Fail<bool>();

    public Task AddDocumentAsync(string collection, IReadOnlyDictionary<string, BackendValue> fields) => Fail<bool>();

    public Task UpdateDocumentAsync(string path, IReadOnlyDictionary<string, BackendValue> fields) => Fail<bool>();

    public Task<string> CallFunctionAsync(string name, IReadOnlyDictionary<string, BackendValue> request) => Fail<string>();

    public Task<string> ShortenLinkAsync(string longLink) => Fail<string>();

    // This client holds nothing, so it can stand for a listener that never reports.
    public IDisposable Listen(string path, Action<Dictionary<string, BackendValue>?> onSnapshot) => this;

    public void SignOut()
    {
    }

    /// <summary>
    /// Listen hands out this same object, so disposing a listener lands here, perhaps many times,
    /// and must leave the client usable.
    /// </summary>
    public void Dispose()
    {
    }

    private static Task<T> Fail<T>() =>
        Task.FromException<T>(new BackendException(BackendFailure.Unreachable, "This edition has no server."));
}
