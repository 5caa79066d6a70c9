using System.Collections;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Table.TileContainer;

namespace Velmoran.Game.Table;

// Carrying the selected tiles, and making a move of where they are let go.
public partial class VelmGameView3D
{
    /// <summary>The cell that the participant was last asked about; null when the answer may have changed.</summary>
    private (int X, int Y)? _hovered;

    public event Action<int, int, List<Card>>? ETilesHoverBoard;

    public void SetHover(List<int> leftOfSelectionCards, List<int> rightOfSelectionCards)
    {
        bool isBetweenTiles = leftOfSelectionCards.Count > 0 && rightOfSelectionCards.Count > 0;
        foreach (var tile in Tiles)
        {
            int id = tile.CardData.CardID;
            tile.SetHover(!isBetweenTiles || tile.TileObject.IsHeld ? PositionOffset.None
                : leftOfSelectionCards.Contains(id) ? PositionOffset.Left
                : rightOfSelectionCards.Contains(id) ? PositionOffset.Right
                : PositionOffset.None);
        }
    }

    internal void Release()
    {
        if (_selectedTiles.Count == 0)
            return;

        // The pointer may have come a long way in this very frame.
        CarrySelection();
        if (FindDropPoint() is not { } drop)
        {
            CancelDrag();
            return;
        }

        var move = new VelmMovesData
        {
            TypeOfMove = BaseMovesData.MoveType.PlayerAction,
            MoveDetails = VelmMovesData.VelmMoveDetails.MoveTiles,
            TargetLocation = drop.Location,
            TargetPositionX = drop.PosX,
            TargetPositionY = drop.PosY,
            MovedCards = _selectedTiles.ConvertAll(tile => tile.CardData.CardID),
        };
        if (drop.Location == CardLocation.Player)
            PlayPutSound(_selectedTiles.Count);
        DropSelection();
        FireMoveMadeEvent(move);
        if (IsRunning)
            StartRoutine(ReturnUnansweredTiles(Table));
    }

    /// <summary>Returns the selected tiles to their places, without a move.</summary>
    internal void CancelDrag()
    {
        bool heldTiles = _selectedTiles.Count > 0;
        DropSelection();
        if (heldTiles)
            PlaceTiles(skipAnimation: false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_selectedTiles.Count == 0)
            return;

        CarrySelection();
        if (FindDropPoint() is { Location: CardLocation.Board } drop)
            HoverOver(drop);
        else if (GridViewRef.Active)
            LeaveBoard();
    }

    private PositionLocation? FindDropPoint() => GetMouseGridPositionAndLocation(_selectedTiles[0], checkBoard: true);

    /// <summary>
    /// Hangs the selected tiles in a row under the pointer, with the first one kept over the rack or the board.
    /// </summary>
    private void CarrySelection()
    {
        if (GetMouseGridPositionAndLocation(refTile: null, checkBoard: true) is not { } pointer)
            return;

        var area = pointer.Location == CardLocation.Board ? _boardCornersUIWorldPosition : _bottomRackRow;
        var place = pointer.WorldPosition + _startOfSelectionPositionOffset;
        place.X = Math.Clamp(place.X, area.TopLeft.X, area.BottomRight.X);
        foreach (var tile in _selectedTiles)
        {
            tile.CardData.MoveType = MovmentType.Drag;
            tile.SetPosition(place, isFaceUp: true);
            place.X += TileSize.X;
        }
    }

    private void HoverOver(PositionLocation drop)
    {
        GridViewRef.SetGridTileActive(drop, _boardWindow.X, _boardWindow.Y);
        if (_hovered == (drop.PosX, drop.PosY))
            return;
        _hovered = (drop.PosX, drop.PosY);
        ETilesHoverBoard?.Invoke(drop.PosX, drop.PosY, _selectedTiles.ConvertAll(tile => tile.CardData));
    }

    private void LeaveBoard()
    {
        _hovered = null;
        GridViewRef.SetGridInactive();
        SetHover([], []);
    }

    // A move is answered with a state in the same frame, unless the game has ended under the player's hand.
    private IEnumerator ReturnUnansweredTiles(VelmGameData? droppedOn)
    {
        yield return Wait.EndOfFrame;
        if (Table == droppedOn)
            PlaceTiles(skipAnimation: false);
    }
}
