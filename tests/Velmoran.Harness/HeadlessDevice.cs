using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Velmoran.Harness;

/// <summary>A machine with no window: a temporary profile folder, and a record of everything that was asked of it.</summary>
/// <remarks>It outlives an app, so a restart is a new app on the same device.</remarks>
public sealed class HeadlessDevice : IDevice, IDisposable
{
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("velmoran-").FullName;

    public ReadOnlyMemory<byte> Secret { get; init; } = RandomNumberGenerator.GetBytes(32);

    public string Model => "Harness";

    public string OperatingSystem => "Headless";

    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedAddresses { get; } = [];

    public ConcurrentQueue<LogEntry> Log { get; } = new();

    public int AttentionRequests { get; private set; }

    public bool QuitRequested { get; set; }

    /// <summary>Unhandled exceptions that no test has been told of yet.</summary>
    internal ConcurrentQueue<LogEntry> Crashes { get; } = new();

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    public void RequestAttention() => AttentionRequests++;

    public void KeepAwake()
    {
    }

    public void SetTextInputArea(Rect? area)
    {
    }

    public void WriteLog(LogEntry entry)
    {
        Log.Enqueue(entry);
        if (entry.Level == LogLevel.Crash)
            Crashes.Enqueue(entry);
    }

    public void Quit() => QuitRequested = true;

    // A killed app's background work, such as saving a downloaded picture, may still write into the folder for a moment.
    public void Dispose()
    {
        for (int attempt = 1; Directory.Exists(DataFolder); attempt++)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException) when (attempt < 20)
            {
#pragma warning disable RS0030 // Only the file system's own time lets a killed app's last writes end.
                Thread.Sleep(50);
#pragma warning restore RS0030
            }
        }
    }
}
