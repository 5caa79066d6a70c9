using Velmoran.Game.Model;
using Velmoran.Tests.Model;

namespace Velmoran.Tests.Ai;

public sealed class PlanningTests : IDisposable
{
    private readonly Headless _app = new();

    public void Dispose() => _app.Dispose();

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
        // Each board that the search finds here splits a board set that holds a joker, and takes the whole rack.
        var game = PlayTurn(new JokerPosition(board, rack, "B2", hasMelded, difficulty));

        Assert.Equal((BaseGameData.GameState.Ended, ""), (game.Table.State, TestTable.Text(game.Table.CardsByPlayerID["PL_0"])));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheRefereeAcceptsTheStepsToEveryBoardFoundOverJokers(int jokers)
    {
        var random = new Random(jokers);
        for (var i = 0; i < 1500; i++) PlayTurn(JokerPosition.Draw(random, jokers), checksCopies: false);
    }

    /// <summary>Plays one turn, in which the computer neither draws nor lays a plainer play for want of steps to its board.</summary>
    private CheckedGame PlayTurn(JokerPosition position, bool checksCopies = true)
    {
        var logged = _app.Device.Log.Count;
        var game = new CheckedGame(_app, position.Lay(), position.Difficulty, checksCopies);

        game.PlayTurn();

        var gaveUp = _app.Device.Log.Skip(logged)
            .FirstOrDefault(entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("A computer player", StringComparison.Ordinal));
        Assert.True(gaveUp is null && game.Rejections.Count == 0, $"{position}: {gaveUp?.Message}{string.Join(", ", game.Rejections)}");
        return game;
    }
}
