/*
 * Checks the tile list of each rules preset and how the referee values, finds and collects sets.
 * The tests build a TestTable and write tiles as text: a colour letter and a number, or J for a
 * joker. One group values a set that is already laid out, another grows one from a sorted rack,
 * and the last ones search a rack for the opening, which the tutorial can override.
 */
using Velmoran.Game.Model;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;

namespace Velmoran.Tests.Model;

public sealed class SetTests : ModelTest
{
    [Theory]
    [InlineData(Preset.Regular, 106, 2)]
    [InlineData(Preset.TambrelBeginner, 40, 0)]
    [InlineData(Preset.TambrelIntermediate, 42, 2)]
    [InlineData(Preset.TambrelAdvanced, 42, 2)]
    public void IdsRunThroughTheFacesWithTheJokersLast(Preset preset, int tiles, int jokers)
    {
        var table = new TestTable(preset: preset);
        var cards = table.Data.Cards;

        Assert.Equal((tiles, jokers), (cards.Length, cards.Count(card => card.Value.IsJoker)));
        // Ids count through one colour before the next starts, so the id equal to the number of
        // tile numbers is the 1 of the second colour.
        Assert.Equal("1 B", cards[table.Rules.NUM_OF_TILE_NUMBERS].ToString());
        Assert.Equal(jokers > 0 ? "J" : "10 R", cards[^1].ToString());
    }

    /// <summary>
    /// A joker counts as the number it replaces: J R5 J is 4 + 5 + 6 = 15. It cannot go below 1 or
    /// above the highest number, so J R1 R2 and R12 R13 J fail, as does R9 R10 J where numbers stop
    /// at 10. The shortest legal set also depends on the preset: R5 B5 is worth 10 for the beginner
    /// and nothing for the advanced.
    /// </summary>
    [Theory]
    [InlineData("R5 R6 R7", 18)]
    [InlineData("J R5 J", 15)]
    [InlineData("R13 J J", 42)]
    [InlineData("B5 R5 J", 15)]
    [InlineData("R12 R13 J", null)]
    [InlineData("J R1 R2", null)]
    [InlineData("R5 B6 R7", null)]
    [InlineData("R5 R6 R8", null)]
    [InlineData("R5 R5 B5", null)]
    [InlineData("R5 B5 R6", null)]
    [InlineData("L5 B5 Y5 R5 J", null)]
    [InlineData("R5 B5", null, Preset.TambrelAdvanced)]
    [InlineData("R5 B5", 10, Preset.TambrelBeginner)]
    [InlineData("J J", 0, Preset.TambrelIntermediate)]
    [InlineData("R9 R10 J", null, Preset.TambrelIntermediate)]
    public void ASetIsWorthTheNumbersThatItsTilesStandFor(string faces, int? points, Preset preset = Preset.Regular)
    {
        var table = new TestTable(preset: preset);
        var set = new VelmGameDataManipulator.Sequence { Cards = TestTable.Tiles(faces) };

        table.Referee.AnalyzeSequence(table.Rules, set, calculateSum: true, quickMode: false);

        // An invalid set must report -1 points, not 0, because two jokers alone can be a valid set
        // worth 0.
        Assert.Equal((points is not null, points ?? -1), (set.IsValid, set.PointValue));
    }

    /// <summary>
    /// The ending index is that of the last tile used, counting skipped twins: in R3 R4 R4 R5 the
    /// run ends at 3.
    /// </summary>
    [Theory]
    [InlineData("R3 R4 R4 R5", true, "R3 R4 R5", 3)]
    [InlineData("R3 R4 J B9", true, "R3 R4 J", 2)]
    [InlineData("R3 R4 . J", false, "R3 R4", 1)]
    [InlineData("R3 R4 . J", true, "", 0)]
    public void ASetGrowsPastTwinsButNotToAJokerThatLiesApart(
        string rack, bool enforceLength, string expected, int end)
    {
        var table = new TestTable().Rack(0, rack);
        var hand = table.RackTiles(0).OrderBy(card => card.PositionX).ToList();

        var set = table.Referee.FindFirstValidSeqFromCardList(table.Rules, hand, 0, enforceLength, out var endingIndex);

        Assert.Equal((expected, end), (TestTable.Text(set?.Cards ?? []), endingIndex));
    }

    [Theory]
    [InlineData("R12 B2 R10 R11 R12", "R10 R11 R12", "B2 R12")]
    [InlineData("L9 B9 Y9 R1 R2 R3", "L9 B9 Y9, R1 R2 R3", "")]
    [InlineData("L10 B10 R10 R11 R12 Y1", "R10 R11 R12", "Y1")]
    [InlineData("R7 R8 R9", "", "R7 R8 R9")]
    [InlineData("R3 R4 R5 L5 B5", "", "L5 B5 R3 R4 R5")]
    public void AnOpeningNeedsThirtyPointsFromSetsThatShareNoTile(string rack, string opening, string left)
    {
        var table = new TestTable().Rack(0, rack);
        // The search removes tiles from the list it is given, so it works on a copy and the test
        // can read what is left.
        var hand = table.Referee.CopyCardList(table.RackTiles(0));

        var sets = table.Referee.CalculatePossibleFirstMeld(table.Rules, hand);

        Assert.Equal((opening, left), (string.Join(", ", (sets ?? []).Select(TestTable.Text)), TestTable.Text(hand)));
    }

    [Fact]
    public void TheTutorialMayScriptAnOpeningForbidItOrLeaveItToTheSearch()
    {
        var table = new TestTable().Rack(0, "R10 R11 R12");
        List<List<Card>> scripted = [TestTable.Tiles("R1 R2 R3")];

        // A scripted opening comes back as the same list, though 1 + 2 + 3 is far below thirty.
        // Null forbids an opening, and an empty script starts the normal search.
        Assert.Same(scripted, OpeningWith(scripted));
        Assert.Null(OpeningWith(null));
        Assert.Equal("R10 R11 R12", TestTable.Text(Assert.Single(OpeningWith([]) ?? [])));

        List<List<Card>>? OpeningWith(List<List<Card>>? script)
        {
            table.Referee.TutorialMasterRef = new ScriptedTutorial { Opening = script };
            return table.Referee.CalculatePossibleFirstMeld(table.Rules, [.. table.RackTiles(0)]);
        }
    }
}
