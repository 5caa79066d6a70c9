using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

/// <summary>Keeps the player's statistics and game history.</summary>
public interface IGameStatistics
{
    /// <param name="gameData">The game.</param>
    /// <param name="roomName">Its room.</param>
    /// <param name="countedWhenFinished">The game counts as played only when it is finished, and not at all when it is left.</param>
    void GameStarted(BaseGameData gameData, string roomName, bool countedWhenFinished = false);

    void GameEnded(BaseGameData gameData, string playerClientID);

    /// <summary>The player left the game before its end.</summary>
    void GameLeft(BaseGameData gameData, string playerClientID);
}
