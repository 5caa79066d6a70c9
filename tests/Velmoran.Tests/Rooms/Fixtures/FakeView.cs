/*
 * Gives the flat and the tile view their common part: a way to send a move as if the player had
 * made it, and a list of the tables drawn.
 */
using System.Collections;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Table;

namespace Velmoran.Tests.Rooms;

/// <summary>A layer of the table that remembers what it was told to draw.</summary>
public abstract class FakeView : IGameView
{
    public event BaseGameView.DMoveMadeDel? EMoveMade;

    public List<VelmGameData> Drawn { get; } = [];

    public void Make(BaseMovesData move) => EMoveMade?.Invoke(move);

    public void SetGameScreen(BaseGameData receivedGameData, BaseGameDataComparer gameDataComparer, string playerID)
    {
    }

    /// <summary>
    /// As an iterator it records nothing when called, only once the routine is first advanced.
    /// </summary>
    public IEnumerator ArrangeFromGameData(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID)
    {
        Drawn.Add((VelmGameData)currentGameData);
        yield break;
    }
}
