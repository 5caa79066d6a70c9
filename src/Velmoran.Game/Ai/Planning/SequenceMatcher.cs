using static Velmoran.Game.Ai.VelmAIWrapper;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Game.Ai;

/// <summary>Decides which board set each proposed set grows out of, so that as few tiles as possible have to move.</summary>
internal static class SequenceMatcher
{
    /// <summary>Matches the best pair again and again. The parents are left with the tiles that no child has claimed.</summary>
    public static void Match(List<AIResultChild> children, List<AIResultParent> parents)
    {
        List<AIResultChild> open = [.. children];
        while (ChooseBestPair(open, parents) is { } best)
        {
            Claim(best.Child, parents, best.ParentIndex, best.Comparison);
            open.Remove(best.Child);
        }
    }

    private static Pairing? ChooseBestPair(List<AIResultChild> open, List<AIResultParent> parents)
    {
        Pairing? best = null;
        foreach (var child in open)
        {
            foreach (var (index, parent) in parents.Index())
            {
                var comparison = SeqComparison.CompareSeq(child, parent);
                if (!IsBetter(comparison, child, best?.Comparison)) continue;

                child.MatchRate = comparison.MatchRate;
                best = new Pairing(child, index, comparison);
            }
        }
        return best;
    }

    private static bool IsBetter(SeqComparison pair, AIResultChild child, SeqComparison? best) =>
        (pair.MatchType, best?.MatchType) switch
        {
            (SeqMatchType.Identical, _) => true,
            (_, null) => pair.Pairs.Count > 0,
            (SeqMatchType.Partial or SeqMatchType.Extended, SeqMatchType.Partial or SeqMatchType.Extended) =>
                pair.MatchRate > best?.MatchRate,
            (SeqMatchType.Partial or SeqMatchType.Extended, SeqMatchType.Modified) => true,
            (SeqMatchType.Modified, SeqMatchType.Modified) => pair.MatchRate > child.MatchRate,
            _ => false,
        };

    private static void Claim(AIResultChild child, List<AIResultParent> parents, int parentIndex, SeqComparison comparison)
    {
        var parent = parents[parentIndex];
        parent.ChildrenCount++;
        (child.MatchType, child.ParentSeq, child.ParentSeqIndex) = (comparison.MatchType, parent, parentIndex);
        child.MatchingCards = comparison.Pairs.ConvertAll(pair => pair.Child);
        if (child.MatchType == SeqMatchType.None) return;

        var claimed = comparison.Pairs.ConvertAll(pair => pair.Parent);
        child.PositioningCard = claimed.MinBy(tile => tile.PositionX);
        if (child.Type == SeqType.Value) child.Cards = [.. child.Cards.OrderBy(child.MatchingCards.Contains)];
        child.MatchStartPosition = child.Cards.FindIndex(child.MatchingCards.Contains);
        parent.Cards.RemoveAll(tile => claimed.Exists(other => other.CardID == tile.CardID));
    }

    private sealed record Pairing(AIResultChild Child, int ParentIndex, SeqComparison Comparison);
}
