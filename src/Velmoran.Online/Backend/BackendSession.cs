using Velmoran.Protocol;

namespace Velmoran.Online;

/// <summary>
/// One sign-in, which repeats itself when the server no longer takes its token. When a server that was swapped or wiped no
/// longer knows a device account at all, the account is made again under the same name, and its auth id changes.
/// </summary>
/// <param name="transport">The line to the server.</param>
/// <param name="answer">What the first sign-in answered.</param>
/// <param name="signInRoute">Where the session signs in again.</param>
/// <param name="signInBody">What it signs in with.</param>
/// <param name="signUpRoute">Where an account that the server has forgotten is made again; null for a sign-in that cannot be.</param>
internal sealed class BackendSession(
    BackendTransport transport, SignInAnswer answer, string signInRoute, byte[] signInBody, string? signUpRoute = null)
{
    private readonly SemaphoreSlim _renewal = new(1, 1);
    private volatile SignInAnswer _current = answer;

    public string AuthId => _current.AuthId;

    public string Token => _current.Token;

    public async Task<string> PostAsync(string route, byte[] body, TimeSpan patience, CancellationToken cancel)
    {
        var used = _current;
        try
        {
            return await transport.PostAsync(route, body, used.Token, patience, cancel);
        }
        catch (BackendException error) when (error.Failure == BackendFailure.NotSignedIn)
        {
            return await transport.PostAsync(route, body, (await RenewAsync(used, cancel)).Token, patience, cancel);
        }
    }

    /// <summary>Signs in again for a new token, as a hub does whose connection the server refused.</summary>
    public async Task<string> RenewAsync() => (await RenewAsync(_current, CancellationToken.None)).Token;

    // Calls that fail together renew once: a second sign-up would only be refused as a name in use.
    private async Task<SignInAnswer> RenewAsync(SignInAnswer refused, CancellationToken cancel)
    {
        await _renewal.WaitAsync(cancel);
        try
        {
            if (!ReferenceEquals(_current, refused))
                return _current;

            SignInAnswer renewed;
            try
            {
                renewed = await SignInAsync(signInRoute, cancel);
            }
            catch (BackendException error) when (error.Failure == BackendFailure.NotSignedIn && signUpRoute is not null)
            {
                renewed = await SignInAsync(signUpRoute, cancel);
            }

            return _current = renewed;
        }
        finally
        {
            _renewal.Release();
        }
    }

    private async Task<SignInAnswer> SignInAsync(string route, CancellationToken cancel) =>
        BackendTransport.Decode<SignInAnswer>(await transport.PostAsync(route, signInBody, null, transport.CallPatience, cancel));
}
