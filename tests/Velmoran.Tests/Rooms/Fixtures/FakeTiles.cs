/*
 * Stands in for the three-dimensional board: Press and Hover raise the events of a player's hand,
 * and the selection and gap that the game answers with are kept for reading.
 */
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Table;

namespace Velmoran.Tests.Rooms;

/// <summary>The tiles, without a screen.</summary>
public sealed class FakeTiles : FakeView, IGameView3D
{
    public event VelmGameView3D.DTileSelectionDel? EPlayerClickedATile;

    public event Action<int, int, List<Card>>? ETilesHoverBoard;

    public bool AnyTweensRunning { get; set; }

    public List<Card> Selection { get; private set; } = [];

    public (List<int> Left, List<int> Right) Gap { get; private set; } = ([], []);

    public void Press(Card card) => EPlayerClickedATile?.Invoke(card);

    /// <summary>
    /// Reports the position with a new empty list of cards.
    /// </summary>
    public void Hover(int x, int y) => ETilesHoverBoard?.Invoke(x, y, []);

    /// <summary>
    /// Holds the caller's own list, so its later changes are visible here.
    /// </summary>
    public void StartSelection(List<Card> cards) => Selection = cards;

    public void SetHover(List<int> leftOfSelectionCards, List<int> rightOfSelectionCards) =>
        Gap = (leftOfSelectionCards, rightOfSelectionCards);
}
