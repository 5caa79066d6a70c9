using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Game.Table;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Tutorial;

/// <summary>Finds the script's tiles among those on screen. Of two twins the one with the lower id counts.</summary>
internal static class ShownTiles
{
    public static TileContainer? FindOnBoard(this VelmGameView3D table, CardValue face) =>
        Array.Find(table.Tiles, tile => tile.CurrentLocation == CardLocation.Board && tile.CardData.Value == face);

    public static TileContainer? FindOnRack(this VelmGameView3D table, CardValue face) => Array.Find(
        table.Tiles,
        tile => tile.CurrentLocation == CardLocation.Player
            && tile.CurrentOwnerPlayerID == BaseMultiplayerMaster.PlayerInGameID
            && tile.CardData.Value == face);
}
