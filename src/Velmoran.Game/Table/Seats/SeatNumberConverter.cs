using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Table;

/// <summary>Maps the table's seats to the seats on screen: the local player at 0, the others following in seat order.</summary>
public static class SeatNumberConverter
{
    private const int FewestPlayers = 2;

    /// <summary>For two, three and four players: each visual seat's position among the occupied seats.</summary>
    private static readonly int[][] PhysicalToLogicLocation = [[0, 1, 2, 3], [0, 1, 2, 3], [0, 1, 2, 3]];

    public static BaseGameClient? VisualSeatNumToClient(BaseGameData? gameData, int myPlayerLogicSeat, int visualSeatNum)
    {
        if (gameData is null)
            return null;

        int seats = BaseGameSettings.Instance.AvailableSeats;
        return Enumerable.Range(myPlayerLogicSeat, seats)
            .Select(seat => gameData.ClientsBySeats.GetValueOrDefault(seat % seats))
            .OfType<BaseGameClient>()
            .ElementAtOrDefault(Locations(gameData.Clients.Count)[visualSeatNum]);
    }

    public static int LogicSeatToVisualSeat(BaseGameData gameData, int playerLogicSeat, int targetLogicSeat)
    {
        List<int> occupied = [.. gameData.Clients.Select(client => client.Seat).Order()];
        int steps = Math.Max(0, occupied.IndexOf(targetLogicSeat)) - Math.Max(0, occupied.IndexOf(playerLogicSeat));
        return Locations(gameData.TargetPlayersNum)[steps < 0 ? steps + occupied.Count : steps];
    }

    private static int[] Locations(int players) =>
        PhysicalToLogicLocation[Math.Clamp(players - FewestPlayers, 0, PhysicalToLogicLocation.Length - 1)];
}
