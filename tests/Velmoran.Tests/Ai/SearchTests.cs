/*
 * Tests the search itself on the solver's own sets, without a table or a referee. Most tests give
 * an Arti a board and a rack through RackAfterPlay, which calls update, then calc until no work is
 * left, then suggestMove, and returns the tiles that stay in the hand. That helper also checks
 * that each play keeps the same tiles and makes legal sets, so those rules are tested along with
 * the expected result. One test drives the inner Artiter directly, and one generates random racks
 * with CsCheck.
 */
using CsCheck;
using Velmoran.Game.Ai;
using static Velmoran.Game.Model.VelmGameData;
using static Velmoran.Tests.Ai.Pieces;

namespace Velmoran.Tests.Ai;

public class SearchTests
{
    /// <summary>
    /// Stands for no play at all, as opposed to the empty text, which means that the whole rack was
    /// laid. Being in lower case, it can't be confused with a hand, which is returned in upper
    /// case.
    /// </summary>
    private const string Draws = "draws";
    private const string BusyBoard = "1C 2C 3C 4C | 5D 6D 7D 8D | 9C 9D 9H 9S | 3H 4H 5H 6H | 10S 11S 12S | 4C 4D 4S";

    /// <summary>
    /// 9 + 10 + 11 = 30 is enough and 8 + 9 + 10 = 27 isn't. Tiles that would merely extend the
    /// board don't count, so 12C 13C 8C draws. A joker is kept even if that means drawing, unless
    /// it empties the rack, as 10C 11C j does. In the last case the run of H opens with 36 points,
    /// the run of D follows, and the joker stays.
    /// </summary>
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

    public static TheoryData<GameRulesPresetTypes, int> Levels => new()
    {
        { GameRulesPresetTypes.Regular, 0 },
        { GameRulesPresetTypes.Regular, 1 },
        { GameRulesPresetTypes.TambrelIntermediate, 0 },
        { GameRulesPresetTypes.TambrelAdvanced, 0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void AJokerHeldBackNeverCostsTilesThatTheRackLaysWithoutIt(GameRulesPresetTypes preset, int difficulty)
    {
        // The regular set holds two of each face, the younger players' one.
        var geometry = GeometryOf(preset);
        var copies = preset == GameRulesPresetTypes.Regular ? 2 : 1;
        var faces = (from color in "CDHS" from number in Enumerable.Range(1, geometry.maxNumber) select $"{number}{color}").ToArray();
        var sizes = preset == GameRulesPresetTypes.Regular ? Gen.Int[12, 18] : Gen.Int[5, 12];
        // Duplicates are removed by tile and not by face: with 52 faces, tiles 5 and 57 are the
        // two copies of one face. A rack thus has no more copies than the game and may come out
        // smaller than the size drawn.
        var racks = sizes.SelectMany(size => Gen.Int[0, (copies * faces.Length) - 1].Array[size]).Select(Gen.Int[1, 2], (tiles, jokers) =>
            (Faces: string.Join(' ', tiles.Distinct().Select(tile => faces[tile % faces.Length])), Jokers: jokers));

        racks.Sample(
            rack =>
            {
                var without = FirstMeld(preset, difficulty, rack.Faces);
                // Without a play to compare with, the jokers can't have cost anything.
                if (without == Draws) return;

                // The solver's text is read with a small "j", but the returned hand is in upper
                // case, so the same string serves for both after a change of case.
                var jokers = string.Concat(Enumerable.Repeat(" J", rack.Jokers));
                var left = FirstMeld(preset, difficulty, $"{rack.Faces}{jokers.ToLowerInvariant()}");
                Assert.NotEqual(Draws, left);
                // The hand's text ends with its jokers, so the ending shows that all were kept;
                // the space put before it lets a hand of nothing but jokers match too. Giving them
                // away is allowed when the rack is emptied.
                Assert.True(left == "" || $" {left}".EndsWith(jokers, StringComparison.Ordinal), $"{rack}: the play gave a joker away, leaving {left}");
                // The jokers kept are part of the hand, so they are allowed for: if five tiles
                // stay without jokers, up to seven may stay with two.
                Assert.True(Count(left) <= Count(without) + rack.Jokers, $"{rack}: leaves {left}, but {without} without its jokers");
            },
            iter: 1000,
            threads: 1);

        static int Count(string tiles) => tiles.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
    }

    /// <summary>
    /// The inner search must not drop a set because a combination above it spent a joker. Each
    /// expected play lays a set without jokers, although the rack offers larger plays that use
    /// them.
    /// </summary>
    [Theory]
    [InlineData(GameRulesPresetTypes.Regular, "4C 13C 4D 4S 1H 13C 9C 12C 2D j j", "4C 4D 4S")]
    [InlineData(GameRulesPresetTypes.Regular, "9H 4S 10H 3S 5S 10S 7D 12H 7S j j", "3S 4S 5S")]
    [InlineData(GameRulesPresetTypes.TambrelIntermediate, "5H 2C 3C 9H 9S j", "2C 3C")]
    [InlineData(GameRulesPresetTypes.TambrelAdvanced, "3H 7S 2H 3S 1H 6S 7H j j", "1H 2H 3H")]
    public void ASetTriedBeneathOneThatGivesAJokerAwayIsStillTriedForAPlayThatKeepsThem(
        GameRulesPresetTypes preset, string rack, string laid)
    {
        var geometry = GeometryOf(preset);
        var search = new Artiter(new SetCatalogue(geometry), SearchParameters.For(preset, 0).combinationExplorationBreadth);

        search.update(default, Of(rack, geometry), holdJokers: true);
        while (search.calc() > 0) continue;

        // The first entry of the best combination is skipped, and the rest are the sets laid. A
        // missing or empty combination gives "none".
        Assert.Equal(laid, search.bestCombo is [_, .. var sets] ? string.Join(" | ", sets.Select(set => set.toText(geometry))) : "none");
    }

    /// <summary>
    /// In the first case 7C leaves the run for a group with 7D and 7H; in the second the run splits
    /// around a second 6C. At difficulty 1 the low run 1C 2C 3C is held back, unless laying it
    /// empties the rack. In the last case 9S still goes onto the board while the low run stays.
    /// </summary>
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

        // Drawing passes, and so does a play that leaves a tile; only an emptied hand fails. The
        // 4D fits the run of D, so that there is something to lay beside the full group.
        Assert.False(arti.suggestMove(out var hand, out _, out _) && hand.isEmpty);
    }

    /// <summary>
    /// The solver is stopped after one slice and given another rack. A result kept from the first
    /// would lay tiles that the second rack lacks, which the balance in RackAfterPlay would catch
    /// as well.
    /// </summary>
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

        // Equality is checked before either solver goes on, since further slices change their
        // state. Afterwards both must reach the same hand.
        Assert.True(Arti.equal(arti, restored));
        Assert.Equal(RackAfterPlay(arti, BusyBoard, Rack, false), RackAfterPlay(restored, BusyBoard, Rack, false));
    }

    private static string FirstMeld(GameRulesPresetTypes preset, int difficulty, string rack)
    {
        var geometry = GeometryOf(preset);
        var arti = new Arti(new SetCatalogue(geometry), SearchParameters.For(preset, difficulty)) { itsHoldJokers = true };
        return RackAfterPlay(arti, "", rack, isFirstMeld: true, geometry);
    }

    /// <summary>The younger players' sets have ten numbers; the beginners' and intermediates' sets have two tiles at least.</summary>
    private static TileGeometry GeometryOf(GameRulesPresetTypes preset) => preset switch
    {
        GameRulesPresetTypes.Regular => Regular,
        GameRulesPresetTypes.TambrelAdvanced => new(maxNumber: 10, sameTileCount: 1),
        _ => new(maxNumber: 10, minSetSize: 2, sameTileCount: 1),
    };

    private static Arti Solver(int difficulty) => new(Catalogue, SearchParameters.For(GameRulesPresetTypes.Regular, difficulty));

    /// <summary>Searches to the end, and checks that the play neither loses nor invents a tile nor cuts a set wrongly.</summary>
    private static string RackAfterPlay(Arti arti, string board, string rack, bool isFirstMeld, TileGeometry? geometry = null)
    {
        geometry ??= Regular;
        var (sets, pieces) = (Board(board, geometry), Of(rack, geometry));
        arti.update(sets, pieces, isFirstMeld);
        while (arti.calc() > 0) continue;
        // No suggestion means a draw; the hand and table are read only when there is one.
        if (!arti.suggestMove(out var hand, out var table, out _)) return Draws;

        // Board and rack together must hold the same pieces before and after the play, and the
        // sizes below must add up to the same total.
        Assert.Equal(PieceSet.piecesInSets(sets) + pieces, PieceSet.piecesInSets(table) + hand);
        Assert.Equal(sets.Sum(set => set.size) + pieces.size, table.Sum(set => set.size) + hand.size);
        // Sets that were on the board already are left out, so legality is asked of the new and
        // changed ones.
        Assert.All(table.Except(sets), set => Assert.True(set.isLegal(geometry)));
        return hand.toText(geometry, asMultiset: true).ToUpperInvariant();
    }
}
