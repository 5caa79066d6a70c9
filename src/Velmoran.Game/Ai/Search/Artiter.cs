namespace Velmoran.Game.Ai;

/// <summary>
/// The inner search: looks, step by step, for the sets that lay one range of the board again with as much of the rack as
/// possible.
/// </summary>
public sealed partial class Artiter(SetCatalogue catalogue, int combinationExplorationBreadth)
{
    private readonly TileGeometry itsGeometry = catalogue.geometry;
    private readonly ComboComparator itsComboComparator = new(catalogue.geometry);
    private readonly HashSet<PieceSet> itsTriedSets = [];
    private List<PieceSet> itsPossibleSets = [];
    private List<PieceSet>? itsBestCombo;
    private PieceSet itsHand;
    private PieceSet itsTable;
    private int itsNextTryIndex;
    private bool keepJokers;

    /// <summary>
    /// The best combination so far: the leftover rack, then the sets. A last entry equal to the range means that the range
    /// stays as it lies.
    /// </summary>
    public List<PieceSet>? bestCombo
    {
        get => itsBestCombo;
        set => itsBestCombo = value;
    }

    /// <summary>The candidates explored so far, none of which starts another step. Assigning adds to them.</summary>
    public List<PieceSet> triedSets
    {
        get => [.. itsTriedSets];
        set
        {
            itsTriedSets.UnionWith(value);
            updateNextTry();
        }
    }

    public static bool equal(Artiter? a, Artiter? b)
    {
        if (a is null || b is null) return a == b;

        return (a.itsHand, a.itsTable, a.itsNextTryIndex) == (b.itsHand, b.itsTable, b.itsNextTryIndex)
            && PieceSet.equalLists(a.itsBestCombo, b.itsBestCombo)
            && PieceSet.equalLists(a.itsPossibleSets, b.itsPossibleSets)
            && a.itsTriedSets.SetEquals(b.itsTriedSets);
    }

    /// <summary>Aims the search at a range and a rack, keeping what still holds of the earlier search.</summary>
    public void update(PieceSet table, PieceSet hand, bool holdJokers)
    {
        keepJokers = holdJokers;
        if (table == itsTable && hand == itsHand) return;

        itsDepth = 0;
        if (table != itsTable) updateCombo(table, hand);
        var pieces = table + hand;
        itsPossibleSets = [.. catalogue.setsIn(pieces).Order(new PieceSetComparator(hand, itsGeometry))];

        if (itsBestCombo is [] || !pieces.contains(itsTable + itsHand)) itsTriedSets.Clear();
        else markTableSetsAsTried(false);

        (itsHand, itsTable) = (hand, table);
        markTableSetsAsTried(true);
        updateNextTry();
    }

    /// <summary>Explores the combinations that begin with one more candidate; returns 0 once the range is finished.</summary>
    public int calc()
    {
        if (itsDepth == 0)
        {
            if (itsNextTryIndex >= itsPossibleSets.Count || itsBestCombo is [{ isEmpty: true }, ..]) return 0;
            startStep(itsPossibleSets[itsNextTryIndex]);
        }

        if (!calcBestComboWith(itsPossibleSets[itsNextTryIndex])) return Math.Max(1, untriedCount);

        itsTriedSets.Add(itsPossibleSets[itsNextTryIndex]);
        updateNextTry();
        return untriedCount;
    }

    private int untriedCount => itsPossibleSets.Count - itsTriedSets.Count;

    /// <summary>Keeps the best combination only if it also lays the new range.</summary>
    private void updateCombo(PieceSet table, PieceSet hand)
    {
        if (itsBestCombo is null or []) return;

        var laid = PieceSet.piecesInSets(itsBestCombo, 1, itsBestCombo.Count);
        if (laid.contains(table)) itsBestCombo[0] = table + hand - laid;
        else itsBestCombo.Clear();
    }

    /// <summary>Sets that use nothing of the rack come last. They fill out a combination but are no use as its start.</summary>
    private void markTableSetsAsTried(bool mark)
    {
        var tableSets = itsPossibleSets.SkipWhile(set => set.value(itsHand, itsGeometry) != 0);
        if (mark) itsTriedSets.UnionWith(tableSets);
        else itsTriedSets.ExceptWith(tableSets);
    }

    private void updateNextTry()
    {
        itsNextTryIndex = 0;
        while (itsNextTryIndex < itsPossibleSets.Count && itsTriedSets.Contains(itsPossibleSets[itsNextTryIndex]))
            itsNextTryIndex++;
    }
}
