using Velmoran.Game.Model;
using static Velmoran.Game.Ai.VelmAIWrapper;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Game.Ai;

/// <summary>Writes the steps of one plan: fetches each proposed set's missing tiles, a handful at a time as a person would.</summary>
/// <param name="parents">The board's sets, before any tile of them is claimed.</param>
/// <param name="rack">The player's tiles.</param>
/// <param name="isValidSet">The referee's opinion of a row of tiles.</param>
/// <param name="largestGroup">The most tiles that a group can hold: one of each colour.</param>
internal sealed class StepBuilder(
    List<AIResultParent> parents, List<Card> rack, Func<List<Card>, bool> isValidSet, int largestGroup)
{
    private readonly List<VelmAIMove> _steps = [];
    private readonly List<Card> _rack = [.. rack];

    /// <summary>The board as the steps so far leave it, which tells after which steps the turn could be cut short.</summary>
    private readonly List<List<Card>> _board = parents.ConvertAll(parent => parent.Cards.ToList());

    /// <summary>The steps for the matched children, or null when a tile is nowhere to be found.</summary>
    public List<VelmAIMove>? Build(IEnumerable<AIResultChild> children)
    {
        List<AIResultChild> pending = [.. children.OrderBy(child => child.MatchingCards.Count)];
        while (pending.Count > 0)
        {
            // On the board a group cannot hold a tile more than it has colours, not even for a moment: the referee would
            // split it. So a group grows only once the tiles that other sets take out of it have left.
            var child = pending.Find(child => !WouldOverfill(child)) ?? pending[0];
            pending.Remove(child);
            if (!TryBuild(child)) return null;
            if (_steps is [.., var last]) last.IsGameDataValidAfterMove = _board.Where(set => set.Count > 0).All(isValidSet);
        }
        return [.. _steps.SelectMany(SplitBySource)];
    }

    private bool WouldOverfill(AIResultChild child) =>
        child is { Type: SeqType.Value, MatchType: SeqMatchType.Extended or SeqMatchType.Modified }
        && _board[child.ParentSeqIndex].Count + child.Cards.Count - child.MatchingCards.Count > largestGroup;

    /// <summary>The index in a run at which its matched tiles begin. A group's tiles are put in front of its matched ones.</summary>
    private static int MatchedOffset(AIResultChild child) =>
        child.Type == SeqType.Value ? 0 : child.Cards.FindIndex(tile => ReferenceEquals(tile, child.MatchingCards[0]));

    /// <summary>Cuts a step wherever its tiles could not be picked up in one go.</summary>
    private static IEnumerable<VelmAIMove> SplitBySource(VelmAIMove step)
    {
        List<VelmAIMove> parts = [];
        foreach (var (index, move) in step.CardMoves.Index())
        {
            if (index == 0 || !LieTogether(step.CardMoves[index - 1], move))
                parts.Add(new VelmAIMove { TargetSeq = step.TargetSeq, TargetPosition = step.TargetPosition + index });
            parts[^1].CardMoves.Add(move);
        }

        // A set grows outward from the tiles that lie already.
        if (step.TargetPosition < 0) parts.Reverse();
        parts[^1].IsGameDataValidAfterMove = step.IsGameDataValidAfterMove;
        return parts;
    }

    /// <summary>
    /// Board tiles go together only in the order in which they lie: the referee closes the gap that they leave in a group
    /// only then.
    /// </summary>
    private static bool LieTogether(AIMoveCard a, AIMoveCard b) => a.IsFromBoard == b.IsFromBoard
        && (!a.IsFromBoard || (a.Card.PositionY == b.Card.PositionY && b.Card.PositionX - a.Card.PositionX == 1));

    private bool TryBuild(AIResultChild child)
    {
        switch (child.MatchType)
        {
            case SeqMatchType.None:
                return TryLayNewSet(child);
            case SeqMatchType.Extended or SeqMatchType.Modified:
                return TryGrowSet(child);
            case SeqMatchType.Partial:
                _board[child.ParentSeqIndex].RemoveAll(child.Cards.Contains);
                _board.Add([.. child.Cards]);
                return true;
            default:
                return true;
        }
    }

    private bool TryLayNewSet(AIResultChild child)
    {
        var step = new VelmAIMove { TargetSeq = child };
        foreach (var face in child.Cards)
        {
            if (FindCardToFillSeq(face) is not { } move) return false;
            step.CardMoves.Add(move);
        }

        _steps.Add(step);
        _board.Add([.. child.Cards]);
        return true;
    }

    private bool TryGrowSet(AIResultChild child)
    {
        var offset = MatchedOffset(child);
        var grown = _board[child.ParentSeqIndex];
        VelmAIMove? step = null;
        foreach (var (index, face) in child.Cards.Index())
        {
            if (child.MatchingCards.Exists(matched => ReferenceEquals(matched, face)))
            {
                step = null;
                continue;
            }

            if (FindCardToFillSeq(face) is not { } move) return false;
            if (step is null) _steps.Add(step = new VelmAIMove { TargetSeq = child, TargetPosition = index - offset });
            step.CardMoves.Add(move);
            grown.Insert(index == child.Cards.Count - 1 ? grown.Count : Math.Min(index, grown.Count), move.Card);
        }
        return true;
    }

    /// <summary>Takes a tile with the given face: an unclaimed one of the board if there is one, else one of the rack.</summary>
    private AIMoveCard? FindCardToFillSeq(Card face)
    {
        var origin = parents.FindIndex(parent => parent.Cards.Contains(face));
        var source = origin < 0 ? _rack : parents[origin].Cards;
        if (source.Find(face.Equals) is not { } tile) return null;

        source.Remove(tile);
        if (origin >= 0) _board[origin].Remove(tile);
        return new AIMoveCard(tile, origin);
    }
}
