namespace Velmoran.Game.Model;

// Finding the opening sets in a rack.
public sealed partial class VelmGameDataManipulator
{
    public const int MIN_SUM_ON_FIRST_MELD = 30;

    private const int FewestTilesToOpen = 3;

    /// <summary>
    /// The sets with which a hand could open, or null when they are worth too little. The hand is sorted, and when there is an
    /// opening it is left with the tiles that belong to no set, kept or dropped.
    /// </summary>
    public List<List<Card>>? CalculatePossibleFirstMeld(VelmRulesSet rulesSet, List<Card> hand)
    {
        if (hand.Count < FewestTilesToOpen)
            return null;

        var scripted = RunningTutorial is { } tutorial ? tutorial.GetAIInitialMeldMove(hand) : [];
        if (scripted is not [])
            return scripted;

        var byValue = FindSets(rulesSet, hand, CardSortType.Value);
        var byColor = FindSets(rulesSet, hand, CardSortType.Color);
        var kept = DropOverlaps(byValue, byColor);
        if (kept.Sum(set => set.PointValue) < MIN_SUM_ON_FIRST_MELD)
            return null;

        var used = byValue.Concat(byColor).SelectMany(set => set.Cards).Select(card => card.CardID).ToHashSet();
        hand.RemoveAll(card => used.Contains(card.CardID));
        return kept.ConvertAll(set => set.Cards);
    }

    /// <summary>Of two sets that share a tile the more valuable stays, and on equal points the one found by colour.</summary>
    private static List<Sequence> DropOverlaps(List<Sequence> byValue, List<Sequence> byColor)
    {
        List<Sequence> kept = [.. byValue, .. byColor];
        foreach (var first in byValue)
        {
            foreach (var second in byColor)
            {
                if (kept.Contains(first) && kept.Contains(second) && ShareATile(first, second))
                    kept.Remove(first.PointValue > second.PointValue ? second : first);
            }
        }

        return kept;

        static bool ShareATile(Sequence a, Sequence b) =>
            a.Cards.Exists(card => b.Cards.Exists(other => other.CardID == card.CardID));
    }

    private List<Sequence> FindSets(VelmRulesSet rules, List<Card> hand, CardSortType order)
    {
        CardSort(hand, order);
        List<Sequence> sets = [];
        var start = 0;
        while (start < hand.Count - 1)
        {
            if (FindFirstValidSeqFromCardList(rules, hand, start, enforceLength: true, out var end) is { } set)
                sets.Add(set);

            start = end + 1;
        }

        return sets;
    }
}
