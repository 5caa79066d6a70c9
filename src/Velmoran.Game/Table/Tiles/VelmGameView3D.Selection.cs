using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.SoundMaster;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Table;

// Picking tiles up: one with the press, a second while the pointer holds still, and then the rest of their set.
public partial class VelmGameView3D
{
    private const float SelectionStepSeconds = 0.3f;

    /// <summary>A pointer that has strayed this far, in world units, is dragging and no longer holding.</summary>
    private const float HoldingDistance = 0.3f;

    private readonly List<TileContainer> _selectedTiles = [];
    private Queue<Card> _cardsToBeSelected = [];
    private Vector3 _startOfSelectionPositionFixed;
    private Vector3 _startOfSelectionPositionOffset;

    /// <summary>Reports a press on a tile, which <see cref="StartSelection"/> answers.</summary>
    public delegate void DTileSelectionDel(Card card);

    public event DTileSelectionDel? EPlayerClickedATile;

    /// <summary>The tiles in the player's hand, in the order in which they were picked up.</summary>
    public IReadOnlyList<TileContainer> SelectedTiles => _selectedTiles;

    internal bool HasTileAtPointer => _selectedTiles.Count > 0 || FindTileToPick() is not null;

    public void StartSelection(List<Card> cards)
    {
        CancelDrag();
        _cardsToBeSelected = new Queue<Card>(cards);
        AddCardToSelection();
    }

    internal void Press()
    {
        if (FindTileToPick() is not var (tile, point))
            return;

        _startOfSelectionPositionFixed = point;
        _startOfSelectionPositionOffset = tile.CurrentTargetPosition - point;
        EPlayerClickedATile?.Invoke(tile.CardData);
    }

    private (TileContainer Tile, Vector3 Point)? FindTileToPick()
    {
        if (Table is not { State: GameState.Ongoing, CurrentTurnNum: not BeforeFirstTurn } table)
            return null;

        bool isMyTurn = table.CurrentSeatClient?.ID == LastKnownPlayerID;
        if (GetMouseGridPositionAndLocation(refTile: null, checkBoard: isMyTurn) is not { } place)
            return null;

        foreach (var tile in Tiles)
        {
            if (LiesAt(tile.CardData, place))
                return (tile, place.WorldPosition);
        }

        return null;
    }

    private bool LiesAt(Card card, PositionLocation place) =>
        card.Location == place.Location && card.PositionX == place.PosX
        && (card.Location == CardLocation.Board ? card.PositionY == place.PosY : IsOnMyRack(card));

    private void AddCardToSelection()
    {
        var pointer = PointerAt(_startOfSelectionPositionFixed.Z);
        if (Vector3.Distance(pointer, _startOfSelectionPositionFixed) >= HoldingDistance)
            return;

        int count = _selectedTiles.Count == 2 ? _cardsToBeSelected.Count : 1;
        while (count-- > 0 && _cardsToBeSelected.TryDequeue(out var card))
        {
            _selectedTiles.Add(Tiles[card.CardID]);
            _selectedTiles[^1].SetSelected(true);
        }

        if (_cardsToBeSelected.Count > 0)
            CallAfter(SelectionStepSeconds, AddCardToSelection);
        _hovered = null;
        PlaySound(SoundName.TileSelected);
    }

    /// <summary>Empties the hand and lowers its tiles where they are; whoever calls this has to place them.</summary>
    private void DropSelection()
    {
        CancelCall(nameof(AddCardToSelection));
        LeaveBoard();
        foreach (var tile in _selectedTiles)
        {
            tile.SetSelected(false);
            tile.CardData.MoveType = MovmentType.Auto;
        }

        _selectedTiles.Clear();
    }
}
