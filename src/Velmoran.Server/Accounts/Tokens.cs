using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.DataProtection;

namespace Velmoran.Server;

/// <summary>
/// Issues and reads bearer tokens. Their key lives only as long as the server, after which clients sign in again.
/// </summary>
internal sealed class Tokens(TimeProvider time)
{
    private const string Scheme = "Bearer ";
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    private readonly IDataProtector _protector = new EphemeralDataProtectionProvider().CreateProtector(nameof(Tokens));

    public string Issue(Account account, Installation installation)
    {
        string playerId = DeviceIdentity.PlayerIdOf(installation.DeviceIdentifier);
        var caller = new Caller(account.Id, account.BundleId, playerId, time.GetUtcNow() + Lifetime);
        return _protector.Protect(JsonSerializer.Serialize(caller));
    }

    /// <summary>The caller, or null for a request without a token. A bad token is refused.</summary>
    public Caller? Read(HttpRequest request)
    {
        string header = request.Headers.Authorization.ToString();
        if (header.Length == 0)
            return null;

        var caller = header.StartsWith(Scheme, StringComparison.Ordinal) ? Check(header[Scheme.Length..]) : null;
        return caller ?? throw Refusal.NotSignedIn("The token is not valid.");
    }

    /// <summary>The caller whom a token names, or null when it is not one of ours or has expired.</summary>
    public Caller? Check(string token) => Open(token) is { } caller && caller.ExpiresAt > time.GetUtcNow() ? caller : null;

    private Caller? Open(string token)
    {
        try
        {
            return JsonSerializer.Deserialize<Caller>(_protector.Unprotect(token));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
