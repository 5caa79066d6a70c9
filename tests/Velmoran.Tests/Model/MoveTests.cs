/*
 * Pins down which moves the referee accepts, what notice and error a refusal carries, and when a
 * turn or the game ends. A test describes racks and board as text, moves tiles with Lay or Play,
 * and then compares the verdict and the table. Lay changes the board at once, while the rules for
 * sets and first melds are judged when ConfirmMove is played. Several tests therefore make a bad
 * lay, see the confirm fail, and repair the board in the same turn.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Model.Card;
using static Velmoran.Game.Model.VelmGameDataManipulator.VelmMoveValidationState;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;

namespace Velmoran.Tests.Model;

public sealed class MoveTests : ModelTest
{
    /// <summary>
    /// Each entry spoils one thing in a move that would otherwise be fine, either in the move or in
    /// the table around it. A new entry becomes a test case by itself through SpoiledBy.
    /// </summary>
    private static readonly Dictionary<string, Action<TestTable, VelmMovesData>> Spoilers = new()
    {
        ["a stack tile"] = (table, move) => move.MovedCards.Add(table.Data.StackCards[0].CardID),
        ["an opponent's tile"] = (table, move) => move.MovedCards.Add(table.RackTiles(1)[0].CardID),
        ["another's rack"] = (_, move) => (move.MoveMakingSeat, move.TargetLocation) = (1, CardLocation.Player),
        ["no tiles"] = (_, move) => move.MovedCards.Clear(),
        ["a repeated tile"] = (_, move) => move.MovedCards.Add(move.MovedCards[0]),
        ["an unknown tile"] = (_, move) => move.MovedCards.Add(106),
        ["an unknown type"] = (_, move) => move.TypeOfMove = (MoveType)9,
        ["an unknown detail"] = (_, move) => move.MoveDetails = (VelmMovesData.VelmMoveDetails)9,
        ["the stack as target"] = (_, move) => move.TargetLocation = CardLocation.Stack,
        ["an empty seat"] = (_, move) =>
            (move.MoveMakingSeat, move.MoveDetails) = (3, VelmMovesData.VelmMoveDetails.ArrangeByColor),
        ["a negative slot"] = (_, move) => (move.TargetLocation, move.TargetPositionX) = (CardLocation.Player, -1),
        ["a cell outside the grid"] = (_, move) => move.TargetPositionX = 200,
        ["more tiles than columns"] = (table, _) => table.Data.BoardSizeWidth = 2,
        ["another's turn"] = (table, _) => table.Data.CurrentSeat = 1,
        ["the deal"] = (table, _) => table.Data.CurrentTurnNum = -1,
        ["a finished game"] = (table, _) => table.Data.State = BaseGameData.GameState.Ended,
    };

    /// <summary>
    /// Cases carry the key and not the delegate, so the test runner can show a readable name for
    /// each.
    /// </summary>
    public static TheoryData<string> SpoiledBy => [.. Spoilers.Keys];

    [Theory]
    [MemberData(nameof(SpoiledBy))]
    public void AMoveThatMayNotBeMadeIsRefusedWithoutANoticeAndChangesNothing(string spoiler)
    {
        // R10 R11 R12 is worth 33 points and L1 stays behind, so neither a low sum nor an emptied
        // rack has a part in the outcome.
        var table = new TestTable().Rack(0, "R10 R11 R12 L1").Rack(1, "B1");
        var move = table.Move("R10 R11 R12", CardLocation.Board, TestTable.Origin, TestTable.Origin);
        Spoilers[spoiler](table, move);
        // The snapshot must follow the spoiler, because some spoilers change the table itself and
        // that change would otherwise look like one made by the move.
        var before = table.Data.SerializeToStr();

        var verdict = table.Play(move);

        // Such moves are refused without a notice, unlike the rule breaches in the tests below,
        // most of which name one.
        Assert.Equal((false, ErrorNotificationType.None), (verdict.IsValid, verdict.ErrorNotification));
        Assert.Equal(before, table.Data.SerializeToStr());
    }

    /// <summary>
    /// The first case is the deal, with turn -1. The second is an ordinary turn whose time has run
    /// out.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void DuringTheDealOrOutOfTimeOnlyTheRackMayBeTouched(int turn, bool hasTime)
    {
        var table = new TestTable().Rack(0, "R1 R2");
        table.Data.CurrentTurnNum = turn;
        var pass = new VelmMovesData { TypeOfMove = MoveType.PassMove, MoveMakingSeat = 0 };

        Assert.False(table.Referee.ValidateAndApplyMove(table.Data, pass, hasTime).IsValid);
        // The rack move passes under the same conditions that stopped the pass. R1 goes from slot
        // 0 to slot 3 and R2 keeps slot 1, which reads as ". R2 . R1".
        Assert.True(table.Referee.ValidateAndApplyMove(table.Data, table.Move("R1", CardLocation.Player, 3), hasTime).IsValid);
        Assert.Equal(". R2 . R1", table.RackText(0));
    }

    /// <summary>
    /// 10 + 11 + 12 = 33 passes and 8 + 9 + 10 = 27 does not. B4 at column 3 would extend the old
    /// run, and the last case shifts that run whole, which adds nothing from the rack. An empty
    /// error stands for acceptance.
    /// </summary>
    [Theory]
    [InlineData("R10 R11 R12", 0, 2, ErrorNotificationType.None, "")]
    [InlineData("R8 R9 R10", 0, 2, ErrorNotificationType.FirstMeldSum, "First meld sum os too low: 27")]
    [InlineData("R10 R11", 0, 2, ErrorNotificationType.InvalidBoard, "Invalid seq: 3 9")]
    [InlineData("B4", 3, 0, ErrorNotificationType.FirstMeldManipulation,
        "Cant add tiles to existing sequences on first meld : 1 0")]
    [InlineData("B1 B2 B3", 5, 1, ErrorNotificationType.None, "Move not made")]
    public void AFirstMeldIsThirtyPointsInNewSets(
        string tiles, int column, int row, ErrorNotificationType notice, string error)
    {
        var table = new TestTable().Board(0, "B1 B2 B3").Rack(0, "R8 R9 R10 R11 R12 B4");
        table.Lay(tiles, column, row);

        var verdict = table.Play(MoveType.ConfirmMove);

        var accepted = error == "";
        Assert.Equal((accepted, notice, error), (verdict.IsValid, verdict.ErrorNotification, verdict.DebugError));
        // An accepted meld marks the player as opened and hands the turn to seat 1, whereas a
        // refusal leaves both as they were.
        Assert.Equal((accepted, accepted ? 1 : 0), (table.Client(0).FirstMeldPlaced, table.Data.CurrentSeat));
    }

    [Fact]
    public void BeforeTheFirstMeldAnOldSetMayBeShiftedButNotReordered()
    {
        var table = new TestTable().Board(0, "L5 B5 Y5").Rack(0, "R10 R11 R12 L1");
        table.Lay("R10 R11 R12", 0, 2);

        // The same three tiles in another order count as manipulation, although the set is still
        // valid.
        table.Lay("B5 L5 Y5", 8, 1);
        Assert.Equal(ErrorNotificationType.FirstMeldManipulation, table.Play(MoveType.ConfirmMove).ErrorNotification);

        // The refused confirm did not end the turn, so the old set can be laid again in its first
        // order. Its new place does not matter.
        table.Lay("L5 B5 Y5", 8, 3);
        Assert.True(table.Play(MoveType.ConfirmMove).IsValid);
        Assert.Equal((3, 1), (table.Client(0).CurrentMoveNum, table.Client(1).CurrentMoveNum));
    }

    [Fact]
    public void YoungerPlayersOpenWithAnySet()
    {
        // R1 R2 is two tiles worth 3 points. In the first meld test above, two tiles are refused
        // as an invalid board and even 27 points are too few.
        var table = new TestTable(preset: Preset.TambrelBeginner).Rack(0, "R1 R2 L9");
        table.Lay("R1 R2", 0, 0);

        Assert.True(table.Play(MoveType.ConfirmMove).IsValid);
    }

    [Fact]
    public void OnlyTilesLaidThisTurnMayGoBackToTheRack()
    {
        var table = new TestTable().Board(0, "B1 B2 B3").Rack(0, "B4 L9");
        table.Lay("B4", 3, 0);
        // Laying a tile where it already lies is refused and gives the turn nothing to undo.
        Assert.Equal("nothing moved", table.Lay("B4", 3, 0).DebugError);

        // B3 was on the board before this turn, so the whole move is refused and B4 stays on the
        // board too. The next move depends on that.
        var verdict = table.Play(table.Move("B4 B3", CardLocation.Player, 2));
        Assert.Equal((false, ErrorNotificationType.BoardTileToRack), (verdict.IsValid, verdict.ErrorNotification));

        verdict = table.Play(table.Move("B4", CardLocation.Player, 2));
        // Taking a tile back is not a rack-only move, since the tile starts on the board.
        Assert.Equal((true, false), (verdict.IsValid, verdict.IsRackOnlyMove));
        Assert.Equal(("B1 B2 B3", ". L9 B4"), (table.RowText(0), table.RackText(0)));
    }

    [Fact]
    public void TheLastTileEndsTheGameAsSoonAsTheBoardIsValid()
    {
        var table = new TestTable().Opened().Board(0, "B1 B2 B3").Rack(0, "B4");

        // B4 alone is no set, so the game goes on although the rack is empty.
        var verdict = table.Lay("B4", 10, 2);
        Assert.Equal((true, BaseGameData.GameState.Ongoing), (verdict.IsValid, table.Data.State));

        // Joining B4 to the run makes the board valid, and the game ends on the lay itself without
        // a confirm.
        verdict = table.Lay("B4", 3, 0);
        Assert.Equal((true, true, BaseGameData.GameState.Ended), (verdict.IsValid, verdict.IsTurnEndingMove, table.Data.State));
    }

    [Fact]
    public void ARunningTutorialHasTheLastWord()
    {
        var table = new TestTable().Rack(0, "R1");
        // The scripted tutorial is active and its ValidateMove returns false for any move, so even
        // a pass is turned down.
        table.Referee.TutorialMasterRef = new ScriptedTutorial();

        var verdict = table.Play(MoveType.PassMove);

        Assert.Equal((false, "Tutorial blocked this move"), (verdict.IsValid, verdict.DebugError));
    }
}
