/*
 * Measures the game in its real window and prints the figures. Command reads the frame count, Run
 * owns the data folder and the app, and Measure drives one app through its phases: menu, still
 * table, computer turns, moving tiles, bare loop. Each phase starts from the state the one before
 * it left, so their order matters. Only the last two go through Time; the others take their
 * figures from WindowPlayer and the loop's draw counter.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Drawing;
using Velmoran.Desktop;
using Velmoran.Game.Model;
using static Velmoran.Bench.Figures;

namespace Velmoran.Bench;

/// <summary>Starts the game in its real window, and measures start-up, a still table and a table whose tiles all move.</summary>
internal static class FrameBenchmark
{
    /// <summary>
    /// Time runs these before the frames it keeps, under negative indexes: asking for 600 frames
    /// runs 720.
    /// </summary>
    private const int WarmUpFrames = 120;

    /// <summary>Enough for the board to grow, so that the later searches use up their whole time.</summary>
    private const int ComputerTurns = 30;

    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(5);

    // Long enough for the button's shine to sweep a few times.
    private static readonly TimeSpan MenuIdleTime = TimeSpan.FromSeconds(15);

    public static Command Command()
    {
        var frames = new Option<int>("--frames") { Description = "How many frames to time.", DefaultValueFactory = _ => 600 };
        var command = new Command("frame", "The table in a real 1920x1080 window, against a bare loop.") { frames };
        command.SetAction(parsed => Run(parsed.GetValue(frames)));
        return command;
    }

    private static void Run(int frames)
    {
        // A new, empty folder makes the game start as freshly installed, which is the state
        // WindowPlayer's clicks expect.
        var folder = Directory.CreateTempSubdirectory("velmoran-bench");
        try
        {
            var options = new Options
            {
                DataFolder = folder.FullName,
                ServerFolder = Path.Combine(folder.FullName, "server"),
                Size = new Size(1920, 1080),
                WaitForDisplay = false,
            };
            // Declared inside the try, so that the app is disposed before the finally block
            // deletes its data folder.
            using var app = new DesktopApp(options);
            Measure(app, frames);
            app.Runtime.Quit();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Measure(DesktopApp app, int frames)
    {
        using var process = Process.GetCurrentProcess();
        var player = new WindowPlayer(app);
        app.StartGame();
        player.WaitForMenu();
        // Has to precede ReachOwnTurn, which starts the practice game, because the setting only
        // reaches games not yet started.
        WindowPlayer.ChooseDifficulty(Difficulty.Pro);
#pragma warning disable RS0030 // The process's start time is on the machine's local clock.
        var menuAfter = DateTime.Now - process.StartTime;
#pragma warning restore RS0030
        long menuDrawsBefore = app.Loop.Draws;
        double menuIdleCpu = player.IdleCpu(process, MenuIdleTime);
        long menuIdleDraws = app.Loop.Draws - menuDrawsBefore;

        player.ReachOwnTurn();
        long drawsBefore = app.Loop.Draws;
        player.Wait(IdleTime);
        long idleDraws = app.Loop.Draws - drawsBefore;
        var turnFrames = player.ComputerTurnFrames(ComputerTurns);

        // Comes after all real play, since it moves the tiles away from where the game had put
        // them.
        var restless = new RestlessTable(player.Table);
        var table = Time(frames, restless.KeepMoving, () => app.Loop.RunFrame());
        // Both memory figures are read before BareLoop exists, so that nothing it holds counts as
        // the game's.
        long residentBytes = Environment.WorkingSet;
        long serverResidentBytes = ResidentBytesOfServer(app);
        using var bare = new BareLoop(app.Window, restless.TileBounds);
        var floor = Time(frames, () => { }, bare.Draw);

        Print("floor_ms_p50", Percentile(floor.Times, 50).TotalMilliseconds);
        Print("table_ms_p50", Percentile(table.Times, 50).TotalMilliseconds);
        Print("table_ms_p99", Percentile(table.Times, 99).TotalMilliseconds);
        // Dividing two time spans gives a plain number: 6 ms against a floor of 4 ms prints 1.5.
        Print("frame_ratio", Percentile(table.Times, 50) / Percentile(floor.Times, 50));
        Print("bytes_per_frame", table.Bytes / frames);
        Print("turn_frame_ms_p99", Percentile(turnFrames, 99).TotalMilliseconds);
        Print("turn_frame_ms_max", Percentile(turnFrames, 100).TotalMilliseconds);
        Print("idle_draws", idleDraws);
        Print("menu_after_ms", Math.Round(menuAfter.TotalMilliseconds));
        Print("menu_idle_cpu", menuIdleCpu);
        Print("menu_idle_draws", menuIdleDraws);
        Print("rss_mb", residentBytes / (1024 * 1024));
        Print("server_rss_mb", serverResidentBytes / (1024 * 1024));
    }

    // The window starts the local server in a process of its own, whose memory is the game's as well.
    private static long ResidentBytesOfServer(DesktopApp app)
    {
        // Without a local server, or without an id for its process, the figure is 0.
        if (app.LocalServer?.ProcessId is not { } id)
            return 0;
        using var server = Process.GetProcessById(id);
        return server.WorkingSet64;
    }

    /// <summary>How long each frame took, and how much all of them allocated together with their preparation.</summary>
    private static (TimeSpan[] Times, long Bytes) Time(int frames, Action prepare, Action frame)
    {
        var times = new TimeSpan[frames];
        long bytesBefore = 0;
        for (int i = -WarmUpFrames; i < frames; i++)
        {
            // Reset before the first kept frame is prepared, so warm-up allocations are left out.
            // Only this thread's allocations count.
            if (i == 0)
                bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            prepare();
            long start = Stopwatch.GetTimestamp();
            frame();
            // Warm-up frames all write to slot 0, which frame 0 then overwrites. That slot must
            // exist, so frames has to be at least 1.
            times[Math.Max(i, 0)] = Stopwatch.GetElapsedTime(start);
        }

        return (times, GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }
}
