/*
 * Checks that boards found by the search can be reached by steps that the referee accepts, above
 * all when jokers have to move between sets. Fixed and random JokerPositions go through PlayTurn,
 * which plays one turn and fails if the computer logged that it gave up or if a move was rejected.
 * The remaining tests call CheckedPlan and BreakdownAIMoves directly, to see the plainer play
 * chosen when there are no steps and the steps of a board laid anew.
 */
using Velmoran.Game.Model;
using Velmoran.Tests.Model;
using static Velmoran.Game.Ai.VelmAIWrapper;
using static Velmoran.Game.Model.VelmGameDataManipulator;

namespace Velmoran.Tests.Ai;

public sealed class PlanningTests : IDisposable
{
    private readonly Headless _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// In the second case, for example, the joker leaves the group of 4s to form L2 J L4, and B4
    /// takes a place beside R4 and Y4.
    /// </summary>
    [Theory]
    [InlineData("B11 J R11 Y11", "L11 R13", true, 0)]
    [InlineData("R4 L4 J Y4", "L2 B4", true, 1)]
    [InlineData("R8 R9 R10 R11 J J", "Y6 Y7 R12 R13", true, 0)]
    [InlineData("B8 B9 B10 B11 J|R12 B12 L12 Y12", "B13", true, 0)]
    [InlineData("B8 B9 B10 B11 J|R12 B12 L12 Y12", "B13", true, 1)]
    [InlineData("R13 B13 J L13", "L6 L7 L8 Y13 Y13", true, 1)]
    [InlineData("Y8 J J B8|R5 R6 R7 R8 R9", "L9 B12 Y12 R12 B8 R8", true, 0)]
    [InlineData("Y8 J J B8|R5 R6 R7 R8 R9", "L9 B12 Y12 R12 B8 R8", true, 1)]
    public void TheStepsOverBoardsWithJokersLeaveTheBoardThatWasFound(string board, string rack, bool hasMelded, int difficulty)
    {
        // Each board that the search finds here splits a board set that holds a joker, and takes the whole rack: its own
        // steps lay it, without laying it anew.
        var game = PlayTurn(new JokerPosition(board, rack, "B2", hasMelded, difficulty), firstSteps: true);

        Assert.Equal((BaseGameData.GameState.Ended, ""), (game.Table.State, TestTable.Text(game.Table.CardsByPlayerID["PL_0"])));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheRefereeAcceptsTheStepsToEveryBoardFoundOverJokers(int jokers)
    {
        // The joker count is also the seed, so a failure comes back at the same position in each
        // run. One Random serves all draws, which keeps the positions different.
        var random = new Random(jokers);
        for (var i = 0; i < 1500; i++) PlayTurn(JokerPosition.Draw(random, jokers), checksCopies: false);
    }

    /// <summary>
    /// The plain play is a new set from the rack or tiles added to a run. L5 L6 L7 count 18 points,
    /// too few for a first meld, whereas L10 L11 L12 count 33; then R4 and the joker stay in the
    /// rack, though R4 would fit the board. At difficulty 1 the low set L1 L2 L3 is held back too.
    /// </summary>
    [Theory]
    [InlineData("R1 R2 R3", "L5 L6 L7 B9", true, 0, "L5 L6 L7 at 0; confirm")]
    [InlineData("R1 R2 R3", "R4 B9", true, 0, "R4 at 3; confirm")]
    [InlineData("Y4 J Y6", "Y8 B9 Y7", true, 0, "Y7 Y8 at 3; confirm")]
    [InlineData("R1 R2 R3", "L1 L2 L3 B9", true, 0, "L1 L2 L3 at 0; confirm")]
    [InlineData("R1 R2 R3", "L1 L2 L3 B9", true, 1, "draw")]
    [InlineData("B11 J R11 Y11", "L5 L6 L7 B9", true, 0, "draw")]
    [InlineData("B11 J R11", "L5 L6 L7 B9", true, 0, "draw")]
    [InlineData("R1 R2 R3", "L5 L6 L7 B9", false, 0, "draw")]
    [InlineData("R1 R2 R3", "L10 L11 L12 R4 J", false, 0, "L10 L11 L12 at 0; confirm")]
    public void ABoardWithoutStepsThatTheRefereeAcceptsGivesWayToThePlainestPlay(
        string board, string rack, bool hasMelded, int difficulty, string expected)
    {
        var table = new JokerPosition(board, rack, "B2", hasMelded, difficulty).Lay();
        var game = new CheckedGame(_app, table, difficulty);
        table.Referee.CreateGrid(table.Data);
        // Before the first meld the board's sets are left out of both the proposal and the sets to
        // start from, as the player may not touch them yet.
        var sets = hasMelded ? table.Referee.GetAllSequencesFromRow(-1) : [];

        // The search's board needs a tile that neither the rack nor the board has.
        var plan = game.Computer.CheckedPlan(
            table.Data, 0, [.. sets, Analyzed(table, "R11 R12 R13")], table.RackTiles(0), sets, addConfirmationMove: true);

        // A null plan means that no play was accepted, which the cases write as a draw.
        Assert.Equal(expected, plan is null ? "draw" : string.Join("; ", plan.Select(Describe)));
    }

    /// <summary>
    /// Laid in the ordinary way, this board would need just R6 at 3. Anew, the run is first moved
    /// as a set of its own and then extended, while the group of 7s, which doesn't change, stays
    /// where it is.
    /// </summary>
    [Fact]
    public void ABoardLaidAnewMovesEverySetThatChanges()
    {
        var table = new TestTable().Board(0, "R3 R4 R5 . B7 Y7 L7").Rack(0, "R6 B9").Opened();
        var game = new CheckedGame(_app, table);
        table.Referee.CreateGrid(table.Data);

        var steps = game.Computer.BreakdownAIMoves(
            table.Data,
            [Analyzed(table, "R3 R4 R5 R6"), Analyzed(table, "B7 Y7 L7")],
            table.RackTiles(0),
            table.Referee.GetAllSequencesFromRow(-1),
            anew: true)!;

        Assert.Equal(["R3 R4 R5 at 0", "R6 at 3"], steps.Select(Describe));
        Assert.True(game.Computer.RefereeAccepts(table.Data, 0, [.. steps, new VelmAIMove { isConfirmMove = true }]));
    }

    /// <summary>
    /// The referee's analysis works on the sequence object itself and its return value isn't used,
    /// so the same object is handed on.
    /// </summary>
    private static Sequence Analyzed(TestTable table, string faces)
    {
        var sequence = new Sequence { Cards = TestTable.Tiles(faces) };
        table.Referee.AnalyzeSequence(table.Rules, sequence, false, false);
        return sequence;
    }

    private static string Describe(VelmAIMove step) => step switch
    {
        { IsTakeCard: true } => "draw",
        { isConfirmMove: true } => "confirm",
        _ => $"{TestTable.Text(step.CardMoves.Select(move => move.Card))} at {step.TargetPosition}",
    };

    /// <summary>
    /// Plays one turn, in which the computer neither draws nor makes a plainer play for want of steps to its board, and with
    /// <paramref name="firstSteps"/> doesn't lay it anew either.
    /// </summary>
    private CheckedGame PlayTurn(JokerPosition position, bool checksCopies = true, bool firstSteps = false)
    {
        // The app and its log outlive a single turn when a test plays many, so entries from before
        // this turn are skipped.
        var logged = _app.Device.Log.Count;
        var game = new CheckedGame(_app, position.Lay(), position.Difficulty, checksCopies);

        game.PlayTurn();

        // Giving up is seen only in the log, since a fallback is still a valid turn. Normally a
        // warning counts; with firstSteps an entry of any level does, which includes laying the
        // board anew.
        var gaveUp = _app.Device.Log.Skip(logged).FirstOrDefault(entry => (entry.Level == LogLevel.Warning || firstSteps)
            && entry.Message.StartsWith("A computer player", StringComparison.Ordinal));
        // The message starts with the position, which prints itself as a case that can be added to
        // the theory above.
        Assert.True(
            gaveUp is null && game.Rejections.Count == 0,
            $"{position}: {gaveUp?.Message}{string.Join(", ", game.Rejections)}");
        return game;
    }
}
