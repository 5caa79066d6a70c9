/*
 * Drags tiles with the pointer on a practice table in a fixed position and checks what is held,
 * where tiles end up and when a drag is undone. The field initializer lays out the same racks and
 * board for every test, so slots and cells named in a test refer to that layout. A press selects a
 * tile, holding still lets the selection grow as time runs, moving carries it, and letting go over
 * the board or the rack puts it down. Held reads the selection, and Seen and BoundsOf read where a
 * tile is drawn.
 */
using Velmoran.Game.Model;
using static Velmoran.Harness.TestTable;

namespace Velmoran.Tests.Table;

public sealed class TileDragTests : IDisposable
{
    /// <summary>
    /// A dot leaves a slot empty, so R3 to R6 fill slots 0 to 3, B5 lies in 5 and L9 in 7. On the
    /// board B3 begins at column 4 of row 1, which puts B5 at column 6.
    /// </summary>
    private readonly GameApp _app = new GameApp("offline").StartPractice().SetTable(table => table
        .Opened()
        .Rack(0, "R3 R4 R5 R6 . B5 . L9")
        .Rack(1, "L12 B12 Y12 L1")
        .Board(1, "B3 B4 B5 B6 B7", column: 4));

    private string Held => Text(_app.TileTable.SelectedTiles.Select(tile => tile.CardData));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void HoldingStillTakesOneTileThenTwoThenTheWholeRun()
    {
        _app.PointerDown(_app.PointOf(_app.TileOnRack("R3")));
        // The waits add up to 0.27, 0.33, 0.58 and 0.67 seconds. The second tile thus joins
        // between 0.27 and 0.33, and the rest of the run between 0.58 and 0.67; the empty slot
        // after R6 ends it.
        foreach (var (seconds, held) in new[] { (0.27, "R3"), (0.06, "R3 R4"), (0.25, "R3 R4"), (0.09, "R3 R4 R5 R6") })
        {
            _app.Run(seconds);
            Assert.Equal(held, Held);
        }
    }

    [Fact]
    public void MovingAwayKeepsWhatWasTakenAndUndoReturnsIt()
    {
        var run = _app.Rack[..2];
        // ConvertAll works at once, so these are the places before the drag.
        var places = run.ConvertAll(_app.BoundsOf);

        // Holding for 0.4 seconds falls between the two steps of growth, so exactly two tiles are
        // carried.
        _app.DragToBoard(run[0], Origin + 2, Origin + 3, hold: 0.4);
        Assert.Equal("R5 R6 B5 L9", Text(_app.Rack));
        Assert.Equal([_app.PointOfCell(Origin + 2, Origin + 3), _app.PointOfCell(Origin + 3, Origin + 3)], run.Select(Seen));
        Assert.Contains("MultiTilesPut", _app.PlayedSounds);

        _app.Click("UndoButton");
        _app.WaitForTiles();
        // Sorted from left to right, so the two tiles may come back in either order as long as
        // they fill the same two places.
        Assert.Equal(places, run.Select(_app.BoundsOf).OrderBy(place => place.X));
    }

    [Fact]
    public void AGapOpensOnlyBetweenTilesAndTheGridMarksOnlyCellsOfTheWindow()
    {
        var (left, right) = (_app.TileOnBoard("B4"), _app.TileOnBoard("B5"));
        // Measured anew at each call, from the right edge of B4 to the left edge of B5.
        float Gap() => _app.BoundsOf(right).X - _app.BoundsOf(left).Right;
        var grid = _app.TileTable.GridViewRef;
        _app.PointerDown(_app.PointOf(_app.TileOnRack("B5")));

        _app.PointerMove(_app.PointOf(right));
        Assert.Equal((true, (6, 1)), (grid.Active, grid.ActiveCell));
        Assert.Equal(0.2f * _app.BoundsOf(left).Width, Gap(), 0.1);

        // Beyond the last tile of the row there is nothing to part, so the gap closes and only the
        // right border is lit.
        _app.PointerMove(_app.PointOfCell(Origin + 14, Origin + 1));
        Assert.Equal((0, 1), (grid.LeftBorderAlpha, grid.RightBorderAlpha));
        Assert.Equal(0, Gap(), 0.1);

        // Just outside the open rows the grid stays visible but marks no cell; over the rack,
        // further down, it disappears.
        _app.PointerMove(_app.PointOfCell(Origin + 3, Origin - 1) + new Vector2(0, 60));
        Assert.Equal((true, null), (grid.Active, grid.ActiveCell));

        _app.PointerMove(_app.PointOf(right));
        _app.PointerMove(_app.PointOfSlot(8));
        Assert.False(grid.Active);
        Assert.Equal(0, Gap(), 0.1);
    }

    [Theory]
    [InlineData("let go where nothing is in reach")]
    [InlineData("another window is clicked")]
    public void AnAbandonedDragReturnsTheTileAndSendsNothing(string how)
    {
        _app.Resize(1024, 768);
        var (tile, moves) = (_app.TileOnRack("L9"), 0);
        var home = _app.BoundsOf(tile);
        _app.TileTable.EMoveMade += _ => moves++;
        var farAbove = _app.PointOfCell(Origin + 3, Origin - 2) + new Vector2(0, 20);
        _app.PointerDown(home.Center);
        _app.PointerMove(farAbove);
        // Makes sure that the tile really left its place; otherwise the comparison at the end
        // would prove nothing.
        Assert.NotEqual(home, _app.BoundsOf(tile));

        if (how.StartsWith("let go"))
            _app.PointerUp(farAbove);
        else
            _app.Runtime.SetWindowActive(false);
        _app.Run(1);
        Assert.Equal((home, 0, ""), (_app.BoundsOf(tile), moves, Held));
    }

    [Fact]
    public void OnAnotherTurnTheBoardIsOutOfReachAndATileJustDrawnStaysInHand()
    {
        var before = _app.Rack;
        _app.Click("TakeTileButton");
        _app.PointerDown(_app.PointOf(_app.TileOnBoard("B3")));
        Assert.Equal("", Held);

        // The drawn tile is the one whose id was not on the rack before; Single fails if there is
        // not exactly one.
        var drawn = _app.Rack.ExceptBy(before.Select(card => card.CardID), card => card.CardID).Single();
        _app.PointerDown(_app.PointOf(drawn));
        _app.PointerMove(_app.PointOfSlot(17));
        var hanging = _app.BoundsOf(drawn);
        // Stops when the turn comes back or as soon as the tile moves, and the check that follows
        // accepts only the first.
        _app.RunUntil(() => _app.IsMyTurn || _app.BoundsOf(drawn) != hanging);
        Assert.Equal(hanging, _app.BoundsOf(drawn));

        _app.PointerUp(_app.PointOfSlot(17));
        _app.WaitForTiles();
        Assert.Equal(_app.PointOfSlot(17), Seen(drawn));
    }

    [Fact]
    public void ATableThatArrivesWhileATileIsHeldLeavesItInHand()
    {
        var tile = _app.TileOnRack("L9");
        _app.PointerDown(_app.PointOf(tile));
        _app.PointerMove(_app.PointOfSlot(12));
        _app.PointerMove(new Vector2(10, 300));
        var hanging = _app.BoundsOf(tile);

        // Out of reach of rack and board, the tile hangs where it was last carried, and the host's next table arrives.
        _app.SetTable(table => table.Opened().Rack(0, "R3 R4 R5 R6 . B5 . L9").Rack(1, "L12 B12 Y12 L1"));
        _app.Run(1);
        Assert.Equal(("L9", hanging), (Held, _app.BoundsOf(tile)));
    }

    [Fact]
    public void ARefusedMovePutsTheTileBack()
    {
        var tile = _app.TileOnBoard("B5");
        var home = _app.BoundsOf(tile);

        _app.DragToRack(tile, 15);
        Assert.Equal(home, _app.BoundsOf(tile));
    }

    [Fact]
    public void ResettingTheTableEndsAGrowingSelection()
    {
        _app.PointerDown(_app.PointOf(_app.TileOnRack("R3")));
        _app.TileTable.Reset();
        // One second is longer than the 0.67 after which the whole run would be held, so growth
        // that went on after the reset would show.
        _app.Run(1);
        Assert.Equal("", Held);
    }

    private Vector2 Seen(Card tile) => _app.BoundsOf(tile).Center;
}
