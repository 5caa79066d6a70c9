namespace Velmoran.Desktop;

/// <summary>One player's folder in one edition, locked against other windows for as long as it is open.</summary>
public sealed class Profile : IDisposable
{
    public const int LongestName = 32;

    private const int MostUnnamed = 99;

    // The system lets go of the lock when the process ends in any way, so a crash never leaves a profile shut.
    private readonly FileStream _lock;

    private Profile(string folder, FileStream heldLock, byte[] secret) => (Folder, _lock, Secret) = (folder, heldLock, secret);

    public string Name => Path.GetFileName(Folder);

    /// <summary>Whether this is the profile that a lone window opens.</summary>
    public bool IsFirst => Name == NumberedName(1);

    public string Folder { get; }

    public ReadOnlyMemory<byte> Secret { get; }

    /// <summary>Whether the name is safe as the name of a folder.</summary>
    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= LongestName && name.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_');

    /// <summary>Opens the named profile, or else the first free one, and creates it when it is new.</summary>
    /// <exception cref="StartupException">It is in use, or its folder cannot be used.</exception>
    public static Profile Open(string dataFolder, string edition, string? name)
    {
        var candidates = name is null ? Enumerable.Range(1, MostUnnamed).Select(NumberedName) : [name];
        string inUse = name is null ? "Every profile is open in another window." : $"Profile {name} is open in another window.";
        try
        {
            return candidates.Select(each => TryOpen(Path.Combine(dataFolder, edition, each))).OfType<Profile>().FirstOrDefault()
                ?? throw new StartupException(inUse);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot keep data in {dataFolder}: {error.Message}");
        }
    }

    public void Dispose() => _lock.Dispose();

    private static string NumberedName(int number) => $"player{number}";

    private static Profile? TryOpen(string folder)
    {
        Directory.CreateDirectory(folder);
        if (TryLock(Path.Combine(folder, "lock")) is not { } heldLock)
            return null;

        try
        {
            return new Profile(folder, heldLock, SecretFile.ReadOrCreate(Path.Combine(folder, "secret")));
        }
        catch
        {
            heldLock.Dispose();
            throw;
        }
    }

    private static FileStream? TryLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
