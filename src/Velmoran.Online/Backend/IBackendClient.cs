using Velmoran.Protocol;

namespace Velmoran.Online;

/// <summary>
/// The backend: sign-in, documents, callable functions and links. It is ready once constructed. No method blocks; a failed call
/// is a task faulted with a <see cref="BackendException"/>. Tasks and listeners complete on worker threads.
/// A call acts as whoever was signed in when it was made, and reaches the server after the writes and functions called before it.
/// </summary>
public interface IBackendClient : IDisposable
{
    /// <summary>The server's root, or null in an edition without one.</summary>
    Uri? ServerAddress { get; }

    /// <summary>The auth id of whoever is signed in, or null.</summary>
    string? CurrentUserId { get; }

    /// <summary>Creates an account, signs it in and answers its auth id.</summary>
    Task<string> SignUpAsync(string email, string password);

    /// <summary>Signs in and answers the auth id.</summary>
    Task<string> SignInAsync(string email, string password);

    /// <summary>Signs in with the credential of the social network or of Apple, and answers the auth id.</summary>
    Task<string> SignInAsync(ProviderCredential credential);

    void SignOut();

    /// <summary>
    /// The bearer token of whoever is signed in, which the hubs take too, or null when nobody is. With <paramref name="renew"/>
    /// it signs in again first, for a token that the server no longer takes.
    /// </summary>
    Task<string?> GetAccessTokenAsync(bool renew);

    /// <summary>A document's fields, or null when it does not exist.</summary>
    Task<Dictionary<string, BackendValue>?> GetDocumentAsync(string path);

    Task<IReadOnlyList<Dictionary<string, BackendValue>>> GetCollectionAsync(string path);

    /// <summary>One document of a collection whose field equals a text, or null when none does.</summary>
    Task<Dictionary<string, BackendValue>?> QueryAsync(string collection, string field, string value);

    /// <summary>Writes a whole document.</summary>
    Task SetDocumentAsync(string path, IReadOnlyDictionary<string, BackendValue> fields);

    /// <summary>Adds a document with a generated id to a collection.</summary>
    Task AddDocumentAsync(string collection, IReadOnlyDictionary<string, BackendValue> fields);

    /// <summary>Changes the named fields of an existing document; a <see cref="DatabaseIncrement"/> adds to its field.</summary>
    Task UpdateDocumentAsync(string path, IReadOnlyDictionary<string, BackendValue> fields);

    /// <summary>Reports a document (null when it does not exist) now and after each change, until disposed.</summary>
    IDisposable Listen(string path, Action<Dictionary<string, BackendValue>?> onSnapshot);

    /// <summary>Calls a function and answers its text.</summary>
    Task<string> CallFunctionAsync(string name, IReadOnlyDictionary<string, BackendValue> request);

    /// <summary>The form of a link that is best for sharing, which may be the link itself.</summary>
    Task<string> ShortenLinkAsync(string longLink);
}
