using Velmoran.Game.Model;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Game.Ai;

/// <summary>
/// The plainest plays of a rack: its own sets laid as new ones, and its tiles added at the ends of the sets that lie. They
/// keep the rack's jokers, and are judged as the search judges its plays: a first meld must reach its points, a player that
/// keeps low sets back keeps them, and no play that leaves tiles on the rack leaves a set that could give up a joker, or a
/// board group that holds one.
/// </summary>
/// <param name="analyzed">The referee's judgement of a row of tiles, with its points.</param>
/// <param name="openingPoints">
/// For a player that plays as on a first meld, from the rack alone: the points that the play must reach. Null for one that
/// may add to the sets that lie.
/// </param>
/// <param name="holdsSmallSets">Whether sets worth less than <see cref="SearchParameters.minSetScore"/> stay on the rack.</param>
internal sealed class SimplePlay(Func<List<Card>, Sequence> analyzed, int? openingPoints, bool holdsSmallSets)
{
    /// <summary>Whole boards, each the sets that lie with the play laid: the fullest play first.</summary>
    public IEnumerable<List<List<Card>>> Plays(List<Card> rack, List<List<Card>> board)
    {
        var extends = openingPoints is null;
        var sets = RackSets([.. rack.Where(tile => !tile.Value.IsJoker)]);
        List<(List<List<Card>> Sets, bool Extends)> tries = extends ? [(sets, true), (sets, false), ([], true)] : [(sets, false)];
        foreach (var (laid, extending) in tries)
        {
            if (Judged(rack, board, laid, extending) is { } play) yield return play;
        }
    }

    private List<List<Card>>? Judged(List<Card> rack, List<List<Card>> board, List<List<Card>> sets, bool extends)
    {
        var (table, left) = Laid(rack, board, sets, extends);
        if (left.Count > 0 && holdsSmallSets && KeepSmallSetsBack(sets) is var kept && kept.Count < sets.Count)
        {
            sets = kept;
            (table, left) = Laid(rack, board, sets, extends);
        }

        if (left.Count == rack.Count || Points(sets) < (openingPoints ?? 0)) return null;

        var wastesAJoker = table.Index()
            .Any(set => HasFreeJoker(set.Item) || (set.Index < board.Count && IsGroupWithJoker(set.Item)));
        return left.Count == 0 || !wastesAJoker ? table : null;
    }

    private (List<List<Card>> Table, List<Card> Left) Laid(
        List<Card> rack, List<List<Card>> board, List<List<Card>> sets, bool extends)
    {
        List<List<Card>> table = [.. board.Select(set => set.ToList()), .. sets.Select(set => set.ToList())];
        List<Card> left = [.. rack.Where(tile => !sets.Exists(set => set.Exists(laid => ReferenceEquals(laid, tile))))];
        for (var grew = extends; grew;)
        {
            grew = false;
            foreach (var tile in left.Where(tile => !tile.Value.IsJoker).ToList())
            {
                if (!table.Exists(set => TryAdd(set, tile))) continue;

                left.Remove(tile);
                grew = true;
            }
        }
        return (table, left);
    }

    /// <summary>Adds the tile after the set, or in front of it, where it keeps the set whole.</summary>
    private bool TryAdd(List<Card> set, Card tile)
    {
        foreach (List<Card> grown in (List<Card>[])[[.. set, tile], [tile, .. set]])
        {
            if (!IsSound(grown)) continue;

            set.Clear();
            set.AddRange(grown);
            return true;
        }
        return false;
    }

    /// <summary>Low sets go back on the rack, as long as what stays reaches the opening's points.</summary>
    private List<List<Card>> KeepSmallSetsBack(List<List<Card>> sets)
    {
        List<List<Card>> kept = [.. sets];
        for (var i = kept.Count - 1; i >= 0; i--)
        {
            var points = analyzed(kept[i]).PointValue;
            if (points < SearchParameters.minSetScore && Points(kept) - points >= (openingPoints ?? 0)) kept.RemoveAt(i);
        }
        return kept;
    }

    /// <summary>The rack's longest runs and fullest groups, one after another, as long as any is left.</summary>
    private List<List<Card>> RackSets(List<Card> tiles)
    {
        List<List<Card>> sets = [];
        while (Candidates(tiles).Where(IsSound).MaxBy(set => (set.Count, analyzed(set).PointValue)) is { } best)
        {
            sets.Add(best);
            tiles.RemoveAll(tile => best.Exists(laid => ReferenceEquals(laid, tile)));
        }
        return sets;
    }

    private static IEnumerable<List<Card>> Candidates(List<Card> tiles)
    {
        var faces = tiles.DistinctBy(tile => (tile.Value.Color, tile.Value.NumericValue)).ToList();
        foreach (var group in faces.GroupBy(tile => tile.Value.NumericValue)) yield return [.. group];

        foreach (var colour in faces.GroupBy(tile => tile.Value.Color))
        {
            List<Card> run = [];
            foreach (var tile in colour.OrderBy(tile => tile.Value.NumericValue))
            {
                if (run is [.., var last] && tile.Value.NumericValue != last.Value.NumericValue + 1)
                {
                    yield return run;
                    run = [];
                }
                run.Add(tile);
            }
            yield return run;
        }
    }

    private int Points(List<List<Card>> sets) => sets.Sum(set => analyzed(set).PointValue);

    private bool IsSound(List<Card> tiles) => analyzed(tiles) is { IsValidLogic: true, IsValidLength: true };

    /// <summary>A board group keeps its joker only until someone can use it: the search never lets it lie as a group.</summary>
    private static bool IsGroupWithJoker(List<Card> set) => set.Exists(tile => tile.Value.IsJoker)
        && set.Where(tile => !tile.Value.IsJoker).DistinctBy(tile => tile.Value.NumericValue).Count() == 1;

    /// <summary>Whether the set stays whole without one of its jokers, which the next player could then take.</summary>
    private bool HasFreeJoker(List<Card> set) => set.Index()
        .Any(entry => entry.Item.Value.IsJoker && IsSound([.. set[..entry.Index], .. set[(entry.Index + 1)..]]));
}
