/*
 * Compares what the tile table shows with what the game data holds: the deal, the marks on others'
 * tiles, the layout after a resize, the grid, the felt and the picture itself. Each test starts a
 * practice game in some edition, and many replace the dealt tiles through SetTable to get a known
 * position. Visible lists the tiles that can be seen and Pixels reads part of the drawn screen.
 * Tiles travel with tweens, so a test lets these finish before it compares places.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Table;
using static Velmoran.Harness.TestTable;

namespace Velmoran.Tests.Table;

public class TileTableTests
{
    [Fact]
    public void TheDealGoesRoundTheTableAndShowsOnlyThePlayersOwnTiles()
    {
        using var app = new GameApp("offline").StartPractice();
        var hands = app.Table.ActiveGameClients.SelectMany(client => app.Table.CardsByPlayerID[client.ID]);
        // OrderBy is stable and the hands come in the order of the clients, so the first tile of
        // each player is followed by the second of each. With two players that gives A0, B0, A1,
        // B1.
        var roundByRound = hands.OrderBy(card => card.PositionX).Select(card => card.CardID).ToList();

        List<int> seen = [];
        // The condition is also used to watch the deal: each time it is checked, ids that have
        // just become visible are added, which records the order of their appearance. They are
        // gathered in a collection of their own first, so that seen is not read while it grows.
        app.RunUntil(() =>
        {
            seen.AddRange([.. Visible(app).Except(seen)]);
            return !app.TileTable.AnyTweensRunning;
        }, within: 4.9);

        Assert.Equal(roundByRound, seen);
        // Only the left side is sorted, so this also relies on Tiles being kept in the order of
        // the card ids.
        Assert.Equal(app.Rack.Select(card => card.CardID).Order(), Visible(app));
        Assert.Single(app.PlayedSounds, "Deal");
    }

    [Theory]
    [InlineData(true, "B12 L12 Y12")]
    [InlineData(false, "")]
    public void WhatTheOthersLaidIsMarkedUntilThePlayersTurnEnds(bool markLastOn, string marked)
    {
        using var app = new GameApp("premium").ReachMenu();
        app.Get<VelmGameSettings>().MarkLastOn = markLastOn;
        // Seat 1 holds a set worth 36 points to lay, while L1 stays behind and keeps its rack from
        // running empty.
        app.StartPractice().SetTable(table => table.Rack(0, "R1 Y5").Rack(1, "L12 B12 Y12 L1").Board(0, "B3 B4 B5"));
        string Marked() => string.Join(' ', app.TileTable.Tiles
            .Where(tile => tile.TileObject.TileHighlight).Select(tile => Text([tile.CardData])).Order());

        app.Click("TakeTileButton");
        app.WaitForMyTurn();
        // The player's own tile on the board must not be marked, so the expected set stays the
        // same.
        app.DragToBoard(app.TileOnRack("R1"), app.Table.BoardSizeX + 7, app.Table.BoardSizeY + 3);
        Assert.Equal(marked, Marked());

        // The laid tile has to go back before a tile can be drawn again; the draw then ends the
        // turn, and with it the marks.
        app.Click("UndoButton");
        app.ClickWhenReady("TakeTileButton");
        Assert.Equal("", Marked());
    }

    [Fact]
    public void AfterAResizeEveryTileOfACrowdedTableLiesInItsAreaAndCanBePicked()
    {
        using var app = new GameApp("offline").StartPractice().SetTable(table =>
        {
            // Eight numbers for each letter: index 0 gives L1, 8 gives B1 and 29 gives R6.
            table.Rack(0, string.Join(' ', Enumerable.Range(0, 30).Select(index => $"{"LBYR"[index / 8]}{(index % 8) + 1}")));
            // Even rows begin at column 0 and odd rows at 22, where four tiles reach column 25;
            // hence the width of 26.
            foreach (int row in Enumerable.Range(0, 7))
                table.Board(row, $"L{row + 7} B{row + 7} Y{row + 7} R{row + 7}", column: row % 2 * 22);
        });
        Assert.Equal((26, 7), (app.Table.BoardSizeWidth, app.Table.BoardSizeHeight));
        float ratio = app.TileTable.GetBoardRatio();

        app.Resize(1024, 768);

        var areas = app.TileTable.Areas;
        Assert.Same(TableGeometry.Narrow, areas.Geometry);
        Assert.Equal(ratio, app.TileTable.GetBoardRatio(), 0.01);
        Assert.All(app.Rack, tile => AssertInside(areas.RackImage, tile));
        Assert.All(app.Table.BoardCards, tile => AssertInside(areas.BoardPlayArea, tile));
        // Copied with ToList before the first press, so the loop does not depend on lists that
        // picking might change.
        foreach (var tile in app.Rack.Concat(app.Table.BoardCards).ToList())
        {
            // Close to the corner, where a neighbour lying too near would be picked in place of
            // this tile.
            var nearCorner = app.BoundsOf(tile).Inset(6).TopLeft;
            app.PointerDown(nearCorner);
            Assert.Equal(tile.CardID, Assert.Single(app.TileTable.SelectedTiles).CardData.CardID);
            // Gives the tile up without a move; the wait lets it return before the next one is
            // pressed.
            app.Runtime.Input.CancelPress();
            app.WaitForTiles();
        }

        // The negative inset widens the area by half a unit on each side, to allow for rounding.
        void AssertInside(Widget area, Card tile) =>
            Assert.True(area.CanvasBounds.Inset(-0.5f).Contains(app.BoundsOf(tile)), $"{tile} is at {app.BoundsOf(tile)}");
    }

    [Fact]
    public void WhileTilesAreCarriedTheGridMarksEveryCellOfAWideBoard()
    {
        // Every seat's screen is wider than this one's, and seven rows of the board are open.
        using var app = new GameApp("offline").StartPractice().SetTable(table =>
        {
            foreach (var client in table.Data.Clients.Cast<VelmGameClient>())
                client.BoardSizeRatio = 5;
            // The ratios are set first, so that the window is opened with them in place; rows are
            // then added until there are seven.
            table.Referee.OpenBoardWindow(table.Data);
            while (table.Data.BoardSizeHeight < 7)
                table.Referee.EnlargeBoardByOneRow(table.Data, enlargeFromBottom: true, tryToYShiftIfPossible: false);
            table.Rack(0, "R10 R11 R12 B1");
            foreach (int row in Enumerable.Range(0, 7))
                table.Board(row, $"L{row + 2} B{row + 2} Y{row + 2}", column: row % 2 * 32);
        });
        var (width, height) = (app.Table.BoardSizeWidth, app.Table.BoardSizeHeight);
        // Guards the test itself, which needs a large grid. The tiles alone reach from column 0 to
        // 34 over seven rows, and 35 × 7 = 245.
        Assert.True(width * height > 200, $"The board is only {width}×{height}.");

        // The last cell of the window that holds no tile, which comes after all the others in painting order.
        var (x, y) = (app.Table.BoardSizeX + width - 1, app.Table.BoardSizeY + height - 1);
        while (app.Table.BoardCards.Any(card => (card.PositionX, card.PositionY) == (x, y)))
            x--;
        var cell = app.TileTable.TileBoundsAt(app.TileTable.GetBoardCellPosition(x, y)).Inset(4);
        // Taken before the drag, so that any difference in the second picture comes from the grid.
        var bare = Pixels(app, cell);

        app.PointerDown(app.PointOf(app.TileOnRack("B1")));
        app.PointerMove(app.PointOfCell(app.Table.BoardSizeX + 1, app.Table.BoardSizeY + 1));
        Assert.True(app.TileTable.GridViewRef.Active);
        Assert.NotEqual(bare, Pixels(app, cell));
    }

    private static uint[] Pixels(GameApp app, Rect area)
    {
        using var shot = SkiaSharp.SKBitmap.Decode(app.Screen.CapturePng());
        float scale = app.Screen.PixelsPerUnit;
        // The area is turned from canvas units into pixels with whole-number casts. The same area
        // gives the same number of pixels each time, so two results can be compared one by one.
        return
        [
            .. from py in Enumerable.Range((int)(area.Y * scale), (int)(area.Height * scale))
               from px in Enumerable.Range((int)(area.X * scale), (int)(area.Width * scale))
               select (uint)shot.GetPixel(px, py),
        ];
    }

    [Theory]
    [InlineData("premium")]
    [InlineData("tambrel")]
    public void AfterEveryTurnOfAGameTheTilesShowTheTable(string edition)
    {
        using var app = new GameApp(edition).StartPractice();
        int laid = 0;
        while (!app.IsGameOver)
        {
            app.RunUntil(() => (app.IsMyTurn || app.IsGameOver) && !app.TileTable.AnyTweensRunning);
            // Own rack and board together must be exactly what is visible, so a tile in an
            // opponent's hand that showed would fail here.
            Assert.Equal(app.Rack.Concat(app.Table.BoardCards).Select(card => card.CardID).Order(), Visible(app));
            Assert.All(app.Rack, tile => AssertSeenAt(app.PointOfSlot(tile.PositionX), tile));
            Assert.All(app.Table.BoardCards, tile => AssertSeenAt(app.PointOfCell(tile.PositionX, tile.PositionY), tile));
            // The wait also ends when the game does, and then there is no turn left to play.
            if (!app.IsMyTurn)
                break;

            int held = app.Rack.Count;
            app.PlayTurn();
            // Only a shrinking rack counts: from 10 to 7 adds 3, while a draw from 10 to 11 adds
            // nothing.
            laid += Math.Max(0, held - app.Rack.Count);
        }

        // Without a laid tile the checks of the board would have passed on too little.
        Assert.NotEqual(0, laid);

        void AssertSeenAt(Vector2 point, Card tile) => Assert.InRange(Vector2.Distance(point, app.BoundsOf(tile).Center), 0, 0.5);
    }

    [Fact]
    public void InDebugAnOpponentsTilesCanBeTurnedUpAndDownAgain()
    {
        using var app = new GameApp("offline", debug: true).StartPractice().WaitForMyTurn();
        int shown = Visible(app).Count();
        int hidden = app.Table.CardsByPlayerID[app.Table.ClientBySeat(1).ID].Count;

        // The same call is made twice: the first adds the opponent's whole hand to the visible
        // tiles, the second takes it away again.
        foreach (int expected in new[] { shown + hidden, shown })
        {
            app.TileTable.ShowSeatCards(1);
            app.Run(2);
            Assert.Equal(expected, Visible(app).Count());
        }
    }

    [Fact]
    public void TheFeltChosenSinceTheLastGameDressesTheTable()
    {
        using var app = new GameApp("premium").ReachMenu();
        // Chosen after the menu is reached but before the game starts, so the table must read the
        // setting when it is set up.
        app.Get<PremiumGameSettings>().FeltBackground = PremiumGameSettings.FeltBackgroundType.Wood;

        Assert.IsType<TableSurface.Wood>(app.StartPractice().TileTable.Cloth.Surface);
    }

    [Fact]
    public void AStillTableIsNotDrawnAgain()
    {
        using var app = new GameApp("offline").StartPractice().WaitForMyTurn();
        app.PointerMove(app.PointOf(app.Rack[0]));
        app.Run(4);
        // Draws whatever is still waiting, so that a need to draw after the next 5 seconds can
        // only have arisen during them. The pointer rests on a tile all the while.
        app.Screen.CapturePng();

        app.Run(5);
        Assert.False(app.Screen.NeedsDraw);
    }

    /// <summary>
    /// Evaluated anew each time it is enumerated, in the order of Tiles; a result that is to last
    /// must be copied.
    /// </summary>
    private static IEnumerable<int> Visible(GameApp app) =>
        app.TileTable.Tiles.Where(tile => tile.TileObject.IsVisible).Select(tile => tile.CardData.CardID);
}
