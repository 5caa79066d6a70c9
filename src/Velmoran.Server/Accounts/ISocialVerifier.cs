namespace Velmoran.Server;

/// <summary>Asks the social network or Apple who a credential belongs to.</summary>
public interface ISocialVerifier
{
    /// <summary>The holder's id at the credential's provider, or null when the provider does not confirm it.</summary>
    Task<string?> VerifyAsync(ProviderCredential credential);
}
