using System.Security.Cryptography;
using System.Text;

namespace Velmoran.Protocol;

/// <summary>
/// Everything that is derived from a profile's secret. Each value is a digest under its own label, so none leads to another.
/// </summary>
public sealed class DeviceIdentity
{
    public const int SecretLength = 32;

    private const int CredentialLength = 60;

    public DeviceIdentity(ReadOnlySpan<byte> secret)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(secret.Length, SecretLength, nameof(secret));

        string name = Digest("velmoran/sign-in-name", secret)[..CredentialLength];
        DeviceIdentifier = Digest("velmoran/device", secret);
        SignInName = $"{name}@{name}.com";
        Password = Digest("velmoran/password", secret)[..CredentialLength];
    }

    /// <summary>Shown to the server alone, as the proof of <see cref="PlayerId"/>.</summary>
    public string DeviceIdentifier { get; }

    /// <summary>The device account's name, shaped like an e-mail address.</summary>
    public string SignInName { get; }

    public string Password { get; }

    /// <summary>The id that opponents see, without its "PL_" prefix.</summary>
    public string PlayerId => PlayerIdOf(DeviceIdentifier);

    public static DeviceIdentity CreateRandom() => new(RandomNumberGenerator.GetBytes(SecretLength));

    /// <summary>The public id that a device identifier proves: its SHA-256 digest in lower-case hexadecimal.</summary>
    public static string PlayerIdOf(string deviceIdentifier) => Digest(deviceIdentifier, []);

    private static string Digest(string label, ReadOnlySpan<byte> secret) =>
        Convert.ToHexStringLower(SHA256.HashData([.. Encoding.UTF8.GetBytes(label), .. secret]));
}
