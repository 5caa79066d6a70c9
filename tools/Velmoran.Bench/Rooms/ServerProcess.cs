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

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velmoran-bench-");
    private readonly Process _process;

    /// <param name="settings">Further arguments, which win over those that every benchmark gives.</param>
    public ServerProcess(params string[] settings)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = new Uri($"http://{probe.LocalEndpoint}");
        }

        string program = Path.ChangeExtension(typeof(ServerHost).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        // Every player signs up, all from this one address.
        string[] arguments =
        [
            "--urls", $"{Address}", "--Logging:LogLevel:Default", "Warning",
            "--Velmoran:SignUpsPerMinute", "1000000", "--Velmoran:ConnectionsPerAddress", "1000000", .. settings,
        ];
        _process = Process.Start(new ProcessStartInfo(program, arguments) { WorkingDirectory = _folder.FullName })
            ?? throw new InvalidOperationException("The server did not start.");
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
