namespace Velmoran.Server;

/// <summary>The verifier of a server that is connected to no provider, and so believes no credential.</summary>
internal sealed class NoSocialVerifier : ISocialVerifier
{
    public Task<string?> VerifyAsync(ProviderCredential credential) => Task.FromResult<string?>(null);
}
