using System.Security.Cryptography;
using Velmoran.Protocol;

namespace Velmoran.Desktop;

/// <summary>The random bits that a profile's account hangs on, in a file that only its owner can read.</summary>
/// <remarks>On Windows the file has the rights of its folder, which under the user's application data are the owner's.</remarks>
internal static class SecretFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static byte[] ReadOrCreate(string path)
    {
        if (!File.Exists(path))
            Create(path);

        // A profile that was copied from a backup may have lost its rights.
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(path, OwnerOnly);

        // A new secret would be a new account, and only the player may decide to give up the old one.
        byte[] secret = File.ReadAllBytes(path);
        return secret.Length == DeviceIdentity.SecretLength
            ? secret
            : throw new StartupException($"{path} is damaged. Restore it, or delete it to begin a new account.");
    }

    private static void Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;

        string temporary = path + ".tmp";
        File.Delete(temporary);
        using (var file = new FileStream(temporary, options))
        {
            file.Write(RandomNumberGenerator.GetBytes(DeviceIdentity.SecretLength));
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path);
    }
}
