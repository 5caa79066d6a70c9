using System.Security.Cryptography;
using System.Text;

namespace Velmoran.Server;

/// <summary>
/// Makes each account's sync code from the server's key, so that the database holds only a digest of it: whoever reads the
/// database file alone can take no account.
/// </summary>
internal sealed class SyncCodes(ServerSettings settings)
{
    // Without 0, 1, I, L and O, which are easily misread.
    private const string Alphabet = "23456789ABCDEFGHJKMNPQRSTUVWXYZ";
    private const int Length = 12;
    private const int KeyLength = 32;

    private readonly Lazy<byte[]> _key = new(() => ReadOrCreateKey(settings.KeyFileOrDefault));

    /// <summary>The code of an account, which stays the same until the account's player has been purged.</summary>
    public string CodeOf(Account account)
    {
        var bits = BitConverter.ToUInt64(Mac($"code:{account.Id}:{account.SyncCodeRound}"));
        var code = new char[Length];
        for (int index = 0; index < Length; index++, bits /= (ulong)Alphabet.Length)
            code[index] = Alphabet[(int)(bits % (ulong)Alphabet.Length)];
        return new string(code);
    }

    /// <summary>What the database keeps of a code, by which a typed code finds its account.</summary>
    public string DigestOf(string code) => Convert.ToHexStringLower(Mac($"digest:{code}"));

    private byte[] Mac(string text) => HMACSHA256.HashData(_key.Value, Encoding.UTF8.GetBytes(text));

    private static byte[] ReadOrCreateKey(string path)
    {
        if (!File.Exists(path))
            CreateKey(path);

        byte[] key = File.ReadAllBytes(path);
        return key.Length == KeyLength
            ? key
            : throw new InvalidDataException($"The server's key file {path} does not hold a key of {KeyLength} bytes.");
    }

    // Written whole beside it and then moved into place, so that no reader ever finds half a key.
    private static void CreateKey(string path)
    {
        string draft = $"{path}.{Guid.NewGuid():N}";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(draft, options))
            file.Write(RandomNumberGenerator.GetBytes(KeyLength));

        try
        {
            File.Move(draft, path);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another server made one first, which is the one that counts.
            File.Delete(draft);
        }
    }
}
