/*
 * Draws random but reproducible positions for the planning tests: all randomness comes from the
 * caller's Random, so a seed gives the same series again. Draw repeats TryDraw until the tiles fit
 * into one set of tiles, and TryDraw builds legal runs and groups, swaps some tiles for jokers and
 * fills a rack that has something to do with them. Lay then puts the text form on a TestTable, and
 * ToString writes it as a test case.
 */
using Velmoran.Game.Model;
using Velmoran.Tests.Model;

namespace Velmoran.Tests.Ai;

/// <summary>
/// A random board of runs and groups that hold the given number of jokers, and a rack with tiles that fit it, written as a
/// case can take it: board sets apart by "|", two to a row.
/// </summary>
internal sealed record JokerPosition(string Board, string Rack, string OtherRack, bool HasMelded, int Difficulty)
{
    private const string Colors = "LBYR";

    /// <summary>
    /// Follows the parameter order of the theory that replays such positions. OtherRack is left
    /// out, as that theory supplies its own.
    /// </summary>
    public override string ToString() => $"[InlineData(\"{Board}\", \"{Rack}\", {(HasMelded ? "true" : "false")}, {Difficulty})]";

    public static JokerPosition Draw(Random random, int jokers)
    {
        while (true)
        {
            if (TryDraw(random, jokers) is { } position) return position;
        }
    }

    public TestTable Lay()
    {
        var table = new TestTable().Rack(0, Rack).Rack(1, OtherRack);
        table.Client(0).FirstMeldPlaced = HasMelded;
        // Set 2 goes to row 1, column 0, and set 3 to row 1, column 8. Drawn sets have at most six
        // tiles, so a gap stays between neighbours and they aren't read as one set.
        foreach (var (index, set) in Board.Split('|').Index())
            table.Board(index / 2, set, column: index % 2 * 8);
        return table;
    }

    /// <summary>
    /// Returns null when the draw needs more copies of a face than exist.
    /// </summary>
    private static JokerPosition? TryDraw(Random random, int jokers)
    {
        Dictionary<string, int> pool = [];
        foreach (var face in from color in Colors from number in Enumerable.Range(1, 13) select $"{color}{number}")
            pool[face] = 2;
        pool["J"] = 2;

        // The list must be built here: a lazy sequence would draw new sets at each enumeration and
        // lose the jokers written into them.
        var sets = Enumerable.Range(0, random.Next(1, 5)).Select(_ => random.Next(2) == 0 ? Run(random) : Group(random)).ToList();
        // A place that already holds a joker is skipped without counting, so exactly the given
        // number is placed. Up to two jokers leave a real tile in every set, since the smallest
        // has three.
        for (var placed = 0; placed < jokers;)
        {
            var set = sets[random.Next(sets.Count)];
            var index = random.Next(set.Count);
            if (set[index] == "J") continue;

            set[index] = "J";
            placed++;
        }

        // Tiles that fit the board's sets, and pairs that would make a set with one of its jokers.
        List<string> fitting = [.. sets.SelectMany(Neighbours)];
        List<string> rack = [];
        // The limit is drawn anew at each check and is at least 1, so the rack is never empty; a
        // pair added to six tiles can bring it to eight.
        while (rack.Count < random.Next(1, 8))
        {
            rack.AddRange(random.Next(4) switch
            {
                0 => PairForAJoker(random),
                1 => [RandomFace(random)],
                _ => [fitting[random.Next(fitting.Count)]],
            });
        }
        if (random.Next(10) == 0) rack.Add("J");

        var other = RandomFace(random);
        foreach (var face in sets.SelectMany(set => set).Concat(rack).Append(other))
        {
            // A third copy of a face, or a third joker, takes its count to -1 and discards the
            // whole position.
            if (--pool[face] < 0) return null;
        }

        return new JokerPosition(
            string.Join('|', sets.Select(set => string.Join(' ', set))),
            string.Join(' ', rack),
            other,
            random.Next(8) > 0,
            random.Next(2));
    }

    private static List<string> Run(Random random)
    {
        var length = random.Next(3, 7);
        // The run ends at 13 at the latest: with length 6 the start is at most 8.
        var start = random.Next(1, 15 - length);
        var color = Colors[random.Next(4)];
        return [.. Enumerable.Range(start, length).Select(number => $"{color}{number}")];
    }

    private static List<string> Group(Random random)
    {
        var number = random.Next(1, 14);
        return [.. Colors.OrderBy(_ => random.Next()).Take(random.Next(3, 5)).Select(color => $"{color}{number}")];
    }

    /// <summary>Faces that a set takes, or that its jokers stand for.</summary>
    private static IEnumerable<string> Neighbours(List<string> set)
    {
        var real = set.Where(face => face != "J").ToList();
        if (real.Count == 0) yield break;

        var (color, number) = (real[0][0], int.Parse(real[0][1..]));
        // A run whose other tiles all became jokers also passes this test and is treated as a
        // group, since its one real tile doesn't tell which it was.
        if (real.All(face => int.Parse(face[1..]) == number))
        {
            foreach (var other in Colors) yield return $"{other}{number}";
            yield break;
        }

        // Finds the number of the first place even if a joker holds it. For J R5 R6 it is 5 - 1 =
        // 4, and the candidates reach two past either end, from 2 to 8.
        var first = number - set.IndexOf(real[0]);
        foreach (var candidate in Enumerable.Range(first - 2, set.Count + 4).Where(n => n is >= 1 and <= 13))
            yield return $"{color}{candidate}";
    }

    private static List<string> PairForAJoker(Random random)
    {
        // The number stops at 12 so that its successor still exists.
        var (color, number) = (Colors[random.Next(4)], random.Next(1, 13));
        return random.Next(2) == 0
            ? [$"{color}{number}", $"{color}{number + 1}"]
            : [.. Colors.Where(other => other != color).OrderBy(_ => random.Next()).Take(2).Select(other => $"{other}{number}")];
    }

    private static string RandomFace(Random random) => $"{Colors[random.Next(4)]}{random.Next(1, 14)}";
}
