using System.Security.Cryptography;
using System.Text;

namespace Velmoran.Protocol;

/// <summary>
/// Everything that is derived from a profile's secret. Each value is a digest under its own label, so none leads to another.
/// </summary>
/// <remarks>
/// An identity made for a server holds good on that server alone: what one server is shown says nothing of what the profile
/// shows any other. The identity made without a server is what profiles used everywhere before, and only the servers on which
/// they made their accounts with it still see it.
/// </remarks>
public sealed class DeviceIdentity
{
    public const int SecretLength = 32;

    private const int CredentialLength = 60;

    /// <summary>The profile's identity from before sign-ins were bound to a server.</summary>
    public DeviceIdentity(ReadOnlySpan<byte> secret)
        : this(secret, "")
    {
    }

    /// <summary>The identity that the profile shows the server at this address.</summary>
    public DeviceIdentity(ReadOnlySpan<byte> secret, Uri server)
        : this(secret, "@" + ServerKey(server))
    {
    }

    private DeviceIdentity(ReadOnlySpan<byte> secret, string scope)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(secret.Length, SecretLength, nameof(secret));

        string name = Digest("velmoran/sign-in-name" + scope, secret)[..CredentialLength];
        DeviceIdentifier = Digest("velmoran/device" + scope, secret);
        SignInName = $"{name}@{name}.com";
        Password = Digest("velmoran/password" + scope, secret)[..CredentialLength];
    }

    /// <summary>Shown to the server alone, as the proof of <see cref="PlayerId"/>.</summary>
    public string DeviceIdentifier { get; }

    /// <summary>The device account's name, shaped like an e-mail address.</summary>
    public string SignInName { get; }

    public string Password { get; }

    /// <summary>The id that opponents see, without its "PL_" prefix.</summary>
    public string PlayerId => PlayerIdOf(DeviceIdentifier);

    public static DeviceIdentity CreateRandom() => new(RandomNumberGenerator.GetBytes(SecretLength));

    /// <summary>
    /// What tells one server from another: scheme, host, port and path, as a client reaches it. Two names of one machine are two
    /// servers, so that nothing but the address that the player gave decides what a server sees.
    /// </summary>
    public static string ServerKey(Uri server)
    {
        ArgumentNullException.ThrowIfNull(server);
        if (!server.IsAbsoluteUri)
            throw new ArgumentException("A server has an absolute address.", nameof(server));
        return $"{server.Scheme}://{server.IdnHost}:{server.Port}{server.AbsolutePath.TrimEnd('/')}".ToLowerInvariant();
    }

    /// <summary>The public id that a device identifier proves: its SHA-256 digest in lower-case hexadecimal.</summary>
    public static string PlayerIdOf(string deviceIdentifier) => Digest(deviceIdentifier, []);

    private static string Digest(string label, ReadOnlySpan<byte> secret) =>
        Convert.ToHexStringLower(SHA256.HashData([.. Encoding.UTF8.GetBytes(label), .. secret]));
}
