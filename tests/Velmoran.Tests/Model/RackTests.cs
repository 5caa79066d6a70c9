/*
 * Checks how tiles are arranged on a player's rack, which is a grid of two rows read as one line
 * of slots with a dot for an empty one. Fixed cases cover drops, sorting, widening and narrowing,
 * and the layout that is kept on an update. Two properties are tried on generated racks, where
 * AssertSound checks the table after the action. The expected texts depend on a rack that starts
 * ten slots wide.
 */
using CsCheck;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Model.VelmMovesData;

namespace Velmoran.Tests.Model;

public sealed class RackTests : ModelTest
{
    /// <summary>
    /// One tile more than a row of ten can hold.
    /// </summary>
    private const string ElevenTiles = "R1 R2 R3 R4 R5 R6 R7 R8 R9 R10 R11";
    /// <summary>
    /// Exactly fills two rows of ten, so a drop has no free slot to push others into.
    /// </summary>
    private const string TwentyTiles = "L1 L2 L3 L4 L5 L6 L7 L8 L9 L10 B1 B2 B3 B4 B5 B6 B7 B8 B9 B10";

    /// <summary>
    /// Three tiles dropped at slot 9 start at 7 so that they end within the row, and slot 500 is
    /// brought back to 19. Eleven tiles fit no row and stay put. On a full rack B10 is displaced
    /// into the slot that the moved tile left.
    /// </summary>
    [Theory]
    [InlineData("L1 L2 . L4 L5", "L5", 0, "L5 L1 L2 L4")]
    [InlineData("L1 L2 L3 B9", "L1 L2 L3", 9, ". . . B9 . . . L1 L2 L3")]
    [InlineData("L1 L2", "L1", 500, ". L2 . . . . . . . . . . . . . . . . . L1")]
    [InlineData(ElevenTiles, ElevenTiles, 4, ElevenTiles)]
    [InlineData(TwentyTiles, "L1", 19, "B10 L2 L3 L4 L5 L6 L7 L8 L9 L10 B1 B2 B3 B4 B5 B6 B7 B8 B9 L1")]
    [InlineData(TwentyTiles, "L4", 10, "L1 L2 L3 B10 L5 L6 L7 L8 L9 L10 L4 B1 B2 B3 B4 B5 B6 B7 B8 B9")]
    public void DroppedTilesStayInOneRowAndPushOthersAside(string rack, string tiles, int slot, string expected)
    {
        var table = new TestTable().Rack(0, rack);

        Assert.True(table.Play(table.Move(tiles, CardLocation.Player, slot)).IsRackOnlyMove);
        Assert.Equal(expected, table.RackText(0));
    }

    [Fact]
    public void NoDropLeavesItsRowHoweverFullTheRack()
    {
        // Twenty flags say which slots hold a tile, followed by how many tiles to move and the
        // slot to drop them on.
        var drops = Gen.Bool.Array[20].Select(Gen.Int[1, 3], Gen.Int[0, 19], (filled, count, slot) => (filled, count, slot));
        drops.Sample(
            drop =>
            {
                using var app = new Headless();
                var faces = TwentyTiles.Split(' ');
                var table = new TestTable().Rack(0, string.Join(' ', faces.Select((face, i) => drop.filled[i] ? face : ".")));
                var moved = table.RackTiles(0).Take(drop.count).ToList();
                // An empty rack offers no tile to move, so the sample is passed over.
                if (moved.Count == 0) return;

                table.Play(table.Move(TestTable.Text(moved), CardLocation.Player, drop.slot));

                TestTable.AssertSound(table.Data);
                // Dividing a slot by the row width gives its row: slot 13 lies in row 1, and the
                // moved tiles must end there too.
                Assert.All(moved, tile => Assert.Equal(drop.slot / 10, tile.PositionX / table.Client(0).RackWidth));
            },
            iter: 500,
            threads: 1);
    }

    /// <summary>
    /// By colour, the run L1 L2 L3 comes first and the spare L3 follows with the leftovers. By
    /// value, the two groups of fives each get a gap after them, then come R1 and the joker.
    /// </summary>
    [Theory]
    [InlineData(VelmMoveDetails.ArrangeByColor, "J L3 B7 L1 L3 L2", "L1 L2 L3 . L3 B7 J")]
    [InlineData(VelmMoveDetails.ArrangeByValue, "R5 L5 R1 B5 J L5 B5 R5", "L5 B5 R5 . L5 B5 R5 . R1 J")]
    public void ArrangingPutsTheSetsFirstEachWithAGap(VelmMoveDetails order, string rack, string expected)
    {
        var table = new TestTable().Rack(1, rack);

        // Seat 1 may sort its rack although seat 0 has the turn.
        Assert.True(table.Play(new VelmMovesData { MoveMakingSeat = 1, MoveDetails = order }).IsValid);
        Assert.Equal(expected, table.RackText(1));
    }

    [Fact]
    public void AFullRackWidensForADrawnTileAndNarrowsWhenTilesArePlayed()
    {
        var table = new TestTable(players: 1).Opened().Rack(0, TwentyTiles);

        // The pass draws a 21st tile, which 20 slots cannot hold, so both rows gain a slot. L11
        // lands in the new slot 10 and B1 still starts the second row.
        table.Play(MoveType.PassMove);
        Assert.Equal((11, "L1 L2 L3 L4 L5 L6 L7 L8 L9 L10 L11 B1"), (table.Client(0).RackWidth, table.RackText(0)[..37]));

        table.Lay("L1 L2 L3", 0, 0);
        table.Play(MoveType.ConfirmMove);
        Assert.Equal(10, table.Client(0).RackWidth);
        // Rows of ten are enough for the 18 tiles left. The first row gives up one of its three
        // empty slots, so L4 is now in slot 2.
        Assert.StartsWith(". . L4 L5 L6 L7 L8 L9 L10 L11 B1", table.RackText(0));
    }

    [Fact]
    public void NarrowingLeavesEveryTileASlotOfItsOwn()
    {
        var table = new TestTable();
        // Generates widths from 10 to 20 with up to two full rows of tiles. Distinct drops
        // repeated slots, since two tiles must not start in the same place.
        var racks = Gen.Int[10, 20].SelectMany(width =>
            Gen.Int[0, 2 * width - 1].Array[1, 2 * width].Select(slots => (Width: width, Slots: slots.Distinct().ToArray())));

        // One fixed rack of width 13 runs before the random ones, so this case is tested in every
        // run.
        Narrow((13, [0, 1, 2, 7, 13, 16, 18, 22, 25]));
        racks.Sample(Narrow, iter: 1000, threads: 1);

        void Narrow((int Width, int[] Slots) rack)
        {
            // One table serves all samples, so each card is placed anew: the first ones go to the
            // listed slots and the rest to the stack.
            foreach (var (index, card) in table.Data.Cards.Index())
            {
                card.Location = index < rack.Slots.Length ? CardLocation.Player : CardLocation.Stack;
                (card.OwnerPlayerID, card.PositionX) = ("PL_0", rack.Slots.ElementAtOrDefault(index));
            }

            table.Client(0).RackWidth = rack.Width;
            table.Data.FinalizeAction();
            table.Referee.MinimizeRackSize(table.Data, table.Client(0), cardsAddition: 0);

            TestTable.AssertSound(table.Data);
            // Narrowing stops at ten and must not make the rack wider than it was.
            Assert.InRange(table.Client(0).RackWidth, 10, rack.Width);
        }
    }

    [Fact]
    public void AnUpdateKeepsTheOwnLayoutOnlyWhenTheRackHoldsTheSameTiles()
    {
        // Holds the same tiles as the next table, but in another order, with gaps and on a wider
        // rack.
        var held = new TestTable().Rack(0, "L3 . L2 . L1");
        held.Client(0).RackWidth = 12;
        var same = new TestTable().Rack(0, "L1 L2 L3");
        var other = new TestTable().Rack(0, "L1 L2 L4");

        Assert.True(same.Data.SetRackPositionsFromLocalData(held.Data, "PL_0"));
        Assert.Equal(("L3 . L2 . L1", 12), (same.RackText(0), same.Client(0).RackWidth));
        // One differing tile, L4 for L3, is enough to reject the whole layout, width included.
        Assert.False(other.Data.SetRackPositionsFromLocalData(held.Data, "PL_0"));
        Assert.Equal(("L1 L2 L4", 10), (other.RackText(0), other.Client(0).RackWidth));
    }
}
