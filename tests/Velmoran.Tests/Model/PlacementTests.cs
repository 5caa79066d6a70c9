/*
 * Checks where tiles come to rest on the board when they are dropped, and how the sets around them
 * give way. Rows are written as text with a dot for an empty cell, and columns and rows count from
 * TestTable.Origin. The tests cover joining, gaps, computer moves, full rows, and the growth and
 * limits of the board window. Expected rows are compared cell by cell, so a set that shifts by one
 * column fails the test.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.Card;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;

namespace Velmoran.Tests.Model;

public sealed class PlacementTests : ModelTest
{
    /// <summary>
    /// R6 dropped on the occupied column 2 still goes to the end of its run, and R4 takes the
    /// joker's cell, which puts the joker aside after a gap. Y9 fits neither neighbour, so it lands
    /// in column 4 and pushes the blue run from 4 to 6.
    /// </summary>
    [Theory]
    [InlineData("R3 R4 R5", "R6", 3, "R3 R4 R5 R6")]
    [InlineData(". . R3 R4 R5", "R2", 1, ". R2 R3 R4 R5")]
    [InlineData("R1 R2 R3 . R5 R6 R7", "R4", 3, "R1 R2 R3 R4 R5 R6 R7")]
    [InlineData("R3 R4 R5", "R6", 2, "R3 R4 R5 R6")]
    [InlineData("R3 J R5", "R4", 1, "R3 R4 R5 . J")]
    [InlineData("R3 R4 R5 . B1 B2 B3", "Y9", 3, "R3 R4 R5 . Y9 . B1 B2 B3")]
    [InlineData("R3 R4 R5 . B1 B2 B3", "R6 R7", 3, "R3 R4 R5 R6 R7 . B1 B2 B3")]
    [InlineData("", "R1 R2 R3", -60, "R1 R2 R3")]
    public void DroppedTilesJoinTheSetTheyFitAndKeepClearOfOthers(
        string row, string tiles, int column, string expected)
    {
        // L13 stays on the rack in each case, so the drop does not empty it.
        var table = new TestTable().Board(0, row).Rack(0, $"{tiles} L13");

        Assert.True(table.Lay(tiles, column, 0).IsValid);
        Assert.Equal(expected, table.RowText(0));
    }

    /// <summary>
    /// Without B5 the group's L5 moves from column 0 to 1 to meet Y5, while a run keeps its hole
    /// where R2 was. The gap also stays when a rack tile travels with the taken one, and the end
    /// tile R5 leaves none.
    /// </summary>
    [Theory]
    [InlineData("L5 B5 Y5 R5", "B5", ". L5 Y5 R5")]
    [InlineData("L5 B5 Y5 R5", "B5 Y5", ". L5 R5")]
    [InlineData("L5 B5 Y5 R5", "B5 L13", "L5 . Y5 R5")]
    [InlineData("L5 B5 Y5 R5", "R5", "L5 B5 Y5")]
    [InlineData("R1 R2 R3 R4", "R2", "R1 . R3 R4")]
    public void OnlyAGroupClosesTheGapThatTilesLeave(string row, string taken, string expected)
    {
        var table = new TestTable().Board(0, row).Rack(0, "L13 L1");

        table.Lay(taken, 10, 2);

        Assert.Equal(expected, table.RowText(0));
    }

    /// <summary>
    /// With no tile named, R6 R7 R8 keep a gap although they would extend the run. In the last case
    /// the new B5 joins Y5, and L5 B5 move one cell left to stay clear of them.
    /// </summary>
    [Theory]
    [InlineData("R3 R4 R5", "R6 R7 R8", 3, null, "R3 R4 R5 . R6 R7 R8")]
    [InlineData("R3 R4 R5", "R6", 3, 0, "R3 R4 R5 R6")]
    [InlineData(". . . L5 B5 Y5", "B5", 6, 2, ". . L5 B5 . Y5 B5")]
    public void AComputerJoinsOnlyTheTileItNames(string row, string tiles, int column, int? beside, string expected)
    {
        var table = new TestTable().Board(0, row).Rack(0, $"{tiles} L13");
        // The move is built by hand because it needs the computer flag and the card to join. A
        // null index becomes -1, meaning no card.
        var move = table.Move(tiles, CardLocation.Board, TestTable.Origin + column, TestTable.Origin);
        (move.isAIMove, move.PreferredCardToAttatchTo) = (true, beside is { } index ? table.Data.BoardCards[index].CardID : -1);

        table.Play(move);

        Assert.Equal(expected, table.RowText(0));
    }

    [Fact]
    public void TheSmallestPieceLeavesARowThatIsTooFull()
    {
        var table = new TestTable().Board(1, "L1 L2 L3 L4 . B1 B2 B3 . Y1 Y2 Y3 Y4 Y5").Rack(0, "R1 R2 R3 R4 R5 R6 L13");

        // The row already spans 14 cells, and a gap with six more tiles makes 21, one too many for
        // 20 columns. The blue run is the smallest set, so it goes down a row and keeps its
        // columns 5 to 7.
        table.Lay("R1 R2 R3 R4 R5 R6", 16, 1);

        Assert.Equal("L1 L2 L3 L4 . . . . Y1 Y2 Y3 Y4 Y5 . R1 R2 R3 R4 R5 R6", table.RowText(1));
        Assert.Equal(". . . . . B1 B2 B3", table.RowText(2));
    }

    [Fact]
    public void ADropAboveTheWindowUsesUpAnEmptyRowAndThenGrowsTheWindowUntilAnUndo()
    {
        var table = new TestTable().Board(0, "L1 L2 L3").Board(1, "B1 B2 B3").Board(3, "Y1 Y2 Y3").Rack(0, "R1 R9 L13");

        // Row 2 is empty, so rows 0 and 1 move down into it and R1 gets row 0. Row 3 does not
        // move.
        table.Lay("R1", 0, -5);
        Assert.Equal(["R1", "L1 L2 L3", "B1 B2 B3", "Y1 Y2 Y3"], Enumerable.Range(0, 4).Select(table.RowText));

        // No empty row is left now, so the window starts one row higher, at 99 instead of 100, and
        // is five rows high.
        table.Lay("R9", 0, -5);
        Assert.Equal(("R9", (98, 99, 25, 5)), (table.RowText(-1), table.Data.Window));

        // Undo takes back both lays of the turn together with the growth of the window.
        table.Play(MoveType.UndoMove);
        Assert.Equal(["L1 L2 L3", "B1 B2 B3", "", "Y1 Y2 Y3"], Enumerable.Range(0, 4).Select(table.RowText));
        Assert.Equal(("R1 R9 L13", 4), (table.RackText(0), table.Data.BoardSizeHeight));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AWindowAtItsLargestRefusesWhatDoesNotFit(int row)
    {
        var table = new TestTable(preset: Preset.TambrelBeginner).Rack(0, "R7 R8 R9 R10 L10");
        table.Client(1).BoardSizeRatio = 1.5f;
        // The five rows leave no empty one to use up. The two cases drop four more tiles above
        // them and in their midst.
        string[] rows = ["L1 L2 L3 L4", "B1 B2 B3 B4", "Y1 Y2 Y3 Y4", "R1 R2 R3 R4", "L5 B5 Y5 R5"];
        foreach (var (index, faces) in rows.Index())
            table.Board(index, faces);

        // Taken after the board is filled, so the comparison shows changes made by the refused lay
        // alone.
        var before = table.Data.SerializeToStr();
        var verdict = table.Lay("R7 R8 R9 R10", 5, row);

        Assert.Equal((false, "placement out of range"), (verdict.IsValid, verdict.DebugError));
        Assert.Equal(before, table.Data.SerializeToStr());
    }
}
