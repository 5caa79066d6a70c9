namespace Velmoran.Game.Ai;

// Closing a range: its best combination, grown by the leftover pieces that fit, joins those of the earlier ranges.
public sealed partial class Arti
{
    private static List<PieceSet>? combineCombos(List<PieceSet>? existing, List<PieceSet>? added) =>
        added is [_, _, ..] ? [.. added, .. existing?.Skip(1) ?? []] : existing;

    /// <summary>The inner search's best combination, with the range's own sets where it leaves them as they lie.</summary>
    private List<PieceSet>? fixedArtiterBestCombo(Artiter search)
    {
        var activeSets = itsTableSets[itsActiveSetsOffset..activeSetsEnd];
        List<PieceSet>? combo = search.bestCombo switch
        {
            [_, .., var last] best when last == itsActiveTable => [.. best[..^1], .. activeSets],
            [_, _, ..] best => [.. best],
            _ => activeSets.Count > 0 ? [leftoverSoFar, .. activeSets] : null,
        };

        if (combo is not null) tryToExtendComboSets(combo);
        return combo;
    }

    private void tryToExtendComboSets(List<PieceSet> combo)
    {
        var leftover = combo[0];
        foreach (var piece in leftover.getPieces(itsGeometry, asMultiset: true))
        {
            if (piece.joker && itsHoldJokers) continue;

            for (var i = 1; i < combo.Count; i++)
            {
                if (extend(combo[i], piece) is not { } extended) continue;

                combo[i] = extended;
                leftover.removePiece(piece);
                break;
            }
        }
        combo[0] = leftover;
    }

    private PieceSet? extend(PieceSet set, Piece piece)
    {
        if (set.containsPiece(piece)) return null;

        var extended = set;
        extended.addPiece(piece);
        if (!extended.isLegal(itsGeometry) || isOverfullGroup(extended)) return null;

        var freesJoker = extended.containsFreeJoker(itsGeometry) && !set.containsFreeJoker(itsGeometry);
        if (freesJoker) Log.Info("!@! wouldn't do it if correct if");
        return freesJoker && itsHoldJokers ? null : extended;
    }

    /// <summary>A free joker has no colour, so the bits alone would let a group grow past one tile of each.</summary>
    private bool isOverfullGroup(PieceSet set) => set.jokerCount > 0 && set.size > itsGeometry.maxColor;
}
