using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;

namespace Velmoran.Game.Table;

// Looking into the opponents' racks, while the debug overlay is on.
public partial class VelmGameView3D
{
    private const int RevealedPerRow = 20;
    private const float RevealedSpacing = 0.4f;

    private static readonly Vector3 RevealedOffset = new(1.5f, 0, -1);

    private readonly HashSet<string?> _showPlayerTiles = [];

    /// <summary>Turns the tiles of the opponent at a visual seat face up, or down again.</summary>
    public void ShowSeatCards(int seatIndex)
    {
        if (!DebugAndTest.IsDebug || Table?.FindClient(LastKnownPlayerID) is not { } me
            || SeatNumberConverter.VisualSeatNumToClient(Table, me.Seat, seatIndex) is not { } player)
            return;

        if (!_showPlayerTiles.Remove(player.ID))
            _showPlayerTiles.Add(player.ID);

        // A move of no tiles changes nothing, and has the participant draw the table again.
        FireMoveMadeEvent(new VelmMovesData { TypeOfMove = BaseMovesData.MoveType.PlayerAction });
    }

    private bool IsRevealed(Card card) =>
        card.Location == Card.CardLocation.Player && !IsOnMyRack(card)
        && _showPlayerTiles.Contains(card.OwnerPlayerID) && DebugAndTest.IsDebug;

    private Vector3 RevealedPlaceOf(Card card)
    {
        var (row, column) = Math.DivRem(card.PositionX, RevealedPerRow);
        return PlaceOf(card) + RevealedOffset + new Vector3(new Vector2(column, -row) * TileSize * RevealedSpacing, 0);
    }
}
