namespace Velmoran.Game.Ai;

// One step is a depth-first walk that can take seconds, so it keeps its own stack and can pause at any node. The levels are
// reused: walking allocates nothing but the combinations that beat the best.
public sealed partial class Artiter
{
    private const int NODES_PER_CALL = 1000;

    private readonly List<Level> itsLevels = [];

    /// <summary>The number of sets on the path being walked; 0 between steps.</summary>
    private int itsDepth;
    private bool itsStepFoundCombo;

    private void startStep(PieceSet aSet)
    {
        itsStepFoundCombo = false;
        descend(new CalcData(itsTable, itsTable + itsHand, itsPossibleSets, addsOrFreesJoker: false), aSet);
    }

    /// <summary>Goes on with the step that began with <paramref name="aSet"/>; false when it has paused unfinished.</summary>
    private bool calcBestComboWith(PieceSet aSet)
    {
        recourseBestCombo();
        if (itsDepth > 0) return false;

        if (!itsStepFoundCombo) trySetAlone(aSet);
        return true;
    }

    private void recourseBestCombo()
    {
        for (var nodes = 0; itsDepth > 0 && nodes < NODES_PER_CALL; nodes++)
        {
            var level = itsLevels[itsDepth - 1];
            if (level.triesLeft == 0)
            {
                itsDepth--;
                continue;
            }

            // Taking the candidate out keeps its siblings from finding the same combinations in another order.
            var key = level.data.possibleSets[--level.triesLeft];
            level.data.possibleSets.RemoveAt(level.triesLeft);
            if (isFullyTried(level.data, key)) itsTriedSets.Add(key);

            var next = descend(level.data, key);
            if (next.tablePieces.isEmpty && mayStopAt(next.allPieces, next.addsOrFreesJoker)) recordPath(next.allPieces);
        }
    }

    /// <summary>
    /// Whether this walk has explored the set as well as a step of its own would. Beneath a set that gives a kept joker away
    /// only plays that empty the rack count, so a set that keeps the jokers has yet to be tried for the plays that keep them.
    /// </summary>
    private bool isFullyTried(CalcData from, PieceSet key) =>
        !from.addsOrFreesJoker || from.givesAwayJoker(key, itsGeometry);

    private CalcData descend(CalcData from, PieceSet aSet)
    {
        if (itsDepth == itsLevels.Count) itsLevels.Add(new Level());

        var level = itsLevels[itsDepth++];
        level.laidSet = aSet;
        level.data = from.substractSet(aSet, level.buffer, keepJokers, itsGeometry);
        level.triesLeft = Math.Min(combinationExplorationBreadth, level.buffer.Count);
        return level.data;
    }

    private void recordPath(PieceSet leftover)
    {
        itsStepFoundCombo = true;
        if (beatsBest(leftover)) itsBestCombo = [leftover, .. itsLevels.Take(itsDepth).Reverse().Select(level => level.laidSet)];
        if (leftover.isEmpty) itsDepth = 0;
    }

    /// <summary>A set is a play by itself when it swallows the whole range, or comes wholly from the rack.</summary>
    private void trySetAlone(PieceSet aSet)
    {
        var pieces = PieceSet.piecesInSet(aSet);
        var covers = pieces.contains(itsTable);
        if (!covers && !itsHand.contains(pieces)) return;

        var leftover = PieceSet.RemoveSetFromBitset(covers ? itsTable + itsHand : itsHand, aSet);
        if (mayStopAt(leftover, itsLevels[0].data.addsOrFreesJoker) && beatsBest(leftover))
            itsBestCombo = covers ? [leftover, aSet] : [leftover, aSet, itsTable];
    }

    /// <summary>A joker that is being kept is given away only to empty the rack.</summary>
    private static bool mayStopAt(PieceSet leftover, bool addsOrFreesJoker) => leftover.isEmpty || !addsOrFreesJoker;

    private bool beatsBest(PieceSet leftover) =>
        itsBestCombo is not [var best, ..] || itsComboComparator.Compare(leftover, best) < 0;

    private sealed class Level
    {
        public readonly List<PieceSet> buffer = [];
        public PieceSet laidSet;
        public CalcData data;
        public int triesLeft;
    }
}
