using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using static Velmoran.Bench.Figures;

namespace Velmoran.Bench;

/// <summary>Fills the room server with tables of four and measures how long a move takes to get round a table.</summary>
internal static class RoomsBenchmark
{
    private const int TablesFilledAtOnce = 16;

    /// <summary>Enough for a steady median, and few enough to add little to the load.</summary>
    private const int TablesWithEchoes = 250;

    /// <summary>Played but not timed: both processes are still compiling their hot paths.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(6);

    private static readonly TimeSpan LostAfter = TimeSpan.FromSeconds(5);

    public static Command Command()
    {
        var players = new Option<int>("--players") { Description = "How many players connect.", DefaultValueFactory = _ => 10_000 };
        var seconds = new Option<int>("--seconds") { Description = "How long they are timed.", DefaultValueFactory = _ => 30 };
        var command = new Command("rooms", "Tables of four on a server of its own, each with a move every 2 s.") { players, seconds };
        command.SetAction(async (parsed, cancel) =>
        {
            if (!GCSettings.IsServerGC)
                return await RunAgainWithTheServerCollectorAsync(cancel);

            await RunAsync(
                Math.Max(1, parsed.GetValue(players) / BenchTable.Seats), TimeSpan.FromSeconds(parsed.GetValue(seconds)), cancel);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// The players stand for as many machines, yet share one process here. With the desktop's collector their large heap makes
    /// every player wait at each collection, so they run in a process with the server's collector, which works in parallel.
    /// </summary>
    private static async Task<int> RunAgainWithTheServerCollectorAsync(CancellationToken cancel)
    {
        string program = Environment.ProcessPath ?? throw new InvalidOperationException("The program's path is unknown.");
        var start = new ProcessStartInfo(program) { Environment = { ["DOTNET_gcServer"] = "1" } };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(RoomsBenchmark).Assembly.Location);
        foreach (string argument in Environment.GetCommandLineArgs()[1..])
            start.ArgumentList.Add(argument);

        using var run = Process.Start(start) ?? throw new InvalidOperationException("The benchmark did not start again.");
        try
        {
            await run.WaitForExitAsync(cancel);
        }
        catch (OperationCanceledException)
        {
            run.Kill(entireProcessTree: true);
            throw;
        }

        return run.ExitCode;
    }

    private static async Task RunAsync(int tableCount, TimeSpan duration, CancellationToken cancel)
    {
        var game = SampleGame.Play();
        using var server = new ServerProcess();
        await server.WaitUntilHealthyAsync(cancel);
        double idleKilobytes = server.ResidentKilobytes;

        List<BenchTable> tables = [.. Enumerable.Range(0, tableCount).Select(i => new BenchTable($"table {i}", server.Address, game))];
        var filling = new ParallelOptions { MaxDegreeOfParallelism = TablesFilledAtOnce, CancellationToken = cancel };
        await Parallel.ForEachAsync(tables, filling, async (table, token) => await table.FillAsync(token));

        long start = Stopwatch.GetTimestamp();
        int echoEvery = Math.Max(1, tableCount / TablesWithEchoes);
        await Task.WhenAll(tables.Select((table, i) =>
            table.PlayAsync((double)i / tableCount, WarmUp + duration, withEchoes: i % echoEvery == 0, cancel)));
        SpinWait.SpinUntil(() => tables.TrueForAll(table => table.MovesOnTheirWay == 0), LostAfter);

        Report(tables, start, server.ResidentKilobytes - idleKilobytes);
        await Parallel.ForEachAsync(tables, filling, (table, _) => table.DisposeAsync());
    }

    private static void Report(List<BenchTable> tables, long start, double serverKilobytes)
    {
        List<TimeSpan> Timed(Func<BenchTable, IEnumerable<(long SentAt, TimeSpan Took)>> samples) =>
        [
            .. from sample in tables.SelectMany(samples)
               where Stopwatch.GetElapsedTime(start, sample.SentAt) >= WarmUp
               select sample.Took,
        ];

        var moves = Timed(table => table.Moves);
        var echo = Percentile(Timed(table => table.Echoes), 50);
        int players = tables.Sum(table => table.ConnectedPlayers);

        Print("players", players);
        Print("lost_moves", tables.Sum(table => table.MovesOnTheirWay));
        Print("move_ms_p50", Percentile(moves, 50).TotalMilliseconds);
        Print("move_ms_p99", Percentile(moves, 99).TotalMilliseconds);
        Print("echo_ms_p50", echo.TotalMilliseconds);
        Print("latency_ratio", Percentile(moves, 50) / echo);
        Print("server_kb_per_player", serverKilobytes / players);
    }
}
