using System.Collections;
using Velmoran.Game.Model;
using Velmoran.Game.Table;

namespace Velmoran.Game.Rooms;

/// <summary>A layer of the table on screen: it draws the states that it is given and hands the player's moves back.</summary>
public interface IGameView
{
    event BaseGameView.DMoveMadeDel? EMoveMade;

    /// <summary>Sets the layer up for a game.</summary>
    void SetGameScreen(BaseGameData receivedGameData, BaseGameDataComparer gameDataComparer, string playerID);

    /// <summary>A routine that redraws the layer. The comparer is refilled by the next update: read it before waiting.</summary>
    IEnumerator ArrangeFromGameData(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID);
}
