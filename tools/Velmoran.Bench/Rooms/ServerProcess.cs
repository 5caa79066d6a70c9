using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Velmoran.Protocol;
using Velmoran.Server;

namespace Velmoran.Bench;

/// <summary>The server as a process of its own on loopback, so that its memory can be told from the clients'.</summary>
internal sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan StartTime = TimeSpan.FromSeconds(60);

    /// <summary>Every player signs up, and plays, from this machine.</summary>
    private static readonly string[] LiftedLimits =
    [
        "--Velmoran:SignUpsPerMinute", "1000000", "--Velmoran:ConnectionsPerAddress", "1000000",
        "--Velmoran:OpenConnectionsPerAddress", "1000000", "--Velmoran:RequestsPerSecond", "1000000",
    ];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velmoran-bench-");
    private readonly Process _process;

    /// <param name="settings">Further arguments, which win over those that every benchmark gives.</param>
    public ServerProcess(params string[] settings)
        : this(fileLimit: null, [.. LiftedLimits, .. settings])
    {
    }

    /// <param name="fileLimit">The files that the server may open, soft and hard, or null for what this process may.</param>
    /// <param name="settings">The server's arguments beyond its address; its limits are its own unless they name them.</param>
    public ServerProcess(int? fileLimit, string[] settings)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = new Uri($"http://{probe.LocalEndpoint}");
        }

        string program = Path.ChangeExtension(typeof(ServerHost).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        string[] arguments = ["--urls", $"{Address}", "--Logging:LogLevel:Default", "Warning", .. settings];
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = _folder.FullName };
        if (fileLimit is { } files)
        {
            // The shell lowers both limits and then becomes the server, which cannot raise them again.
            start = new ProcessStartInfo("/bin/sh") { WorkingDirectory = _folder.FullName };
            foreach (string argument in (string[])["-c", $"ulimit -n {files} && exec \"$0\" \"$@\"", program, .. arguments])
                start.ArgumentList.Add(argument);
        }

        _process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
    }

    public Uri Address { get; }

    public double ResidentKilobytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64 / 1024.0;
        }
    }

    /// <summary>The most that the server has held in memory at any moment since it started.</summary>
    public double PeakKilobytes
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64 / 1024.0;
        }
    }

    public bool HasExited => _process.HasExited;

    /// <summary>How the process ended, such as 134 for an abort; null while it runs.</summary>
    public int? ExitCode => _process.HasExited ? _process.ExitCode : null;

    public async Task WaitUntilHealthyAsync(CancellationToken cancel)
    {
        using var http = new HttpClient { BaseAddress = Address };
        for (long start = Stopwatch.GetTimestamp(); ; await Task.Delay(100, cancel))
        {
            try
            {
                await http.GetStringAsync(ServerRoutes.Health, cancel);
                return;
            }
            catch (HttpRequestException) when (!_process.HasExited && Stopwatch.GetElapsedTime(start) < StartTime)
            {
                continue;
            }
        }
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _folder.Delete(recursive: true);
    }
}
