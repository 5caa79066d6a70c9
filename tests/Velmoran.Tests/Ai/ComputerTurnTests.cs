/*
 * Tests a computer player's turn, from breaking a found board into steps to whole turns played
 * against the referee. Positions are written as tile text on a TestTable and driven through a
 * CheckedGame, which runs the calculation frame by frame on the Headless app. Some tests stop at
 * the planned steps and compare their text from Describe; others play them and look at the rack,
 * the seat or the game's state. Tests that call BreakdownAIMoves themselves create the referee's
 * grid first and read the board's sets from it afterwards.
 */
using Velmoran.Game.Ai;
using Velmoran.Game.Model;
using Velmoran.Tests.Model;
using static Velmoran.Game.Ai.VelmAIWrapper;
using static Velmoran.Game.Model.VelmGameDataManipulator;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;

namespace Velmoran.Tests.Ai;

/// <summary>
/// xUnit makes a new instance for each case and disposes it afterwards, so no case starts with an
/// app whose time another case has moved on.
/// </summary>
public sealed class ComputerTurnTests : IDisposable
{
    private readonly Headless _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// A step's position counts from the target set's first tile: R6 R7 go at 3 behind R3 R4 R5,
    /// and R3 R4 at -2 before R5 R6 R7. Cutting R1 to R6 into two runs that already lie side by
    /// side takes no step, hence the empty text. The last case proposes an R6 that neither board
    /// nor rack holds, so there is no breakdown at all.
    /// </summary>
    [Theory]
    [InlineData("R3 R4 R5", "R6 R7", "R3 R4 R5 R6 R7", "R6 R7 at 3")]
    [InlineData("R5 R6 R7", "R3 R4", "R3 R4 R5 R6 R7", "R3 R4 at -2")]
    [InlineData("R1 R2 R3 R4 R5 R6", "B1", "R1 R2 R3|R4 R5 R6", "")]
    [InlineData("R4 R5 J", "B1", "J R4 R5", "")]
    [InlineData("L9 B9 Y9", "R9", "L9 B9 Y9 R9", "R9 at 0")]
    [InlineData("R4 R5 R6 R7", "L7 B7", "L7 B7 R7|R4 R5 R6", "L7 B7 at 0; R7 at 2")]
    [InlineData("L9 B9 Y9 R9", "B10 B11", "B9 B10 B11|L9 Y9 R9", "B9 at 0; B10 B11 at 1")]
    [InlineData("R5 R6 R7 . L4 B4 Y4 R4", "R3", "R3 R4 R5 R6 R7|L4 B4 Y4", "R4 at -1; R3 at -2")]
    [InlineData("R1 R2 J", "R3 L1 B1", "R2 R3 J|L1 B1 R1", "R2 at 0; R3 at 1; J at 2; L1 B1 at 0; R1 at 2")]
    [InlineData("R3 R4 R5", "B1", "R3 R4 R5 R6", null)]
    public void AProposedBoardIsBrokenIntoSteps(string board, string rack, string proposed, string? expected)
    {
        var table = new TestTable().Board(0, board).Rack(0, rack);
        table.Referee.CreateGrid(table.Data);

        var steps = new CheckedGame(_app, table).Computer.BreakdownAIMoves(
            table.Data,
            [.. proposed.Split('|').Select(set => new Sequence { Cards = TestTable.Tiles(set) })],
            table.RackTiles(0),
            table.Referee.GetAllSequencesFromRow(-1));

        // Null is kept apart from the empty text: null means that no steps lead to the board, an
        // empty list that nothing has to move.
        Assert.Equal(expected, steps is null ? null : string.Join("; ", steps.Select(Describe)));
    }

    /// <summary>
    /// The tile left over fits nowhere, so the whole rest of the rack must be laid and the turn
    /// must pass to seat 1. The last two seats haven't melded yet and open from the rack alone,
    /// with 10 + 11 + 12 = 33 points or with three 13s.
    /// </summary>
    [Theory]
    [InlineData("R4 J R6", "L9 B9 Y9 B1", true, "B1")]
    [InlineData("R1 R2 J", "R3 L1 B1 Y13", true, "Y13")]
    [InlineData("R3 R4 J R6 R7 R8", "L10 L11 L12 B1", false, "B1")]
    [InlineData("Y3 Y4 Y5 Y6 Y7 Y8", "Y5 Y6 Y7 L13 B13 R13 B1", false, "B1")]
    public void TheRefereeAcceptsTheTurn(string board, string rack, bool hasMelded, string left)
    {
        var table = new TestTable().Board(0, board).Rack(0, rack).Rack(1, "B2");
        table.Client(0).FirstMeldPlaced = hasMelded;

        new CheckedGame(_app, table).PlayTurn();

        Assert.Equal((left, 1), (TestTable.Text(table.RackTiles(0)), table.Data.CurrentSeat));
    }

    /// <summary>
    /// In the first case the long run gives Y6 to the jokers, Y5 to the new group and Y4 to Y2 Y3,
    /// and keeps Y1 Y2 Y3. The jokers stand for 4 and 5 before the move and for 7 and 8 after it,
    /// so the steps have to pass through boards that are incomplete.
    /// </summary>
    [Theory]
    [InlineData("Y2 Y3 J J . Y1 Y2 Y3 Y4 Y5 Y6", "L5 B5 Y9", "Y6 J J Y9|Y2 Y3 Y4|Y1 Y2 Y3|L5 B5 Y5")]
    [InlineData("J J Y4 Y5 . Y1 Y2 Y3 Y4 Y5 Y6", "L4 B4 L5 B5 Y9", "Y6 J J Y9|Y1 Y2 Y3 Y4 Y5|L4 B4 Y4|L5 B5 Y5")]
    public void TwoJokersOfABoardRunMoveToAnotherRunStepByStep(string board, string rack, string proposed)
    {
        var table = new TestTable().Board(0, board).Rack(0, rack).Rack(1, "B2").Opened();
        var game = new CheckedGame(_app, table);
        table.Referee.CreateGrid(table.Data);
        List<VelmAIMove> plan =
        [
            .. game.Computer.BreakdownAIMoves(
                table.Data,
                [.. proposed.Split('|').Select(set => new Sequence { Cards = TestTable.Tiles(set) })],
                table.RackTiles(0),
                table.Referee.GetAllSequencesFromRow(-1))!,
            new VelmAIMove { isConfirmMove = true },
        ];

        // The breakdown holds tile moves alone, so the plan needs the confirming move added above
        // before the referee can judge it as a full turn.
        Assert.True(game.Computer.RefereeAccepts(table.Data, 0, plan));
    }

    /// <summary>
    /// Unlike the theory above, this goes through the search too: nobody hands the computer the
    /// board to reach. All three rack tiles must go, which ends the game.
    /// </summary>
    [Fact]
    public void AComputerTakesTheJokersOfABoardRunForAnotherRun()
    {
        // The search lays the whole rack: Y6 J J Y9 | Y2 Y3 Y4 | Y1 Y2 Y3 | L5 B5 Y5.
        var table = new TestTable().Board(0, "Y2 Y3 J J . Y1 Y2 Y3 Y4 Y5 Y6").Rack(0, "L5 B5 Y9").Rack(1, "B2").Opened();
        var game = new CheckedGame(_app, table);

        game.PlayTurn();

        Assert.Empty(game.Rejections);
        Assert.Equal((BaseGameData.GameState.Ended, ""), (table.Data.State, TestTable.Text(table.RackTiles(0))));
    }

    /// <summary>
    /// The same rack is planned with and without its jokers, on a new table each time, and holding
    /// a joker back must not lower the number of tiles laid.
    /// </summary>
    [Theory]
    [InlineData(Preset.TambrelAdvanced, 0, "L1 L2 L3 B6 B7 B8 B10 Y5 J J")]
    [InlineData(Preset.TambrelIntermediate, 0, "L5 L6 B9 Y6 Y7 R7 R9 J")]
    [InlineData(Preset.Regular, 0, "B4 B6 B11 B12 Y11 Y12 R10 R12 J B7 B8 Y13 R13 J")]
    [InlineData(Preset.Regular, 1, "B4 B6 B11 B12 Y11 Y12 R10 R12 J B7 B8 Y13 R13 J")]
    public void AJokerHeldBackNeverMakesAComputerLayFewerTiles(Preset preset, int difficulty, string rack)
    {
        // Counts the tiles that come from the rack; board tiles that are merely rearranged would
        // inflate the number.
        int TilesLaid(string tiles) => new CheckedGame(_app, new TestTable(preset: preset).Rack(0, tiles), difficulty)
            .Plan().Sum(step => step.CardMoves.Count(move => !move.IsFromBoard));

        var withJokers = TilesLaid(rack);
        var withoutJokers = TilesLaid(string.Join(' ', rack.Split(' ').Where(tile => tile != "J")));

        Assert.True(withJokers >= withoutJokers, $"lays {withJokers} tiles, but {withoutJokers} without its jokers");
    }

    /// <summary>
    /// The end position is B5 B6 B7 B8 beside Y8 L8 and both jokers. The group starts at three,
    /// gives one and takes two, so it ends at its limit of four only if B8 leaves before the second
    /// joker arrives.
    /// </summary>
    [Fact]
    public void AGroupGrowsOnlyOnceTheTilesThatLeaveItHaveLeft()
    {
        // The group gives its B8 to the run and takes the run's jokers; were the jokers first, it would hold five tiles.
        var table = new TestTable().Board(0, "Y8 L8 B8 . J B5 B6 J").Rack(0, "B7").Rack(1, "B2").Opened();
        var game = new CheckedGame(_app, table);

        game.PlayTurn();

        Assert.Empty(game.Rejections);
        Assert.Equal((BaseGameData.GameState.Ended, ""), (table.Data.State, TestTable.Text(table.RackTiles(0))));
    }

    [Fact]
    public void APlanIsPlayedThroughOnACopyBeforeItsFirstStepIsShown()
    {
        var table = new TestTable().Board(0, "R1 R2 R3").Rack(0, "L5 L6 L7 B9").Opened();
        var game = new CheckedGame(_app, table);
        table.Referee.CreateGrid(table.Data);
        var board = table.Referee.GetAllSequencesFromRow(-1);
        // The serialized state is compared after one refused and one accepted trial, so a trial
        // that touches the real table in either case is caught.
        var before = table.Data.Serialize();

        // Both proposals are broken down against the same board sets, read once above, which works
        // because the trials leave the table as it was.
        List<VelmAIMove> Plan(string proposed) =>
        [
            .. game.Computer.BreakdownAIMoves(
                table.Data,
                [.. proposed.Split('|').Select(set => new Sequence { Cards = TestTable.Tiles(set) })],
                table.RackTiles(0),
                board)!,
            new VelmAIMove { isConfirmMove = true },
        ];

        // B9 on its own is no legal set, so the steps can be carried out but the confirmation must
        // fail.
        Assert.False(game.Computer.RefereeAccepts(table.Data, 0, Plan("R1 R2 R3|B9")));
        // The steps are kept in a variable because the assertions below need the very objects that
        // were tried, with the cell that belongs to them.
        var sound = Plan("R1 R2 R3|L5 L6 L7");
        Assert.True(game.Computer.RefereeAccepts(table.Data, 0, sound));
        Assert.Equal(before, table.Data.Serialize());

        // The new set is laid where the copy had it, not at a cell drawn anew.
        var move = game.Computer.AIMoveToClientMove(table.Data, sound[0]);
        Assert.Equal(sound[0].NewSetCell, (move.TargetPositionX, move.TargetPositionY));
        Assert.True(table.Play(move).IsValid);
        // The confirming move is converted only after the first step has been played, since it
        // applies to the table as it then stands.
        Assert.True(table.Play(game.Computer.AIMoveToClientMove(table.Data, sound[^1])).IsValid);
    }

    /// <summary>
    /// L5 L6 L7 could be laid on this table otherwise, so the draw comes from the refusal and not
    /// from a lack of plays.
    /// </summary>
    [Fact]
    public void ATurnThatTheRefereeWouldRefuseIsADraw()
    {
        // The scripted first game refuses whatever the script doesn't expect: here every move.
        var table = new TestTable().Board(0, "R1 R2 R3").Rack(0, "L5 L6 L7 B9").Opened();
        table.Referee.TutorialMasterRef = new ScriptedTutorial();

        Assert.Equal(["draw"], new CheckedGame(_app, table).Plan().Select(Describe));
    }

    /// <summary>
    /// L4 B4 alone is an incomplete set, so the board is invalid after the first step. R4 then
    /// completes the group and leaves R5 R6 R7 behind, which is still a run, so the turn may stop
    /// there.
    /// </summary>
    [Fact]
    public void ATurnMayBeCutShortOnlyWhereTheBoardIsValid()
    {
        var table = new TestTable().Board(0, "R4 R5 R6 R7").Rack(0, "L4 B4 Y1").Opened();
        var game = new CheckedGame(_app, table);

        var plan = game.Plan(addConfirmationMove: false);

        Assert.Equal(["L4 B4 at 0", "R4 at 2"], plan.Select(Describe));
        Assert.Equal([false, true], plan.Select(step => step.IsGameDataValidAfterMove));
    }

    /// <summary>
    /// The flag is set before the calculation starts. R7 still goes onto the run, while L1 B1 Y1, a
    /// legal group, stays in the rack because finding new sets is the search's work.
    /// </summary>
    [Fact]
    public void ACancelledSearchStillAddsTheTilesThatFit()
    {
        var game = new CheckedGame(_app, new TestTable().Board(0, "R4 R5 R6").Rack(0, "R7 L1 B1 Y1 B9").Opened());
        game.Computer.CancelAICalculation = true;

        Assert.Equal(["R7 at 3", "confirm"], game.Plan().Select(Describe));
    }

    /// <summary>
    /// The turn time's index decides the budget: 10 seconds for index 0 and 5 for index 1.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 5)]
    public void AnEndlessSearchStopsAtItsBudget(int turnTimeIndex, int seconds)
    {
        // One of each face from 1 to 8 makes 32 tiles; with the 16 added below the rack holds 48,
        // no face more than twice, which is far more than the search can finish.
        var lowFaces = string.Join(' ', from color in "LBYR" from number in Enumerable.Range(1, 8) select $"{color}{number}");
        var table = new TestTable().Opened().Rack(0, lowFaces + " R1 B2 Y3 L4 R5 B6 Y7 L8 R3 B4 Y5 L6 J J R13 B11");
        table.Data.TurnTimeIndex = turnTimeIndex;
        var calculation = new CheckedGame(_app, table, difficulty: 1).Computer.CalculateAIMoves(table.Data, 0, true);

        var slices = 0;
        // The calculation is driven here rather than through Think, whose frames are half as long,
        // so that the number of slices equals the seconds spent.
        for (; calculation.MoveNext(); slices++) _app.Step(1);

        Assert.Equal(seconds, slices);
    }

    /// <summary>
    /// Seat 0 hasn't melded, so it searches and lays R10 R11 R12 and the four 1s, seven tiles in
    /// the script's row. Seat 1 is marked as having melded, so its plan is the script's draw,
    /// although it holds L5 L6 L7.
    /// </summary>
    [Fact]
    public void InTheTutorialAComputerOpensOnItsScriptedCellAndThenFollowsTheScript()
    {
        var table = new TestTable().Rack(0, "R10 R11 R12 L1 B1 Y1 R1 B9").Rack(1, "L5 L6 L7 B2");
        var game = new CheckedGame(_app, table);
        table.Client(1).FirstMeldPlaced = true;
        game.Computer.TutorialMasterRef = new Script();

        game.PlayTurn();

        Assert.All(table.Data.BoardCards, tile => Assert.Equal(Script.Row, tile.PositionY));
        Assert.Equal(7, table.Data.BoardCards.Count);
        Assert.Equal(["draw"], game.Plan().Select(Describe));
    }

    /// <summary>
    /// The draw and the confirmation must be matched first, because the last arm takes any step and
    /// would describe them by their tiles.
    /// </summary>
    private static string Describe(VelmAIMove step) => step switch
    {
        { IsTakeCard: true } => "draw",
        { isConfirmMove: true } => "confirm",
        _ => $"{TestTable.Text(step.CardMoves.Select(move => move.Card))} at {step.TargetPosition}",
    };

    private sealed class Script : IAITutorial
    {
        public const int Row = TestTable.Origin + 2;

        public bool MainTutorialActive => true;

        public List<VelmAIMove> GetAIMoves(VelmGameData gameData) => [new() { IsTakeCard = true }];

        /// <summary>
        /// Overrides the row alone; the column stays as the computer chose it.
        /// </summary>
        public void SetTargetPositions(VelmMovesData moves) => moves.TargetPositionY = Row;
    }
}
