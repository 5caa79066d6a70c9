using Velmoran.Game.Model;
using Velmoran.Game.Table;

namespace Velmoran.Game.Rooms;

/// <summary>The tiles on rack and board, as the participant drives them.</summary>
public interface IGameView3D : IGameView, ITileMotion
{
    event VelmGameView3D.DTileSelectionDel? EPlayerClickedATile;

    /// <summary>Tiles are being dragged over the board cell with this column and row.</summary>
    event Action<int, int, List<Card>>? ETilesHoverBoard;

    /// <summary>Picks up the first tile, and the others one by one while the pointer is held.</summary>
    void StartSelection(List<Card> cards);

    /// <summary>Opens a gap between two lists of tile ids.</summary>
    void SetHover(List<int> leftOfSelectionCards, List<int> rightOfSelectionCards);
}
