using System.Security.Cryptography;
using System.Text;

namespace Velmoran.Game.Foundation;

/// <summary>Digests of texts, and unguessable one-time values.</summary>
public static class Hasher
{
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    /// <summary>The SHA-256 digest of the text's UTF-8 bytes, in lower-case hexadecimal.</summary>
    public static string Hash(string original) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(original)));

    public static string GenerateRandomString(int length) => length > 0
        ? RandomNumberGenerator.GetString(NonceAlphabet, length)
        : throw new ArgumentOutOfRangeException(nameof(length), "Expected nonce to have positive length");
}
