namespace Velmoran.Game.Ai;

// Judging: whether the best combination is a play that the computer wants to make.
public sealed partial class Arti
{
    /// <summary>The play found so far, as the rack it leaves and the whole board; false when the computer would rather draw.</summary>
    /// <remarks>
    /// The best play that keeps every joker wins over the search's own play when that one is declined, or leaves no fewer
    /// tiles on the rack: a joker kept back must never cost tiles that the rack lays without it.
    /// </remarks>
    public bool suggestMove(out PieceSet hand, out List<PieceSet> table, out int score)
    {
        var isPlay = judgeBestCombo(out hand, out table, out score);
        if (itsJokerlessSearch?.suggestMove(out var kept, out var keptTable, out var keptScore) != true) return isPlay;

        var keptHand = kept + itsHand.jokersOnly;
        if (isPlay && itsComboComparator.Compare(hand, keptHand) < 0) return true;

        (hand, table, score) = (keptHand, keptTable, keptScore);
        return true;
    }

    private bool judgeBestCombo(out PieceSet hand, out List<PieceSet> table, out int score)
    {
        (hand, table, score) = (itsHand, [.. itsTableSets], 0);

        var combo = itsArtiter is null ? itsBestCombo : combineCombos(itsBestCombo, fixedArtiterBestCombo(itsArtiter));
        if (combo is not [var leftover, _, ..]) return false;

        var sets = combo[1..];
        var played = itsHand - leftover;
        var (jokerPoints, jokersInLastSet) = scoreJokers(sets, played.jokerCount);
        var points = played.score(itsGeometry) + jokerPoints;

        var wastesJokers = jokersInLastSet >= 2 || sets.Exists(set => set.containsFreeJoker(itsGeometry));
        if ((wastesJokers && !leftover.isEmpty) || isTooLowToOpen(points)) return false;

        if (parameters.itsHoldSmallSets && !leftover.isEmpty) takeBackSmallSets(sets, ref leftover, ref points);
        if (points == 0) return false;

        (hand, table, score) = (leftover, [.. sets, .. itsTableSets.Skip(activeSetsEnd)], points);
        return true;
    }

    private bool isTooLowToOpen(int points) => itsFirstMove && points < parameters.minFirstMoveScore;

    /// <summary>Takes the first jokers among the sets to be the ones that were played.</summary>
    private (int Points, int JokersInLastSet) scoreJokers(List<PieceSet> sets, int jokersPlayed)
    {
        var (points, jokersInLastSet) = (0, 0);
        for (var i = 0; jokersPlayed > 0 && i < sets.Count; i++)
        {
            jokersInLastSet = sets[i].specializedJokerCount;
            jokersPlayed -= jokersInLastSet;
            points += sets[i].specializedJokerScore(itsGeometry);
        }
        return (points, jokersInLastSet);
    }

    /// <summary>Low sets cost little if the game is lost, and on the board they would only help the others.</summary>
    private void takeBackSmallSets(List<PieceSet> sets, ref PieceSet leftover, ref int points)
    {
        for (var i = sets.Count - 1; i >= 0; i--)
        {
            var setPoints = sets[i].score(itsGeometry);
            if (setPoints >= SearchParameters.minSetScore || isTooLowToOpen(points - setPoints)) continue;

            // That the rack holds the same faces isn't enough: they may be the twins of a set that lies on the board.
            if (!(itsHand - leftover).contains(PieceSet.piecesInSet(sets[i]))) continue;

            points -= setPoints;
            leftover.addSpecialized(sets[i]);
            sets.RemoveAt(i);
        }
    }
}
