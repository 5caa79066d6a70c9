namespace Velmoran.Desktop;

/// <summary>
/// A profile's <c>game.log</c> and, for unhandled exceptions alone, its <c>crash.log</c>. A full file is set aside in place of
/// the one before it, so neither grows without end. Any thread may write.
/// </summary>
/// <param name="folder">The profile's folder.</param>
/// <param name="echo">Where each line is also shown, if anywhere.</param>
public sealed class ProfileLog(string folder, TextWriter? echo = null)
{
    public const int FullSize = 1 << 20;

    private readonly Lock _lock = new();
    private bool _failureReported;

    public string LogPath { get; } = Path.Combine(folder, "game.log");

    public string CrashPath { get; } = Path.Combine(folder, "crash.log");

    public void Write(LogEntry entry)
    {
        // Further lines are indented, so that a text from outside cannot pass for an entry of its own.
#pragma warning disable RS0030 // A log line tells when it was written, by the machine's clock.
        string line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff}Z {entry.Level,-7} {entry.Message.ReplaceLineEndings("\n  ")}\n";
#pragma warning restore RS0030
        lock (_lock)
        {
            echo?.Write(line);
            Append(LogPath, line);
            if (entry.Level == LogLevel.Crash)
                Append(CrashPath, line);
        }
    }

    private void Append(string path, string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: >= FullSize })
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk is no reason to end a game.
            if (!_failureReported)
                Console.Error.WriteLine($"velmoran: The log cannot be written: {error.Message}");
            _failureReported = true;
        }
    }
}
