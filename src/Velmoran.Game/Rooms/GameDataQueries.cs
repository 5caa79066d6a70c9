using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

/// <summary>The questions that host and participant keep asking of a table.</summary>
public static class GameDataQueries
{
    extension(BaseGameData table)
    {
        public bool IsSinglePlay => table.PlayersType == GamePlayersType.Single;

        public bool IsByInvitation => table.PlayersType is GamePlayersType.Private or GamePlayersType.Invitational;

        public bool IsWaiting => table.State is GameState.WaitingForPlayer or GameState.WaitingForReturningPlayers;

        public bool IsInPlay => table.State is GameState.Ongoing or GameState.EndOfRound;

        /// <summary>The deal is over and the game is not.</summary>
        public bool IsTurnRunning => table is { State: GameState.Ongoing, CurrentTurnNum: >= 0 };

        public bool IsTimed => table.TurnTimeIndex > 0;

        public BaseGameClient? FindClient(string id) => table.ClientsByIDs.GetValueOrDefault(id);

        /// <summary>
        /// Whose start button deals: the lowest seat among those who will play. At a table waiting for a rematch that is only
        /// those who asked for one.
        /// </summary>
        public BaseGameClient? Starter => table.State == GameState.WaitingForReturningPlayers
            ? table.Clients.Where(client => client.IsPendingToPlayAgain).MinBy(client => client.Seat)
            : table.LowestSeatActiveClient;
    }
}
