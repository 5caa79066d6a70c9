namespace Velmoran.Game.Ai;

/// <summary>
/// The search driver: cuts the board into ranges that the inner search can manage, and searches them one after another,
/// each with what the last one left of the rack.
/// </summary>
public sealed partial class Arti(SetCatalogue catalogue, SearchParameters parameters)
{
    private readonly TileGeometry itsGeometry = catalogue.geometry;
    private readonly ComboComparator itsComboComparator = new(catalogue.geometry);
    private bool itsFirstMove;
    private PieceSet itsHand;
    private List<PieceSet> itsTableSets = [];
    private int itsActiveSetsOffset;
    private int itsActiveSetsCount;
    private PieceSet itsActiveTable;

    /// <summary>The result of the finished ranges: the leftover rack, then their sets, newest range first.</summary>
    private List<PieceSet>? itsBestCombo;
    private Artiter? itsArtiter;

    /// <summary>
    /// The same search for the rack without its jokers, while the rack holds some. Jokers crowd the best-ranked candidates
    /// out of the search's reach, but a joker must never cost tiles that the rack lays without it.
    /// </summary>
    private Arti? itsJokerlessSearch;

    /// <summary>Whether jokers stay on the rack unless the whole rack can be laid.</summary>
    public bool itsHoldJokers { get; set; }

    private SearchParameters itsParameters => parameters;

    private bool itsHasArtiter => itsArtiter is not null;

    private int activeSetsEnd => itsActiveSetsOffset + itsActiveSetsCount;

    private PieceSet leftoverSoFar => itsBestCombo is [var leftover, _, ..] ? leftover : itsHand;

    private int setsToGo => itsFirstMove ? 0 : itsTableSets.Count - itsActiveSetsOffset;

    /// <summary>Starts a calculation, or goes on with the last one if neither the rack nor its sets have changed.</summary>
    public void update(IReadOnlyList<PieceSet> table, PieceSet hand, bool isFirstMeld)
    {
        itsFirstMove = isFirstMeld;
        updateJokerlessSearch(table, hand, isFirstMeld);
        if (tryToContinue(table, hand)) return;

        itsHand = hand;
        itsTableSets = sortTable(table);
        itsBestCombo = null;
        itsActiveSetsOffset = itsActiveSetsCount = 0;
        selectActiveRange(hand);

        // An inner search that was cut short still holds a combination, and that belongs to another rack.
        itsArtiter = startInnerSearch();
    }

    /// <summary>Does one step of the search; the result is positive while work remains.</summary>
    public int calc()
    {
        // The rack without its jokers is searched first, so that its play is found whenever it would be on its own.
        if (itsJokerlessSearch?.calc() is > 0 and var jokerlessWork) return jokerlessWork + (itsArtiter is null ? 0 : 1);
        if (itsArtiter is null) return 0;

        var untried = itsArtiter.calc();
        if (untried > 0) return untried + setsToGo;

        itsBestCombo = combineCombos(itsBestCombo, fixedArtiterBestCombo(itsArtiter));
        if (itsBestCombo is [{ isEmpty: true }, _, ..])
        {
            itsBestCombo.AddRange(itsTableSets.Skip(activeSetsEnd));
            (itsActiveSetsOffset, itsActiveSetsCount, itsActiveTable) = (itsTableSets.Count, 0, default);
            itsArtiter = null;
            return 0;
        }

        selectActiveRange(leftoverSoFar);
        if (itsActiveSetsCount > 0) itsArtiter.update(itsActiveTable, leftoverSoFar, itsHoldJokers);
        else itsArtiter = null;
        return setsToGo + leftoverSoFar.size;
    }

    private void updateJokerlessSearch(IReadOnlyList<PieceSet> table, PieceSet hand, bool isFirstMeld)
    {
        if (hand.jokerCount == 0)
        {
            itsJokerlessSearch = null;
            return;
        }

        itsJokerlessSearch ??= new Arti(catalogue, parameters);
        itsJokerlessSearch.itsHoldJokers = itsHoldJokers;
        itsJokerlessSearch.update(table, hand - hand.jokersOnly, isFirstMeld);
    }

    private Artiter startInnerSearch()
    {
        var search = new Artiter(catalogue, parameters.combinationExplorationBreadth);
        search.update(itsActiveTable, leftoverSoFar, itsHoldJokers);
        return search;
    }

    private bool tryToContinue(IReadOnlyList<PieceSet> table, PieceSet hand)
    {
        var isUnderWay = (itsHasArtiter || itsBestCombo is not null) && activeSetsEnd < itsTableSets.Count;
        if (!isUnderWay || hand != itsHand) return false;

        var searched = itsTableSets[..activeSetsEnd];
        if (removeOldSets(table, searched) is not { } rest) return false;

        itsTableSets = [.. searched, .. rest];
        return true;
    }

    /// <summary>The table without the given sets, or null when one of them is no longer on it.</summary>
    private static List<PieceSet>? removeOldSets(IReadOnlyList<PieceSet> table, List<PieceSet> oldSets)
    {
        List<PieceSet> rest = [.. table];
        return oldSets.TrueForAll(rest.Remove) ? rest : null;
    }

    /// <summary>Cuts long sets and orders them by number, so that a range holds sets that can trade tiles.</summary>
    private List<PieceSet> sortTable(IReadOnlyList<PieceSet> table) =>
    [
        // The bits of a board set don't say where its joker lies, so there is no telling where it may be cut.
        .. table.SelectMany(set => set.jokerCount > 0 ? [set] : set.divide(itsGeometry))
            .OrderByDescending(set => set.lowestNumber(itsGeometry)),
    ];

    private void selectActiveRange(PieceSet hand)
    {
        itsActiveSetsOffset = itsFirstMove ? 0 : activeSetsEnd;
        itsActiveSetsCount = 0;
        if (!itsFirstMove)
        {
            var target = nextRangeSize(hand);
            for (var taken = 0; taken < target && activeSetsEnd < itsTableSets.Count; itsActiveSetsCount++)
                taken += itsTableSets[activeSetsEnd].size;
        }
        itsActiveTable = PieceSet.piecesInSets(itsTableSets, itsActiveSetsOffset, activeSetsEnd);
    }

    /// <summary>Shares the rest of the board evenly among as few ranges as the limit allows.</summary>
    private int nextRangeSize(PieceSet hand)
    {
        var limit = Math.Max(2 * itsGeometry.minSetSize, parameters.maxCombinationPieces - hand.size);
        var remaining = PieceSet.piecesInSets(itsTableSets, itsActiveSetsOffset, itsTableSets.Count).size;
        return remaining <= limit ? int.MaxValue : remaining / ((remaining + limit - 1) / limit);
    }
}
