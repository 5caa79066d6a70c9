/*
 * Runs real server processes on a loopback port and checks which window hosts, who takes over, and
 * when the server ends. Every window of a test shares one address and one temporary folder, so the
 * windows compete for the same server and find the same data. Warnings from the windows made by
 * Window are collected in one queue. To test a window that is killed, ServerWindow plays the
 * window in a process of its own, since killing the test process would end the test too.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Velmoran.Desktop;
using Velmoran.Online;
using Velmoran.Server;
using Velmoran.Tests.Server;

namespace Velmoran.Tests.Desktop;

/// <summary>The windows on one machine and the server process that one of them starts, on a loopback port of their own.</summary>
public sealed class LocalServerProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = Headless.LongestRealWait;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velmoran-local-");
    private readonly Uri _address = new($"http://127.0.0.1:{FreePort()}");
    private readonly ConcurrentQueue<string> _warnings = new();
    private readonly List<LocalServerProcess> _windows = [];

    public void Dispose()
    {
        // Windows go first, because a server that one of them still hosts would be using the
        // folder that is deleted next.
        _windows.ForEach(window => window.Dispose());
        _folder.Delete(recursive: true);
    }

    [Fact]
    public async Task ASecondWindowUsesTheFirstOnesServerAndTakesItOverWhenTheFirstCloses()
    {
        var (first, second) = (Window(), Window());
        await first.EnsureRunningAsync();
        // The client's locator is given the second window's EnsureRunningAsync, which is how that
        // window comes to host once the first server is gone.
        using var player = await Client.SignUp(new ServerLocator(_address, second.EnsureRunningAsync) { CallPatience = Patience });
        Assert.False(second.IsHosting);
        // The process is looked up while it still runs, because its id can no longer be found
        // after it exits.
        using var firstServer = Process.GetProcessById(first.ProcessId!.Value);

        first.Dispose();

        // Checked without waiting, so Dispose must return only after the server process has ended.
        Assert.True(firstServer.HasExited);
        // The player signed up on the first server; the second can answer for the same record
        // because both windows use the same folder.
        Assert.Equal(2500, await player.Read(player.RecordPath, "GoldCoins"));
        Assert.True(second.IsHosting);
        Assert.Empty(_warnings);
    }

    [Fact]
    public async Task OfTwoWindowsThatStartTogetherOneHostsAndNeitherWarns()
    {
        var windows = new[] { Window(), Window() };

        await Task.WhenAll(windows.Select(window => window.EnsureRunningAsync()));

        Assert.Single(windows, window => window.IsHosting);
        Assert.True(await LocalServer.SomeoneListensAsync(_address));
        Assert.Empty(_warnings);
    }

    [Fact]
    public async Task TheServerEndsWhenTheWindowThatStartedItIsKilled()
    {
        using var window = ServerWindow.Start(_address, _folder.FullName);
        // ServerWindow prints the id only after EnsureRunningAsync has finished, so reading this
        // line also waits for the server to be up.
        string? line = await window.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        using var server = Process.GetProcessById(int.Parse(line!));

        // Kill ends only the window's process and gives it no chance to dispose anything, so the
        // server has to notice by itself.
        window.Kill();

        await server.WaitForExitAsync().WaitAsync(Patience);
        Assert.False(await LocalServer.SomeoneListensAsync(_address));
    }

    [Fact]
    public async Task AServerThatCannotStartWarnsTheWindowAndEnds()
    {
        // Written before the window starts, so the server meets a database file it cannot open.
        await File.WriteAllTextAsync(Path.Combine(_folder.FullName, "velmoran.db"), "This is not a database.");
        var window = Window();

        await window.EnsureRunningAsync();

        Assert.False(window.IsHosting);
        Assert.Contains(_warnings, warning => warning.StartsWith($"Could not host a server at {_address}"));
    }

    // Below the range that the system hands out for port 0, so that no other test's server or connection takes it meanwhile.
    private static int FreePort()
    {
        // Starts at a random port from 20000 to 31999 and counts upwards until one can be listened
        // on.
        for (int port = Random.Shared.Next(20_000, 32_000); ; port++)
        {
            try
            {
                using var listener = new TcpListener(IPAddress.Loopback, port);
                listener.Start();
                // Returning disposes the listener, which frees the port again for the server.
                return port;
            }
            catch (SocketException)
            {
                // Taken; try the next.
            }
        }
    }

    private LocalServerProcess Window()
    {
        _windows.Add(new LocalServerProcess(_address, _folder.FullName, _warnings.Enqueue));
        return _windows[^1];
    }
}

/// <summary>A process that starts the local server as a window does, tells its process's id, and waits to be killed.</summary>
public static class ServerWindow
{
    public const string Command = "host-local-server";

    public static int Run(string address, string folder)
    {
        var local = new LocalServerProcess(new Uri(address), folder, Console.Error.WriteLine);
        local.EnsureRunningAsync().GetAwaiter().GetResult();
        Console.WriteLine(local.ProcessId);
#pragma warning disable RS0030 // This process only waits to be killed.
        Thread.Sleep(Timeout.Infinite);
#pragma warning restore RS0030
        return 0;
    }

    /// <summary>
    /// Starts this same test assembly as a program, with Command first and then the address and
    /// folder in the order that Run takes them. Only standard output is redirected, as the test
    /// reads the server's id from it.
    /// </summary>
    public static Process Start(Uri address, string folder) => Process.Start(
        new ProcessStartInfo("dotnet", ["exec", typeof(ServerWindow).Assembly.Location, Command, address.ToString(), folder])
        {
            RedirectStandardOutput = true,
        })!;
}
