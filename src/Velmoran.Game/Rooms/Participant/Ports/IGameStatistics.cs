using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

/// <summary>Keeps the player's statistics and game history.</summary>
public interface IGameStatistics
{
    /// <param name="gameData">The game.</param>
    /// <param name="roomName">Its room.</param>
    void GameStarted(BaseGameData gameData, string roomName);

    void GameEnded(BaseGameData gameData, string playerClientID);

    /// <summary>The game begun last in this room had no end for anybody, and its stake has been given back.</summary>
    void GameUnfinished(string roomName);

    /// <summary>A game that the statistics do not count has paid the player XP.</summary>
    void XPEarned(BaseGameData gameData, int xp);
}
