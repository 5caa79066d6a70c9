using Velmoran.Game.Model;
using static Velmoran.Game.Ai.VelmAIWrapper;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Game.Ai;

/// <summary>What a proposed set (the child) and a board set (the parent) have in common.</summary>
internal sealed record SeqComparison(SeqMatchType MatchType, float MatchRate, List<(Card Child, Card Parent)> Pairs)
{
    public static SeqComparison CompareSeq(Sequence child, Sequence parent)
    {
        if (!AreOfOneKind(child, parent)) return new(SeqMatchType.None, 0, AllPairs(child.Cards, parent.Cards));

        var pairs = child.Type == SeqType.Value || DifferOnlyInJokerEnd(child.Cards, parent.Cards)
            ? PairsInAnyOrder(child.Cards, parent.Cards)
            : PairsInStep(child.Cards, parent.Cards);

        // Jokers may stand for other numbers in each run: a run that has only jokers in common with a board run has no place
        // in its row, and is laid anew.
        if (child.Type != SeqType.Value && pairs.TrueForAll(pair => pair.Item1.Value.IsJoker)) pairs = [];

        var (paired, childCount, parentCount) = (pairs.Count, child.Cards.Count, parent.Cards.Count);
        var (type, rate) = (AllOfChild: paired == childCount, AllOfParent: paired == parentCount) switch
        {
            _ when paired <= 1 => (SeqMatchType.None, 0f),
            (true, true) => (SeqMatchType.Identical, 0f),
            (true, false) => (SeqMatchType.Partial, (float)paired / parentCount),
            (false, true) => (SeqMatchType.Extended, (float)paired / childCount),
            (false, false) => (SeqMatchType.Modified, (float)paired / childCount),
        };
        return new(type, rate, pairs);
    }

    private static bool AreOfOneKind(Sequence a, Sequence b) => a.Type == b.Type && a.Type switch
    {
        SeqType.Color => a.Color == b.Color,
        SeqType.Value => a.NumericValue == b.NumericValue,
        _ => true,
    };

    /// <summary>A joker may lie at either end of the same tiles. Among other tiles, its place matters like any tile's.</summary>
    private static bool DifferOnlyInJokerEnd(List<Card> child, List<Card> parent) =>
        child.Count == parent.Count && HasJokerAtAnEnd(child) && HasJokerAtAnEnd(parent)
        && PairsInAnyOrder(child, parent).Count == child.Count;

    private static bool HasJokerAtAnEnd(List<Card> tiles) => tiles[0].Value.IsJoker || tiles[^1].Value.IsJoker;

    private static List<(Card, Card)> AllPairs(List<Card> child, List<Card> parent) =>
        [.. child.SelectMany(tile => parent.Where(tile.Equals), (tile, twin) => (tile, twin))];

    private static List<(Card, Card)> PairsInAnyOrder(List<Card> child, List<Card> parent)
    {
        List<(Card, Card)> pairs = [];
        List<Card> unpaired = [.. parent];
        foreach (var tile in child)
        {
            var index = unpaired.IndexOf(tile);
            if (index < 0) continue;

            pairs.Add((tile, unpaired[index]));
            unpaired.RemoveAt(index);
        }
        return pairs;
    }

    /// <summary>Lines the runs up at their first common face and keeps the last unbroken stretch of equal faces.</summary>
    private static List<(Card, Card)> PairsInStep(List<Card> child, List<Card> parent)
    {
        List<(Card, Card)> pairs = [];
        var anchor = child.FindIndex(parent.Contains);
        if (anchor < 0) return pairs;

        var wasEqual = true;
        foreach (var (tile, opposite) in child.Skip(anchor).Zip(parent.Skip(parent.IndexOf(child[anchor]))))
        {
            var isEqual = tile.Equals(opposite);
            if (isEqual && !wasEqual) pairs.Clear();
            if (isEqual) pairs.Add((tile, opposite));
            wasEqual = isEqual;
        }
        return pairs;
    }
}
