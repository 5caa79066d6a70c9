using System.Runtime.InteropServices;
using Velmoran.Server;

namespace Velmoran.Desktop;

/// <summary>The program as the host of the local server for the window that started it, until that window is gone.</summary>
/// <seealso cref="LocalServerProcess"/>
internal static class LocalServerMode
{
    public static int Run(string address, string dataFolder)
    {
        var output = Console.Out;
        var end = new TaskCompletionSource();

        // Ctrl+C and a closed terminal reach the window as well, which ends in order and then closes this one's input.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => signal.Cancel = true);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, signal => signal.Cancel = true);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            end.TrySetResult();
        });

        using var local = new LocalServer(new Uri(address), dataFolder, warning =>
            output.WriteLine(LocalServerProcess.WarningLine(warning)));
        local.EnsureRunningAsync().GetAwaiter().GetResult();
        if (!local.IsHosting)
            return 0;

        output.WriteLine(LocalServerProcess.HostingLine);
        Task.WaitAny(end.Task, Task.Run(WaitForEndOfInput));
        return 0;
    }

    // The window writes nothing; its end of the pipe closes when it closes or dies.
    private static void WaitForEndOfInput()
    {
        using var input = Console.OpenStandardInput();
        var buffer = new byte[64];
        while (input.Read(buffer) > 0)
            continue;
    }
}
