using Velmoran.Protocol;

namespace Velmoran.Game.Foundation;

/// <summary>
/// Which identity the profile shows each server. Each server sees one that is good there alone, except a server on which the
/// profile made its account before identities were bound to servers: that one keeps seeing the identity that it knows.
/// </summary>
/// <remarks>
/// Which servers those are was never written down, so a profile decides it once, the first time that it meets a server: the
/// player record that it last loaded names the server that issued it, where the account lives, and that server alone keeps the
/// old identity. Any other, also the one met first, is bound; a profile that never loaded a record is bound everywhere. The
/// answer lies in the file <see cref="FileName"/> of the profile, one server a line.
/// </remarks>
public static class ProfileIdentity
{
    public const string FileName = "unbound-servers";

    private static readonly AppLocal<Dictionary<string, DeviceIdentity>> Identities = new(() => []);
    private static readonly AppLocal<Uri?> AppServer = new();

    /// <summary>The server that the app plays on, or null without one. Set before the game starts.</summary>
    public static Uri? Server
    {
        get => AppServer.Value;
        set => AppServer.Value = value;
    }

    /// <summary>The identity for <see cref="Server"/>.</summary>
    public static DeviceIdentity Current => For(Server);

    /// <summary>The identity shown to the server at this address; without one, an identity that no server sees.</summary>
    /// <param name="server">The server's address.</param>
    /// <param name="storageVersion">The edition's storage version, when its settings have not been started yet.</param>
    public static DeviceIdentity For(Uri? server, string? storageVersion = null)
    {
        string key = server is null ? "" : DeviceIdentity.ServerKey(server);
        if (Identities.Value.TryGetValue(key, out var known))
            return known;

        var secret = Device.Current.Secret.Span;
        var identity = server is null || KeepsOldIdentity(key, storageVersion ?? BaseGameSettings.Instance?.LocalStorageVersion) ? new DeviceIdentity(secret) : new DeviceIdentity(secret, server);
        Identities.Value[key] = identity;
        return identity;
    }

    private static bool KeepsOldIdentity(string server, string? storageVersion)
    {
        string path = Path.Combine(Device.Current.DataFolder, FileName);
        try
        {
            if (!File.Exists(path))
                WriteAtomically(path, HomeOfOldAccount(storageVersion) is { } home ? home + "\n" : "");
            return File.ReadLines(path).Contains(server, StringComparer.Ordinal);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without the file there is no telling, and the bound identity gives nothing away.
            Log.Warning($"Cannot read {FileName}: {error.Message}");
            return false;
        }
    }

    private static string? HomeOfOldAccount(string? storageVersion) =>
        storageVersion is not null
        && Uri.TryCreate(BaseLocalStorage.ServerOfLastPlayer(storageVersion), UriKind.Absolute, out var home)
            ? DeviceIdentity.ServerKey(home)
            : null;

    private static void WriteAtomically(string path, string text)
    {
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path);
    }
}
