/*
 * Turns a search driver into Base64 text over JSON and back, so that a calculation can go on
 * later. Sets travel as pairs of words, while the active table and the inner search's candidates
 * are worked out again on loading. The jokerless search is left out; the next update starts it
 * afresh if the rack holds jokers.
 */
using System.Text.Json;

namespace Velmoran.Game.Ai;

// Snapshots: a calculation as a text, to put aside and go on with later.
public sealed partial class Arti
{
    /// <summary>The driver that a snapshot describes, or null for an empty text.</summary>
    public static Arti? deserializeFromString(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        // Only a JSON null ends here; malformed Base64 or JSON throws.
        if (JsonSerializer.Deserialize<Snapshot>(Convert.FromBase64String(text)) is not { } saved) return null;

        var arti = new Arti(new SetCatalogue(saved.Geometry), saved.Parameters)
        {
            itsFirstMove = saved.FirstMove,
            itsHoldJokers = saved.HoldJokers,
            itsHand = decode(saved.Hand)[0],
            itsTableSets = decode(saved.TableSets),
            itsActiveSetsOffset = saved.Offset,
            itsActiveSetsCount = saved.Count,
            itsBestCombo = saved.BestCombo is [] ? null : decode(saved.BestCombo),
        };
        arti.itsActiveTable = PieceSet.piecesInSets(arti.itsTableSets, saved.Offset, arti.activeSetsEnd);

        if (saved.HasArtiter)
        {
            // Needs the active table and best combination set above, since it aims the search at
            // that range and the rack left over.
            arti.itsArtiter = arti.startInnerSearch();
            arti.itsArtiter.triedSets = decode(saved.TriedSets);
            // Set after the search is aimed, because aiming it at a new range rewrites or clears a
            // combination it already holds.
            arti.itsArtiter.bestCombo = saved.RangeCombo is [] ? null : decode(saved.RangeCombo);
        }
        return arti;
    }

    public static bool equal(Arti a, Arti b) =>
        (a.itsHand, a.itsFirstMove, a.itsHoldJokers, a.itsParameters.itsHoldSmallSets)
            == (b.itsHand, b.itsFirstMove, b.itsHoldJokers, b.itsParameters.itsHoldSmallSets)
        && (a.itsActiveSetsOffset, a.itsActiveSetsCount, a.itsActiveTable)
            == (b.itsActiveSetsOffset, b.itsActiveSetsCount, b.itsActiveTable)
        && PieceSet.equalLists(a.itsBestCombo, b.itsBestCombo)
        && PieceSet.equalLists(a.itsTableSets, b.itsTableSets)
        && Artiter.equal(a.itsArtiter, b.itsArtiter);

    public string serializeToString() => Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(new Snapshot(
        itsGeometry, parameters, itsFirstMove, itsHoldJokers, encode([itsHand]), encode(itsTableSets),
        itsActiveSetsOffset, itsActiveSetsCount, encode(itsBestCombo),
        itsHasArtiter, encode(itsArtiter?.triedSets), encode(itsArtiter?.bestCombo))));

    /// <summary>
    /// Two words for each set, so three sets give six; null gives an empty array.
    /// </summary>
    private static ulong[] encode(List<PieceSet>? sets) => [.. (sets ?? []).SelectMany(set => new[] { set.s1, set.s2 })];

    private static List<PieceSet> decode(ulong[] words) => [.. words.Chunk(2).Select(pair => new PieceSet(pair[0], pair[1]))];

    /// <summary>
    /// These names are the JSON keys, so after a rename, texts saved earlier no longer fill that
    /// value.
    /// </summary>
    private sealed record Snapshot(
        TileGeometry Geometry, SearchParameters Parameters, bool FirstMove, bool HoldJokers, ulong[] Hand, ulong[] TableSets,
        int Offset, int Count, ulong[] BestCombo, bool HasArtiter, ulong[] TriedSets, ulong[] RangeCombo);
}
