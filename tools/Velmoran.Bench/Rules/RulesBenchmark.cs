using System.CommandLine;
using Velmoran.Game.Model;
using Velmoran.Harness;
using static Velmoran.Bench.Figures;

namespace Velmoran.Bench;

/// <summary>Plays whole games among computer players and measures the referee and the search.</summary>
internal static class RulesBenchmark
{
    private const int WarmUpGames = 4;
    private const string ComputerNote = "A computer player ";
    private const string LaidAnew = ComputerNote + "lays its board anew";
    private const string Plainer = ComputerNote + "lays a plainer play";
    private const string Draws = ComputerNote + "draws";

    public static Command Command()
    {
        var games = new Option<int>("--games") { Description = "How many games to play.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "The seed of the first game.", DefaultValueFactory = _ => 1 };
        var command = new Command("rules", "Regular games of two to four computer players, at each difficulty in turn.") { games, seed };
        command.SetAction(parsed => Run(parsed.GetValue(games), parsed.GetValue(seed)));
        return command;
    }

    private static void Run(int count, int seed)
    {
        // Compiling the code on first use would otherwise pass for a long slice.
        for (var i = 0; i < WarmUpGames; i++) Play(seed - 1 - i, i);

        List<TimedGame> games = [.. Enumerable.Range(0, count).Select(i => Play(seed + i, i))];
        var searches = games.SelectMany(game => game.Searches).ToList();
        var rejections = games.Sum(game => game.Rejections.Count);
        var fallbacks = games.Sum(game => game.Fallbacks);

        Print("games", games.Count);
        Print("unfinished_games", games.Count(game => !game.IsOver));
        Print("rejected_plans_percent", 100.0 * rejections / Math.Max(1, games.Sum(game => game.Plans)));
        Print("plan_fallbacks", fallbacks);
        Print("plan_rebuilds", games.Sum(game => game.Rebuilds));
        Print("move_us_p50", Percentile(games.SelectMany(game => game.Moves), 50).TotalMicroseconds);
        Print("search_ms_p50", Percentile(searches, 50).TotalMilliseconds);
        Print("search_ms_p99", Percentile(searches, 99).TotalMilliseconds);
        Print("longest_slice_ms", games.Max(game => game.LongestSlice).TotalMilliseconds);
        Print("rack_joker_positions", games.Sum(game => game.JokerPositions));
        Print("rack_joker_missed_plays", games.Sum(game => game.MissedJokerPlays));
        foreach (var difficulty in Difficulty.All)
        {
            Print($"rack_joker_missed_plays_{difficulty.NameKey}",
                games.Where(game => game.Difficulty == difficulty.Value).Sum(game => game.MissedJokerPlays));
        }

        Print("rack_joker_fewer_tiles", games.Sum(game => game.FewerJokerTiles));
    }

    private static TimedGame Play(int seed, int index)
    {
        // The real clock, so that slices and budgets end as they do in the window.
        using var device = new HeadlessDevice();
        using var runtime = new Runtime(device, TimeProvider.System, seed);
        var game = new TimedGame(difficulty: Difficulty.All[index % Difficulty.All.Count].Value, players: 2 + index % 3);
        game.PlayToEnd();

        // A board that the computer found but whose steps the referee would refuse never reaches the referee: it is laid
        // anew, or gives way to a plainer play, or to a tile taken, and only leaves a line in the log.
        List<string> notes = [.. from entry in device.Log where entry.Message.StartsWith(ComputerNote, StringComparison.Ordinal)
                                 select entry.Message];
        game.Rebuilds = notes.Count(note => note.StartsWith(LaidAnew, StringComparison.Ordinal));
        game.Fallbacks = notes.Count(note =>
            note.StartsWith(Plainer, StringComparison.Ordinal) || note.StartsWith(Draws, StringComparison.Ordinal));
        game.Rejections.AddRange(notes.Where(note => note.StartsWith(Draws, StringComparison.Ordinal)));
        game.Rejections.ForEach(reason => Console.Error.WriteLine($"seed {seed}: {reason}"));
        notes.Where(note => !note.StartsWith(Draws, StringComparison.Ordinal)).ToList()
            .ForEach(note => Console.Error.WriteLine($"seed {seed}: {note}"));
        return game;
    }
}
