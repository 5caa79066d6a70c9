/*
 * Plays random games and checks after each move that the table is still sound.
 * NoMoveBreaksTheTable sets up a table and hands it to PlayAtRandom, which takes a move from
 * PlausibleMove, sometimes damages it with Spoil, and plays it. A refused move must leave the
 * cards where they were. At the end of a game the table must be readable from both of its serial
 * forms.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Model.VelmMovesData;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;

namespace Velmoran.Tests.Model;

public sealed class RandomMoveTests : ModelTest
{
    /// <summary>
    /// An upper limit, since random play need not bring a game to its end.
    /// </summary>
    private const int MovesPerGame = 400;

    /// <summary>
    /// Extremes and values on both sides of an edge. In MoveTests, 106 serves as an unknown tile
    /// and 200 as a cell outside the grid.
    /// </summary>
    private static readonly int[] WildNumbers = [int.MinValue, -1, 0, 7, 105, 106, 199, 200, int.MaxValue];

    [Theory]
    [InlineData(Preset.Regular, 5)]
    [InlineData(Preset.Regular, 3.8f)]
    [InlineData(Preset.Regular, 1.5f)]
    [InlineData(Preset.TambrelIntermediate, 3.8f)]
    [InlineData(Preset.TambrelAdvanced, 300)]
    public void NoMoveBreaksTheTable(Preset preset, float boardRatio)
    {
        var referee = TestTable.InstallReferee();
        // The game number sets how many tiles are drawn first: with 60 in the stack, games 0 to 3
        // draw 0, 15, 30 and 45.
        for (var game = 0; game < 4; game++)
        {
            var table = new TestTable(Rng.Range(2, 5), preset, referee).Deal().Opened();
            table.Data.Clients.ForEach(client => ((VelmGameClient)client).BoardSizeRatio = boardRatio);
            // The ratios were changed after the table was built, so the window is opened again to
            // take them into account.
            referee.OpenBoardWindow(table.Data);

            // Large racks make for crowded boards.
            for (var draws = table.Data.StackCards.Count * game / 4; draws > 0; draws--)
                table.Play(MoveType.PassMove);

            PlayAtRandom(table);
            Assert.True(new VelmGameData().Deserialize(table.Data.Serialize()));
            Assert.True(new VelmGameData().DeserializeFromStr(table.Data.SerializeToStr()));
        }
    }

    private static void PlayAtRandom(TestTable table)
    {
        for (var i = 0; i < MovesPerGame && table.Data.State == BaseGameData.GameState.Ongoing; i++)
        {
            // Must be taken before the move is played, as it is the measure for a refusal.
            var before = Places(table.Data);
            var move = PlausibleMove(table);
            var spoiled = Rng.Value < 0.2f;
            if (spoiled)
                Spoil(move);

            var verdict = table.Play(move);

            // Checked after refusals as well as after accepted moves.
            TestTable.AssertSound(table.Data);
            if (!verdict.IsValid)
                Assert.Equal(before, Places(table.Data));

            // An undamaged rack move is legal by construction, so a refusal here is an error.
            // Board moves may be refused, since their targets are random.
            if (!spoiled && verdict.IsRackOnlyMove)
                Assert.True(verdict.IsValid, verdict.DebugError);
        }
    }

    /// <summary>
    /// Compares places alone, in card order, so other data may differ after a refusal without
    /// failing the test.
    /// </summary>
    private static List<(CardLocation, int, int)> Places(VelmGameData table) =>
        [.. table.Cards.Select(card => (card.Location, card.PositionX, card.PositionY))];

    private static VelmMovesData PlausibleMove(TestTable table)
    {
        var data = table.Data;
        var move = new VelmMovesData { MoveMakingSeat = data.CurrentSeat };
        // One random value picks the kind of move, with the bands tested in order: 0.04 wide for
        // turn actions, the same for sorting, 0.27 for the rack, and the rest for the board.
        switch (Rng.Value)
        {
            case < 0.04f:
                move.TypeOfMove = Rng.Pick([MoveType.ConfirmMove, MoveType.UndoMove, MoveType.PassMove]);
                return move;
            case < 0.08f:
                move.MoveDetails = Rng.Pick([VelmMoveDetails.ArrangeByColor, VelmMoveDetails.ArrangeByValue]);
                return move;
            case < 0.35f:
                move.TargetLocation = CardLocation.Player;
                move.TargetPositionX = Rng.Range(0, table.Client(data.CurrentSeat).RackSlots);
                break;
            default:
                move.TargetLocation = CardLocation.Board;
                // Targets begin two columns left of the window and one row above it, so drops
                // beyond its edges are tried too.
                move.TargetPositionX = data.BoardSizeX + Rng.Range(-2, Math.Min(data.BoardSizeWidth + 2, 110));
                move.TargetPositionY = data.BoardSizeY + Rng.Range(-1, data.BoardSizeHeight + 1);
                move.isAIMove = Rng.Value < 0.3f;
                move.PreferredCardToAttatchTo = move.isAIMove ? Rng.Range(-1, data.Cards.Length) : -1;
                break;
        }

        // The rack comes before the board, so a slice across the seam moves tiles from both at
        // once.
        var reachable = table.RackTiles(data.CurrentSeat).Concat(data.BoardCards).ToList();
        // Takes neighbours from the list. Single tiles are listed twice to make them likelier, and
        // asking for twelve near the end simply yields what is left.
        move.MovedCards = [.. reachable
            .Skip(Rng.Range(0, reachable.Count))
            .Take(Rng.Pick([1, 1, 2, 3, 4, 12]))
            .Select(card => card.CardID)];
        return move;
    }

    /// <summary>
    /// Puts a wild number into one part of the move. The casts let through values that the enums do
    /// not define. A number such as 0 may leave the move legal, so the caller does not insist on a
    /// refusal.
    /// </summary>
    private static void Spoil(VelmMovesData move) => Rng.Pick<Action<int>>(
    [
        number => move.TypeOfMove = (MoveType)number,
        number => move.MoveDetails = (VelmMoveDetails)number,
        number => move.TargetLocation = (CardLocation)number,
        number => move.MoveMakingSeat = number,
        number => move.TargetPositionX = number,
        number => move.TargetPositionY = number,
        number => move.PreferredCardToAttatchTo = number,
        move.MovedCards.Add,
    ])(Rng.Pick(WildNumbers));
}
