using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;

namespace Velmoran.Game.Table;

/// <summary>A layer of the table. It never changes game data: it draws the states that it is given and reports moves.</summary>
public abstract class BaseGameView : BaseView, IGameView
{
    /// <summary>Reports a move of the local player, for the participant to check and apply.</summary>
    public delegate void DMoveMadeDel(BaseMovesData movesData);

    public event DMoveMadeDel? EMoveMade;

    public abstract void SetGameScreen(BaseGameData receivedGameData, BaseGameDataComparer gameDataComparer, string playerID);

    public abstract IEnumerator ArrangeFromGameData(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID);

    protected virtual void FireMoveMadeEvent(BaseMovesData movesData) => EMoveMade?.Invoke(movesData);
}
