using System.Runtime.InteropServices;

namespace Velmoran.Game.Ai;

public sealed partial class Artiter
{
    /// <summary>One level of the search: what is still to lay, and the candidates that can still be laid from it.</summary>
    /// <param name="tablePieces">The pieces of the range that are not laid yet.</param>
    /// <param name="allPieces">The pieces of range and rack that are not laid yet.</param>
    /// <param name="possibleSets">The candidates, best first.</param>
    /// <param name="addsOrFreesJoker">Whether a set on the way here gave away a joker that should be kept.</param>
    private readonly record struct CalcData(
        PieceSet tablePieces, PieceSet allPieces, List<PieceSet> possibleSets, bool addsOrFreesJoker)
    {
        /// <summary>The level below, whose candidates are written to <paramref name="buffer"/>.</summary>
        public CalcData substractSet(PieceSet aSet, List<PieceSet> buffer, bool keepJokers, TileGeometry geometry)
        {
            var givesJoker = addsOrFreesJoker || (keepJokers && givesAwayJoker(aSet, geometry));
            var left = PieceSet.RemoveSetFromBitset(allPieces, aSet);

            buffer.Clear();
            foreach (var candidate in CollectionsMarshal.AsSpan(possibleSets))
            {
                if (left.containsSpecialized(candidate)) buffer.Add(candidate);
            }
            return new CalcData(PieceSet.RemoveSetFromBitset(tablePieces, aSet), left, buffer, givesJoker);
        }

        /// <summary>Whether laying the set here takes a joker from the rack or leaves one free to be taken.</summary>
        public bool givesAwayJoker(PieceSet aSet, TileGeometry geometry) =>
            tablePieces.jokerCount < aSet.specializedJokerCount || aSet.containsFreeJoker(geometry);
    }
}
