using Velmoran.Game.Foundation;

namespace Velmoran.Desktop;

/// <summary>The game's entry point. Whatever goes wrong is told in one line and by the exit code.</summary>
internal static class Program
{
    private const int Failure = 1;

    [STAThread]
    private static int Main(string[] args) => args is [LocalServerProcess.Mode, var address, var dataFolder]
        ? LocalServerMode.Run(address, dataFolder)
        : CommandLine.Run(args, Play, Console.Out, Console.Error);

    private static int Play(Options options)
    {
        try
        {
            using var app = new DesktopApp(options);
            ReportCrashes(app.ProfileLog);
            app.StartGame();
            app.Run();
            return 0;
        }
        catch (Exception error) when (error is StartupException or EditionException)
        {
            Console.Error.WriteLine($"velmoran: {error.Message}");
            return Failure;
        }
    }

    // The engine catches what a frame throws. This is for the rest: start-up, the loop itself and other threads.
    private static void ReportCrashes(ProfileLog log)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            log.Write(new LogEntry(LogLevel.Crash, $"{crash.ExceptionObject}"));
            Console.Error.WriteLine($"velmoran: The game has crashed. The details are in {log.CrashPath}");
            Environment.Exit(Failure);
        };
        TaskScheduler.UnobservedTaskException += (_, lost) =>
            log.Write(new LogEntry(LogLevel.Warning, $"A background task failed unheard: {lost.Exception.GetBaseException()}"));
    }
}
