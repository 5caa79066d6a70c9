/*
 * Opens profiles in a temporary data folder and checks who gets which folder and secret, and which
 * errors stop the start. An open profile is held until it is disposed, so the tests stand for
 * windows by keeping profiles open and for restarts by disposing and opening again. The last test
 * writes to a ProfileLog directly.
 */
using Velmoran.Desktop;

namespace Velmoran.Tests.Desktop;

public sealed class ProfileTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("velmoran-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void ASecondWindowIsASecondPlayerAndARestartIsTheSameOne()
    {
        var first = Open();
        using var second = Open();
        Assert.NotEqual(first.Folder, second.Folder);
        Assert.NotEqual(first.Secret.ToArray(), second.Secret.ToArray());

        // Frees the first folder while the second is still held, so the next unnamed Open must
        // return to the first one.
        first.Dispose();
        using var restarted = Open();
        Assert.Equal(first.Folder, restarted.Folder);
        Assert.Equal(first.Secret.ToArray(), restarted.Secret.ToArray());
    }

    [Fact]
    public void ANamedProfileOpensOnceInEachEdition()
    {
        using var main = Open("ann");
        // The same name opens while main holds it, because another edition keeps its own profiles.
        using var premium = Profile.Open(_data, "premium", "ann");

        Assert.Contains("another window", Assert.Throws<StartupException>(() => Open("ann")).Message);
    }

    [Fact]
    public void TheSecretIsTheOwnersAloneAndIsNeverReplacedWhenDamaged()
    {
        string secret;
        // The profile is closed again before its secret is damaged, so the later Open fails on the
        // content and not because the profile is in use.
        using (var profile = Open())
            secret = Path.Combine(profile.Folder, "secret");
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(secret));

        File.WriteAllText(secret, "cut short");
        Assert.Contains(secret, Assert.Throws<StartupException>(() => Open()).Message);
        Assert.Equal("cut short", File.ReadAllText(secret));
    }

    [Fact]
    public void AnUnusableDataFolderIsAStartupError()
    {
        File.WriteAllText(Path.Combine(_data, "main"), "a file where the edition's folder belongs");

        Assert.Contains(_data, Assert.Throws<StartupException>(() => Open()).Message);
    }

    [Fact]
    public void TheLogStaysBoundedWithoutPushingOutACrash()
    {
        var log = new ProfileLog(_data);
        log.Write(new LogEntry(LogLevel.Crash, "the fault"));
        // Forty entries of an eighth of FullSize come to five times FullSize, so staying under 2.5
        // times means older entries were dropped, while the crash must survive in its own file.
        for (int i = 0; i < 40; i++)
            log.Write(new LogEntry(LogLevel.Info, new string('x', ProfileLog.FullSize / 8)));

        Assert.InRange(new DirectoryInfo(_data).GetFiles().Sum(file => file.Length), 1, 2.5 * ProfileLog.FullSize);
        Assert.EndsWith("the fault", Assert.Single(File.ReadAllLines(log.CrashPath)));
    }

    private Profile Open(string? name = null) => Profile.Open(_data, "main", name);
}
