using Velmoran.Protocol;
using Velmoran.Server;

namespace Velmoran.Harness;

/// <summary>A social network in which a player's token is their id, and only tokens that start with "forged" are false.</summary>
public sealed class TestSocialVerifier : ISocialVerifier
{
    public Task<string?> VerifyAsync(ProviderCredential credential) =>
        Task.FromResult(credential.Token is "" || credential.Token.StartsWith("forged") ? null : credential.Token);
}
