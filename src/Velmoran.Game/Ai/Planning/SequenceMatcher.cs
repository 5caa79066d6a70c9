using Velmoran.Game.Model;
using static Velmoran.Game.Ai.VelmAIWrapper;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Game.Ai;

/// <summary>Decides which board set each proposed set grows out of, so that as few tiles as possible have to move.</summary>
internal static class SequenceMatcher
{
    /// <summary>
    /// Matches the best pair again and again. The parents are left with the tiles that no child keeps where they lie. Laid
    /// anew, only a board set that stays as it is keeps its place, and every other proposed set is built afresh.
    /// </summary>
    public static void Match(List<AIResultChild> children, List<AIResultParent> parents, bool anew = false)
    {
        List<AIResultChild> open = [.. children];
        while (ChooseBestPair(open, parents, anew) is { } best)
        {
            Claim(best.Child, parents, best.ParentIndex, best.Comparison);
            open.Remove(best.Child);
        }

        foreach (var (index, parent) in parents.Index())
        {
            KeepOneInPlace(
                children.FindAll(child => child.ParentSeqIndex == index && child.MatchType != SeqMatchType.None), parent);
        }
    }

    private static Pairing? ChooseBestPair(List<AIResultChild> open, List<AIResultParent> parents, bool anew)
    {
        Pairing? best = null;
        foreach (var child in open)
        {
            foreach (var (index, parent) in parents.Index())
            {
                var comparison = SeqComparison.CompareSeq(child, parent);
                if (anew ? comparison.MatchType != SeqMatchType.Identical : !IsBetter(comparison, child, best?.Comparison))
                    continue;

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

        child.ClaimedCards = comparison.Pairs.ConvertAll(pair => pair.Parent);
        child.PositioningCard = child.ClaimedCards.MinBy(tile => tile.PositionX);
        if (child.Type == SeqType.Value) child.Cards = [.. child.Cards.OrderBy(child.MatchingCards.Contains)];
        child.MatchStartPosition = child.Cards.FindIndex(child.MatchingCards.Contains);
        parent.Cards.RemoveAll(tile => child.ClaimedCards.Exists(other => other.CardID == tile.CardID));
    }

    /// <summary>
    /// The referee never cuts a row of tiles in two, so of the proposed sets that grow out of one board set only one can do
    /// so where it lies, and only if its tiles there lie side by side (a group closes up when it loses one): the others are
    /// laid anew. Sets that merely share the board set out between them stay together, as they are that set.
    /// </summary>
    private static void KeepOneInPlace(List<AIResultChild> inPlace, AIResultParent parent)
    {
        var isDivision = parent.Cards.Count == 0
            && inPlace.TrueForAll(child => child.MatchType is SeqMatchType.Partial or SeqMatchType.Identical);
        if (isDivision) return;

        var kept = inPlace.Where(StaysWhole).MaxBy(child => child.ClaimedCards.Count);
        foreach (var child in inPlace.Where(child => child != kept))
        {
            parent.ChildrenCount--;
            parent.Cards.AddRange(child.ClaimedCards);
            (child.MatchType, child.PositioningCard, child.ClaimedCards) = (SeqMatchType.None, null, []);
        }

        // The tiles are taken in the order in which they lie.
        parent.Cards.Sort((a, b) => a.PositionX.CompareTo(b.PositionX));
    }

    /// <summary>
    /// Whether the tiles that a set keeps stay one row of tiles once the others have left. A run keeps only tiles side by
    /// side. A group may keep tiles with others between them if two of its own are real: then it stays a group as the others
    /// leave, and the referee closes each gap.
    /// </summary>
    private static bool StaysWhole(AIResultChild child) => Span(child.ClaimedCards) == child.ClaimedCards.Count
        || (child.Type == SeqType.Value && child.ClaimedCards.Count(tile => !tile.Value.IsJoker) >= 2);

    private static int Span(List<Card> tiles) => tiles.Max(tile => tile.PositionX) - tiles.Min(tile => tile.PositionX) + 1;

    private sealed record Pairing(AIResultChild Child, int ParentIndex, SeqComparison Comparison);
}
