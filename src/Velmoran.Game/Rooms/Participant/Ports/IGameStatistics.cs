using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

/// <summary>Keeps the player's statistics and game history.</summary>
public interface IGameStatistics
{
    void GameStarted(BaseGameData gameData, string roomName);

    void GameEnded(BaseGameData gameData, string playerClientID);

    /// <summary>The player left the game before its end.</summary>
    void GameLeft(BaseGameData gameData, string playerClientID);
}
