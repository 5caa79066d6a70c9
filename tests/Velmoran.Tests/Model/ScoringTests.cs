/*
 * Checks the rank, score, experience and coins that players get when a game ends. Finished builds
 * an ended table straight from rack texts, without playing it, and Results runs the referee's
 * scoring and reads the outcome from the clients. An empty rack text marks the player who went
 * out. Tests change the table between the two calls to set up their case.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;

namespace Velmoran.Tests.Model;

public sealed class ScoringTests : ModelTest
{
    /// <summary>
    /// The unopened rack costs 200 when its tiles form a run and 100 when they do not. The winner
    /// gets the sum of the losses, 15 + 30 + 200 = 245 or 15 + 30 + 100 = 145.
    /// </summary>
    [Theory]
    [InlineData("R10 R11 R12", 245, -200)]
    [InlineData("R10 R11 B12", 145, -100)]
    public void TheWinnerTakesThePotAndThePointsThatTheOthersLose(string unopenedRack, int won, int lost)
    {
        var table = Finished(Preset.Regular, "", "L7 L8", "J", unopenedRack);
        table.Client(3).FirstMeldPlaced = false;

        // Four stakes of 100 less a quarter leave 300 coins.
        Assert.Equal([(0, won, 100, 300), (1, -15, 20, 0), (2, -30, 10, 0), (3, lost, 5, 0)], Results(table));
    }

    [Fact]
    public void YoungerPlayersEitherWinOrLose()
    {
        var table = Finished(Preset.TambrelBeginner, "", "L5 L7", "R10 B10");
        table.Client(2).FirstMeldPlaced = false;

        // Both losers share rank 1 and get no experience. The unopened rack loses 1000 on top of
        // its 20 points, but the winner is credited with 12 + 20 = 32.
        Assert.Equal([(0, 32, 10, 225), (1, -12, 0, 0), (2, -1020, 0, 0)], Results(table));
    }

    [Fact]
    public void EqualBestRacksShareTheWin()
    {
        var table = Finished(Preset.Regular, "L2", "L9", "R2");

        // The racks worth 2 tie for first place. The third player loses 9 - 2 = 7, and halves are
        // rounded down: 3 points each, and 112 of the 225 coins.
        Assert.Equal([(0, 3, 100, 112), (1, -7, 20, 0), (0, 3, 100, 112)], Results(table));
    }

    [Fact]
    public void TheLastPlayerLeftWinsWhatEveryoneStaked()
    {
        var table = Finished(Preset.Regular, "L9", "");
        table.Client(1).IsPendingToLeave = true;

        // Seat 0 wins with L9 still on the rack and gets 200 less a quarter, which is 150. The
        // player who leaves gets nothing at all.
        Assert.Equal([(0, 0, 100, 150), (0, 0, 0, 0)], Results(table));
    }

    [Fact]
    public void PracticeAndCompetitionGamesHaveNoPot()
    {
        var table = Finished(Preset.Regular, "", "L1");
        var rules = table.Referee.VelmGameRulesProxyRef;

        // The table's competition decides, never what a player's own record says.
        (table.Data.CompetitionListing, table.Client(0).CompetitionListing) = (["ScoreRush"], null);
        // -1 means that there is no pot, as distinct from a pot of zero.
        Assert.Equal(-1, rules.GetGameWinningSum(table.Data));

        (table.Data.CompetitionListing, table.Client(0).CompetitionListing) = ([], ["ScoreRush"]);
        Assert.Equal(150, rules.GetGameWinningSum(table.Data));

        table.Data.PlayersType = BaseGameData.GamePlayersType.Single;
        Assert.Equal(-1, rules.GetGameWinningSum(table.Data));
    }

    /// <summary>
    /// The reward goes to whichever value decides the level: 100 experience or 50 points. The
    /// tutorial game pays no coins in either case.
    /// </summary>
    [Theory]
    [InlineData(BaseGameSettings.LevelDeciderType.LevelDeterminedByXP, 0, 100)]
    [InlineData(BaseGameSettings.LevelDeciderType.LevelDeterminedByScore, 50, 0)]
    public void OnlyTheFirstTutorialGameIsRewarded(BaseGameSettings.LevelDeciderType decider, int score, int xp)
    {
        var table = Finished(Preset.Regular, "", "L9");
        table.Referee.BaseGameSettingsRef.LevelDecider = decider;
        table.Referee.TutorialMasterRef = new ScriptedTutorial();

        Assert.Equal((0, score, xp, 0), Results(table)[0]);
        // Scoring the same table again stands for a later game, and it pays nothing.
        Assert.Equal([(0, 0, 0, 0), (1, 0, 0, 0)], Results(table));
    }

    /// <summary>A game at a stake of 100 of which the house keeps a quarter.</summary>
    private static TestTable Finished(Preset preset, params string[] racks)
    {
        var table = new TestTable(racks.Length, preset).Opened();
        foreach (var (seat, rack) in racks.Index())
            table.Rack(seat, rack);

        // Two players thus play for 2 * 100 * 0.75 = 150 coins.
        table.Referee.BaseGameSettingsRef.HouseCommission = 0.25f;
        table.Data.State = BaseGameData.GameState.Ended;
        return table;
    }

    private static List<(int Rank, int Score, int XP, int Coins)> Results(TestTable table)
    {
        // Scoring writes to the clients and runs anew at each call, so calling this twice is not
        // the same as reading twice.
        table.Referee.CalculateGameEndingScoring(table.Data);
        return table.Data.Clients.ConvertAll(
            client => (client.EndOfGameRank, client.EndOfGameScore, client.EndOfGameXP, client.EndOfGameCoins));
    }
}
