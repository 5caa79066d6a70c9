using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Text.Json;
using static Velmoran.Bench.Figures;

namespace Velmoran.Bench;

/// <summary>Fills the room server with tables of four and measures how long a move takes to get round a table.</summary>
internal static class RoomsBenchmark
{
    public const string PlayersCommandName = "rooms-players";

    private const int TablesFilledAtOnce = 16;

    /// <summary>Enough for a steady median, and few enough to add little to the load.</summary>
    private const int TablesWithEchoes = 250;

    /// <summary>
    /// The players stand for as many machines, which would never all pause together. In one process they would: each collection
    /// there holds up every player, so they are shared among processes of about this many.
    /// </summary>
    private const int PlayersPerProcess = 1000;

    /// <summary>Played but not timed: all processes are still compiling their hot paths.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(6);

    private static readonly TimeSpan LostAfter = TimeSpan.FromSeconds(5);

    public static Command Command()
    {
        var players = new Option<int>("--players") { Description = "How many players connect.", DefaultValueFactory = _ => 10_000 };
        var seconds = new Option<int>("--seconds") { Description = "How long they are timed.", DefaultValueFactory = _ => 30 };
        var command = new Command("rooms", "Tables of four signed-in players on a server of its own, each with a move every 2 s.") { players, seconds };
        command.SetAction(async (parsed, cancel) =>
        {
            await RunAsync(
                Math.Max(1, parsed.GetValue(players) / BenchTable.Seats), TimeSpan.FromSeconds(parsed.GetValue(seconds)), cancel);
            return 0;
        });
        return command;
    }

    /// <summary>What each process of players runs: its share of the tables, with the game read from its input.</summary>
    public static Command PlayersCommand()
    {
        var server = new Option<string>("--server") { Required = true };
        var first = new Option<int>("--first") { Required = true };
        var step = new Option<int>("--step") { Required = true };
        var tableCount = new Option<int>("--table-count") { Required = true };
        var seconds = new Option<int>("--seconds") { Required = true };
        var command = new Command(PlayersCommandName, "One share of the players of the rooms benchmark.")
        {
            server, first, step, tableCount, seconds,
        };
        command.Hidden = true;
        command.SetAction(async (parsed, cancel) =>
        {
            var share = new TableShare(parsed.GetValue(first), parsed.GetValue(step), parsed.GetValue(tableCount));
            await PlayShareAsync(new Uri(parsed.GetRequiredValue(server)), share, TimeSpan.FromSeconds(parsed.GetValue(seconds)), cancel);
            return 0;
        });
        return command;
    }

    private static async Task RunAsync(int tableCount, TimeSpan duration, CancellationToken cancel)
    {
        string game = JsonSerializer.Serialize(SampleGame.Play());
        // Its players need no password that resists guessing.
        using var server = new ServerProcess("--Velmoran:PasswordIterations", "1");
        await server.WaitUntilHealthyAsync(cancel);
        double idleKilobytes = server.ResidentKilobytes;

        int processCount = Math.Max(1, (int)Math.Ceiling((double)tableCount * BenchTable.Seats / PlayersPerProcess));
        List<PlayerProcess> processes = [];
        try
        {
            for (int i = 0; i < processCount; i++)
                processes.Add(PlayerProcess.Start(server.Address, new TableShare(i, processCount, tableCount), duration, game));

            await Task.WhenAll(processes.Select(process => process.WaitUntilFilledAsync(cancel)));
            long start = Stopwatch.GetTimestamp();
            processes.ForEach(process => process.Begin(start));
            var shares = await Task.WhenAll(processes.Select(process => process.ResultAsync(cancel)));
            Report(shares, tableCount * BenchTable.Seats, server, idleKilobytes);
        }
        finally
        {
            await Task.WhenAll(processes.Select(process => process.DisposeAsync().AsTask()));
        }
    }

    private static async Task PlayShareAsync(Uri server, TableShare share, TimeSpan duration, CancellationToken cancel)
    {
        var output = new StreamWriter(Console.OpenStandardOutput());
        var game = JsonSerializer.Deserialize<SampleGame>(await Console.In.ReadLineAsync(cancel) ?? "")
            ?? throw new InvalidOperationException("No game was given.");

        List<int> numbers = [.. share.Numbers];
        using var backend = new HttpClient { BaseAddress = server };
        List<BenchTable> tables = numbers.ConvertAll(i => new BenchTable(i, server, backend, game));
        int atOnce = Math.Max(1, TablesFilledAtOnce * tables.Count / share.TableCount);
        var filling = new ParallelOptions { MaxDegreeOfParallelism = atOnce, CancellationToken = cancel };
        await Parallel.ForEachAsync(tables, filling, async (table, token) =>
        {
            // A server that holds no more refuses the rest, which then count as players missing.
            try
            {
                await table.FillAsync(token);
            }
            catch (Exception refused) when (refused is HttpRequestException or WebSocketException or InvalidOperationException)
            {
            }
        });
        await output.WriteLineAsync(PlayerProcess.Filled);
        await output.FlushAsync(cancel);

        long start = long.Parse(await Console.In.ReadLineAsync(cancel) ?? "", CultureInfo.InvariantCulture);
        int echoEvery = Math.Max(1, share.TableCount / TablesWithEchoes);
        await Task.WhenAll(tables.Select((table, k) =>
        {
            int i = numbers[k];
            return table.IsFilled
                ? table.PlayAsync((double)i / share.TableCount, WarmUp + duration, withEchoes: i % echoEvery == 0, cancel)
                : Task.CompletedTask;
        }));
        SpinWait.SpinUntil(() => tables.TrueForAll(table => table.MovesOnTheirWay == 0), LostAfter);

        var result = new ShareResult(
            Timed(tables.SelectMany(table => table.Moves)),
            Timed(tables.SelectMany(table => table.Echoes)),
            tables.Sum(table => table.MovesOnTheirWay),
            tables.Sum(table => table.ConnectedPlayers));
        await output.WriteLineAsync(JsonSerializer.Serialize(result));
        await output.FlushAsync(cancel);

        // Connected until the server's memory has been read.
        await Console.In.ReadLineAsync(cancel);
        await Parallel.ForEachAsync(tables, filling, (table, _) => table.DisposeAsync());

        List<long> Timed(IEnumerable<(long SentAt, TimeSpan Took)> samples) =>
        [
            .. from sample in samples
               where Stopwatch.GetElapsedTime(start, sample.SentAt) >= WarmUp
               select sample.Took.Ticks,
        ];
    }

    /// <param name="shares">What each process of players measured.</param>
    /// <param name="asked">How many players were to connect.</param>
    /// <param name="server">The server, still with all of its players.</param>
    /// <param name="idleKilobytes">What the server held before the first player came.</param>
    private static void Report(IReadOnlyList<ShareResult> shares, int asked, ServerProcess server, double idleKilobytes)
    {
        var moves = shares.SelectMany(share => share.MoveTicks).Select(TimeSpan.FromTicks).ToList();
        var echo = Percentile(shares.SelectMany(share => share.EchoTicks).Select(TimeSpan.FromTicks), 50);
        int players = shares.Sum(share => share.Players);

        Print("players", players);
        Print("players_asked", asked);
        Print("lost_moves", shares.Sum(share => share.LostMoves));
        Print("move_ms_p50", Percentile(moves, 50).TotalMilliseconds);
        Print("move_ms_p99", Percentile(moves, 99).TotalMilliseconds);
        Print("echo_ms_p50", echo.TotalMilliseconds);
        Print("latency_ratio", Percentile(moves, 50) / echo);
        // The peak, which is what the operator must have: memory that the collector has not yet taken back is memory all the same.
        double peak = server.PeakKilobytes;
        Print("server_peak_mb", peak / 1024);
        Print("server_end_mb", server.ResidentKilobytes / 1024);
        Print("server_kb_per_player", (peak - idleKilobytes) / Math.Max(1, players));
        Print("server_survived", server.HasExited ? 0 : 1);
    }
}

/// <summary>
/// Every <paramref name="Step"/>th of the run's tables from <paramref name="First"/> on. Their moves are spread over the whole
/// interval, as are those of all the tables.
/// </summary>
internal readonly record struct TableShare(int First, int Step, int TableCount)
{
    public IEnumerable<int> Numbers
    {
        get
        {
            for (int i = First; i < TableCount; i += Step)
                yield return i;
        }
    }
}

/// <summary>What one process of players measured after the warm-up: times in ticks, moves still unseen, players connected.</summary>
internal sealed record ShareResult(List<long> MoveTicks, List<long> EchoTicks, int LostMoves, int Players);
