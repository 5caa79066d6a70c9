using CsCheck;
using Velmoran.Game.Ai;
using static Velmoran.Game.Model.VelmGameData;
using static Velmoran.Tests.Ai.Pieces;

namespace Velmoran.Tests.Ai;

public class SearchTests
{
    private const string Draws = "draws";
    private const string BusyBoard = "1C 2C 3C 4C | 5D 6D 7D 8D | 9C 9D 9H 9S | 3H 4H 5H 6H | 10S 11S 12S | 4C 4D 4S";

    [Theory]
    [InlineData("", "9C 10C 11C 1D", "1D")]
    [InlineData("", "8C 9C 10C 1D", Draws)]
    [InlineData("9C 10C 11C", "12C 13C 8C 1D", Draws)]
    [InlineData("", "10C 11C j 1D", Draws)]
    [InlineData("", "10C 11C j", "")]
    [InlineData("3S 4S j 6S 7S 8S", "9C 10C 11C 1D", "1D")]
    [InlineData("", "4D 6D 11H 12H 7D 8D 13H 13S j", "4D 13S J")]
    public void AFirstMeldIsThirtyPointsFromTheRackAndKeepsItsJokers(string board, string rack, string left)
    {
        var arti = Solver(difficulty: 0);
        arti.itsHoldJokers = true;
        Assert.Equal(left, RackAfterPlay(arti, board, rack, isFirstMeld: true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AJokerHeldBackNeverCostsAFirstMeldThatTheRackMakesWithoutIt(int difficulty)
    {
        var faces = (from color in "CDHS" from number in Enumerable.Range(1, 13) select $"{number}{color}").ToArray();
        var racks = Gen.Int[0, 2 * faces.Length - 1].Array[12, 18].Select(Gen.Int[1, 2], (tiles, jokers) =>
            (Faces: string.Join(' ', tiles.Distinct().Select(tile => faces[tile % faces.Length])), Jokers: jokers));

        racks.Sample(
            rack =>
            {
                if (FirstMeld(difficulty, rack.Faces) == Draws) return;

                var left = FirstMeld(difficulty, $"{rack.Faces}{string.Concat(Enumerable.Repeat(" j", rack.Jokers))}");
                Assert.NotEqual(Draws, left);
                Assert.True(left == "" || $" {left}".EndsWith(string.Concat(Enumerable.Repeat(" J", rack.Jokers)), StringComparison.Ordinal));
            },
            iter: 1000,
            threads: 1);
    }

    [Theory]
    [InlineData(0, "4C 5C 6C 7C", "7D 7H 1S", "1S")]
    [InlineData(0, "4C 5C 6C 7C 8C", "6C 1S", "1S")]
    [InlineData(0, "4C 5C 6C", "9D 1S", Draws)]
    [InlineData(0, "4C 4D j", "7C 8C 9C 1S", "1S")]
    [InlineData(0, "9C 9D 9H", "1C 2C 3C 13S", "13S")]
    [InlineData(1, "9C 9D 9H", "1C 2C 3C 13S", Draws)]
    [InlineData(1, "9C 9D 9H", "1C 2C 3C", "")]
    [InlineData(1, "1C 2C 3C | 9C 9D 9H", "1C 2C 3C 9S 13S", "1C 2C 3C 13S")]
    public void TheBoardIsRearrangedAndAProKeepsLowSets(int difficulty, string board, string rack, string left) =>
        Assert.Equal(left, RackAfterPlay(Solver(difficulty), board, rack, isFirstMeld: false));

    [Theory]
    [InlineData("9C 9D 9H 9S", "j")]
    [InlineData("9C 9D 9H j", "9S")]
    public void NoGroupGrowsPastFourTiles(string board, string rack)
    {
        var arti = Solver(difficulty: 0);
        arti.update(Board($"{board} | 1D 2D 3D"), Of($"{rack} 4D"), isFirstMeld: false);

        Assert.False(arti.suggestMove(out var hand, out _, out _) && hand.isEmpty);
    }

    [Fact]
    public void ASearchCutShortIsNotHandedToTheNextRack()
    {
        var arti = Solver(difficulty: 0);
        arti.update(Board("4C 5C 6C"), Of("7C 9D 10D 11D 12D 1S"), isFirstMeld: false);
        arti.calc();

        Assert.Equal("1H 13S", RackAfterPlay(arti, "4C 5C 6C", "3C 1H 13S", isFirstMeld: false));
    }

    [Fact]
    public void ASnapshotGoesOnWhereTheSearchStood()
    {
        const string Rack = "5C 9C 4H 13S 7H 2D";
        var arti = Solver(difficulty: 1);
        arti.update(Board(BusyBoard), Of(Rack), isFirstMeld: false);
        arti.calc();

        var restored = Arti.deserializeFromString(arti.serializeToString())!;

        Assert.True(Arti.equal(arti, restored));
        Assert.Equal(RackAfterPlay(arti, BusyBoard, Rack, false), RackAfterPlay(restored, BusyBoard, Rack, false));
    }

    private static string FirstMeld(int difficulty, string rack)
    {
        var arti = Solver(difficulty);
        arti.itsHoldJokers = true;
        return RackAfterPlay(arti, "", rack, isFirstMeld: true);
    }

    private static Arti Solver(int difficulty) => new(Catalogue, SearchParameters.For(GameRulesPresetTypes.Regular, difficulty));

    /// <summary>Searches to the end, and checks that the play neither loses nor invents a tile nor cuts a set wrongly.</summary>
    private static string RackAfterPlay(Arti arti, string board, string rack, bool isFirstMeld)
    {
        arti.update(Board(board), Of(rack), isFirstMeld);
        while (arti.calc() > 0) continue;
        if (!arti.suggestMove(out var hand, out var table, out _)) return Draws;

        Assert.Equal(PieceSet.piecesInSets(Board(board)) + Of(rack), PieceSet.piecesInSets(table) + hand);
        Assert.Equal(Board(board).Sum(set => set.size) + Of(rack).size, table.Sum(set => set.size) + hand.size);
        Assert.All(table.Except(Board(board)), set => Assert.True(set.isLegal(Regular)));
        return hand.toText(Regular, asMultiset: true).ToUpperInvariant();
    }
}
