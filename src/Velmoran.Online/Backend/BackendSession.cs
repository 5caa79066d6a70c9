using Velmoran.Protocol;

namespace Velmoran.Online;

/// <summary>One sign-in, which repeats itself when the server no longer takes its token.</summary>
internal sealed class BackendSession(BackendTransport transport, SignInAnswer answer, string signInRoute, byte[] signInBody)
{
    private volatile string _token = answer.Token;

    public string AuthId { get; } = answer.AuthId;

    public string Token => _token;

    public async Task<string> PostAsync(string route, byte[] body, CancellationToken cancel)
    {
        try
        {
            return await transport.PostAsync(route, body, _token, cancel);
        }
        catch (BackendException error) when (error.Failure == BackendFailure.NotSignedIn)
        {
            await RenewAsync(cancel);
            return await transport.PostAsync(route, body, _token, cancel);
        }
    }

    /// <summary>Signs in again for a new token.</summary>
    public async Task RenewAsync(CancellationToken cancel) =>
        _token = BackendTransport.Decode<SignInAnswer>(await transport.PostAsync(signInRoute, signInBody, null, cancel)).Token;
}
