using System.Text.Json.Serialization;

namespace Velmoran.Protocol;

/// <summary>An outside service that vouches for who a player is.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<IdentityProvider>))]
public enum IdentityProvider
{
    Social,
    Apple,
}

/// <summary>What a player got from an outside service to prove who they are.</summary>
public sealed record ProviderCredential(
    IdentityProvider Provider, string Token, string? Nonce = null, string? AuthorizationCode = null);

/// <summary>The installation that signs in: its edition, and the proof of the player id that it has in rooms.</summary>
public sealed record Installation(string BundleId, string DeviceIdentifier);

/// <summary>A sign-up or sign-in by name.</summary>
public sealed record PasswordSignIn(string Name, string Password, Installation Installation);

/// <summary>A sign-in with the credential of an outside service.</summary>
public sealed record ProviderSignIn(ProviderCredential Credential, Installation Installation);

/// <summary>The answer to a sign-in: who the caller is, and the bearer token that says so in later calls.</summary>
public sealed record SignInAnswer(string AuthId, string Token);
