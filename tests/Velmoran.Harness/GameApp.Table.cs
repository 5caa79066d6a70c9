using Velmoran.Game.App;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Game.Table;

namespace Velmoran.Harness;

// Getting to a table, and handling its tiles by pointer. Tiles are written as in TestTable: "R3", "B12", "J".
public sealed partial class GameApp
{
    /// <summary>Long enough for a held tile to take its whole set with it.</summary>
    public const double WholeSetHold = 0.7;

    private VelmGameView3D? _tileTable;
    private BaseSlaveClient? _participant;

    public VelmGameView3D TileTable => Cached(ref _tileTable);

    /// <summary>The table as this player knows it; null outside a game.</summary>
    public VelmGameData? KnownTable => (VelmGameData?)Cached(ref _participant).GameData;

    public VelmGameData Table => KnownTable ?? throw new HarnessException("The player is not at a table.");

    public VelmGameClient Me => Table.ClientByID(BaseMultiplayerMaster.PlayerInGameID);

    public bool IsMyTurn => KnownTable is { IsTurnRunning: true, IsPaused: false } table && table.CurrentSeat == Me.Seat;

    /// <summary>The player's rack, in the order of its slots.</summary>
    public List<Card> Rack => [.. Table.CardsByPlayerID[Me.ID].OrderBy(card => card.PositionX)];

    /// <summary>Goes from launch into a game against the computer, up to the first tile of the deal.</summary>
    public GameApp StartPractice()
    {
        ReachMenu();
        RunUntil(() => CanClick(nameof(VelmMenuView.PracticeButton)) || CanClick("AdvancedButton"));
        Click(CanClick(nameof(VelmMenuView.PracticeButton)) ? nameof(VelmMenuView.PracticeButton) : "AdvancedButton");
        RunUntil(() => KnownTable is { State: BaseGameData.GameState.Ongoing } || ClickIfThere("StartButton", "StartGameButton"));
        return this;

        bool ClickIfThere(params string[] names)
        {
            if (Array.Find(names, CanClick) is { } name)
                Click(name);
            return false;
        }
    }

    /// <summary>Waits until it is the player's turn and every tile lies still.</summary>
    public GameApp WaitForMyTurn()
    {
        RunUntil(() => IsMyTurn && !TileTable.AnyTweensRunning, within: 300);
        return this;
    }

    /// <summary>
    /// Waits for the player's turn at a table that this app hosts, and then replaces every tile on it. An opponent who is given
    /// no rack gets a fresh one from the stack.
    /// </summary>
    public GameApp SetTable(Action<TestTable> lay)
    {
        WaitForMyTurn();
        var table = (VelmGameData)Get<BaseMasterClient>().GameData;
        new TestTable(table, Get<VelmGameDataManipulator>()).Relay(lay);
        int turn = ++table.CurrentTurnNum;
        Get<BaseMultiplayerMaster>().UpdateGameDataInRoom(table);
        RunUntil(() => Table.CurrentTurnNum >= turn);
        Step();
        return WaitForMyTurn();
    }

    public Card TileOnRack(string face) => FindTile(Rack, face);

    public Card TileOnBoard(string face) => FindTile(Table.BoardCards, face);

    /// <summary>Where on the canvas a tile is seen at this moment.</summary>
    public Rect BoundsOf(Card tile) => TileTable.TileBoundsAt(TileTable.Tiles[tile.CardID].TileObject.Position);

    public Vector2 PointOf(Card tile) => TileTable.TileBoundsAt(TileTable.Tiles[tile.CardID].CurrentTargetPosition).Center;

    /// <summary>The middle of a cell of the board's grid, on the canvas.</summary>
    public Vector2 PointOfCell(int x, int y) => TileTable.TileBoundsAt(TileTable.GetBoardCellPosition(x, y)).Center;

    public Vector2 PointOfSlot(int slot) => TileTable.TileBoundsAt(TileTable.GetRackSlotPosition(slot)).Center;

    /// <summary>Drags a tile to a cell of the grid. Held for <see cref="WholeSetHold"/>, it takes its set along.</summary>
    public void DragToBoard(Card tile, int x, int y, double hold = 0) => DragTile(tile, PointOfCell(x, y), hold);

    public void DragToRack(Card tile, int slot, double hold = 0) => DragTile(tile, PointOfSlot(slot), hold);

    public void WaitForTiles() => RunUntil(() => !TileTable.AnyTweensRunning);

    private static Card FindTile(IEnumerable<Card> tiles, string face) =>
        tiles.FirstOrDefault(TestTable.Tiles(face)[0].Equals)
        ?? throw new HarnessException($"There is no {face} among {TestTable.Text(tiles)}.");

    private void DragTile(Card tile, Vector2 to, double hold)
    {
        Drag(PointOf(tile), to, hold);
        WaitForTiles();
    }

    private T Cached<T>(ref T? component)
    {
        Runtime.MakeCurrent();
        return component ??= Get<T>();
    }
}
