/*
 * Checks the solver's tile sets and their catalogue without running a search. Sets are written and
 * read as text through Pieces, where "j" is a joker without a face and "j5C" one that stands for
 * the 5 of C. The tests cover which sets are legal and listed, the arithmetic on sets with two
 * copies of a piece, and how long runs are cut and loose jokers given a face.
 */
using Velmoran.Game.Ai;
using static Velmoran.Tests.Ai.Pieces;

namespace Velmoran.Tests.Ai;

public class PieceSetTests
{
    /// <summary>
    /// The counts are for zero, one and two jokers. With 13 numbers, 185 is 13 × 5 = 65 groups and
    /// 4 × (11 + 10 + 9) = 120 runs of three to five tiles; longer runs are made up of these.
    /// </summary>
    [Theory]
    [InlineData(13, 3, 185, 494, 494)]
    [InlineData(10, 2, 118, 208, 104)]
    [InlineData(10, 3, 134, 356, 356)]
    public void TheCatalogueHoldsEachLegalSetOnce(int numbers, int minSetSize, params int[] counts)
    {
        var geometry = new TileGeometry(maxNumber: numbers, minSetSize: minSetSize);
        var lists = Enumerable.Range(0, 3).Select(new SetCatalogue(geometry).possibleSets).ToList();

        Assert.Equal(counts, lists.Select(sets => sets.Count));
        // Checked over the three lists together, so a set may not turn up under two joker counts
        // either.
        Assert.Distinct(lists.SelectMany(sets => sets));
        Assert.All(lists.SelectMany(sets => sets), set => Assert.True(set.isLegal(geometry)));
    }

    /// <summary>
    /// 5C 6C could take a joker as 4 or as 7, and the catalogue offers just the 7, which avoids
    /// equivalent sets. Nothing follows 13, so there the joker must lead.
    /// </summary>
    [Fact]
    public void AJokerLeadsARunOnlyAtTheTop() =>
        Assert.Equal("5C 6C j7C | j11C 12C 13C", Text(Catalogue.setsIn(Of("5C 6C 12C 13C j"))));

    /// <summary>
    /// A joker is free if the set can spare it: j7C can leave 4C 5C 6C, but j5C holds its run
    /// together. A loose joker is legal in a group and not in a run, and runs don't wrap from 13 to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("4C 5C 6C", true, false)]
    [InlineData("4C j5C 6C", true, false)]
    [InlineData("4C 5C 6C j7C", true, true)]
    [InlineData("4C j5C 6C j7C", true, true)]
    [InlineData("4C 4D j", true, true)]
    [InlineData("4C 5C j", false, false)]
    [InlineData("12C 13C 1D", false, false)]
    [InlineData("1C 12C 13C", false, false)]
    [InlineData("4C 4D", false, false)]
    public void SetsAreJudged(string set, bool isLegal, bool hasFreeJoker) =>
        Assert.Equal((isLegal, hasFreeJoker), (Of(set).isLegal(Regular), Of(set).containsFreeJoker(Regular)));

    [Fact]
    public void ACopyCountsOnceInWhicheverWordItIsLeft()
    {
        var rack = Of("5C 5C j j");
        // Removing j9D takes away one joker, whatever face it stood for.
        rack.RemoveSetFromBitset(Of("j9D"));
        rack.removePiece(new Piece(5, 1, Regular));

        Assert.Equal(2, rack.size);
        // After the removals the remaining copies may lie in another word than in a newly written
        // set, and sums, differences and equality must not depend on that.
        Assert.Equal(Of("5C 5C j j"), Of("5C j") + rack);
        Assert.Equal(Of("5C j"), Of("5C 5C j j") - rack);
        Assert.True((rack - Of("5C j")).isEmpty);
        Assert.True(rack.contains(Of("5C j")));
        Assert.False(rack.contains(Of("j j")));
    }

    [Fact]
    public void ASetWritesItselfAsItsTwoWords()
    {
        // A failing assertion writes its values out, and must not take the whole run down while doing so.
        var error = Assert.Throws<Xunit.Sdk.EqualException>(() => Assert.Equal(Of("1C j"), Of("1C 1C j j")));
        // The second set has two copies of each piece, one in each word, so both words print the
        // same value.
        Assert.Contains("PieceSet { s1 = 0x10000000000001, s2 = 0x10000000000001 }", error.Message);
    }

    /// <summary>
    /// A part needs at least three tiles, so five stay whole, seven become 3 + 4 and nine become 3
    /// + 3 + 3.
    /// </summary>
    [Theory]
    [InlineData("1C 2C 3C 4C 5C", "1C 2C 3C 4C 5C")]
    [InlineData("1C 2C 3C 4C j5C 6C 7C", "1C 2C 3C | 4C j5C 6C 7C")]
    [InlineData("1C 2C 3C 4C 5C 6C 7C 8C 9C", "1C 2C 3C | 4C 5C 6C | 7C 8C 9C")]
    public void LongRunsAreDivided(string run, string parts) => Assert.Equal(parts, Text(Of(run).divide(Regular)));

    /// <summary>
    /// The gap inside a run is filled first, then its upper end, and its lower end when the run
    /// reaches 13. In a group the joker takes the first missing colour.
    /// </summary>
    [Theory]
    [InlineData("4C 6C j j", "4C j5C 6C j7C")]
    [InlineData("12D 13D j", "j11D 12D 13D")]
    [InlineData("4C 4H j", "4C j4D 4H")]
    public void FreeJokersTakeTheMissingFaces(string set, string expected) =>
        Assert.Equal(expected, Of(set).specialized(Regular).toText(Regular));
}
