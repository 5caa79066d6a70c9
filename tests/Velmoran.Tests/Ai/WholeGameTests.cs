/*
 * Lets computers play whole games for each pairing of rules preset, difficulty and table size, and
 * asks that each game ends, has no rejections and leaves a table that survives copying.
 */
using Velmoran.Game.Model;
using Velmoran.Tests.Model;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;

namespace Velmoran.Tests.Ai;

public sealed class WholeGameTests
{
    /// <summary>
    /// Range(2, 3) starts at 2 and counts three values, so tables have 2, 3 or 4 players.
    /// </summary>
    public static IEnumerable<object[]> Tables() =>
        from preset in Enum.GetValues<Preset>()
        from difficulty in Difficulty.All.Select(difficulty => difficulty.Value)
        from players in Enumerable.Range(2, 3)
        select new object[] { preset, difficulty, players };

    [Theory]
    [MemberData(nameof(Tables))]
    public void ComputersPlayASoundGameToItsEnd(Preset preset, int difficulty, int players)
    {
        // Each case has its own repeatable seed: preset 1, difficulty 2 and 3 players give 123.
        using var app = new Headless(seed: (100 * (int)preset) + (10 * difficulty) + players);
        var game = new CheckedGame(app, new TestTable(players, preset).Deal(), difficulty);

        game.PlayToEnd();

        Assert.Equal(BaseGameData.GameState.Ended, game.Table.State);
        Assert.Empty(game.Rejections);
        TestTable.AssertSurvivesCopying(game.Table);
    }
}
