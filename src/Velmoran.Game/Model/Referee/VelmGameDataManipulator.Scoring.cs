/*
 * Ends a game once the player whose turn it is has an empty rack and the board is valid, and turns
 * the tiles left on the racks into ranks, scores, experience and coins. Placing tiles on the board
 * runs the end check with that move's verdict. Scoring is a separate call with two steps in fixed
 * order: the players are ranked and given their own scores, then the rewards read those ranks and
 * overwrite some of the scores.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Model;

// The end of a game and its results.
public sealed partial class VelmGameDataManipulator
{
    public const int JOKER_VALUE = 30;
    public const int SCORE_FOR_NO_MELDS_WITHOUT_OPTION = 100;
    public const int SCORE_FOR_NO_MELDS_WITH_OPTION = 200;

    /// <summary>
    /// Added to every player's penalty in a win/lose game, so it cancels out of the differences
    /// between players and shows only in the score of one who has not opened.
    /// </summary>
    private const int WinLoseHandicap = 1000;
    private const int TutorialWinScore = 50;

    /// <summary>Ends the game when the mover's rack is empty and the board valid; a bad board goes into the verdict.</summary>
    public void CheckGameOver(VelmGameData rGameData, VelmMoveValidationState validationState)
    {
        // Before the deal every rack is empty too.
        if (rGameData.State == GameState.WaitingForPlayer || !IsGameOverForCurrentPlayer(rGameData))
            return;

        var client = rGameData.ClientBySeat(rGameData.CurrentSeat);
        if (!ValidateBoard(rGameData, isFirstMeld: !client.FirstMeldPlaced, validationState))
            return;

        client.FirstMeldPlaced = true;
        validationState.IsTurnEndingMove = true;
        // While the table waits for returning players the state stays as it is, though the move
        // still ends the turn.
        if (rGameData.State != GameState.WaitingForReturningPlayers)
            rGameData.State = GameState.Ended;
    }

    public override void CheckGameOverAndFinalizeGameData(BaseGameData gameData)
    {
        // The verdict is thrown away here, so an invalid board just leaves the game running.
        CheckGameOver((VelmGameData)gameData, new VelmMoveValidationState());
        gameData.FinalizeAction();
    }

    public override bool IsGameOverForCurrentPlayer(BaseGameData gameData) =>
        gameData.CurrentSeatClient is { } client && RackOf((VelmGameData)gameData, client).Count == 0;

    /// <summary>The points left on a player's rack.</summary>
    public int PlayerHandScore(VelmGameData gameData, VelmGameClient client) =>
        RackOf(gameData, client).Sum(card => card.Value.IsJoker ? JOKER_VALUE : card.Value.NumericValue + 1);

    public override void CalculateGameEndingScoring(BaseGameData gameData)
    {
        var table = (VelmGameData)gameData;
        var players = table.Clients.OfType<VelmGameClient>().Where(client => !client.IsPendingToLeave).ToList();
        if (players.Count > 0)
        {
            var lostPoints = RankPlayers(table, players);
            // The best score always has rank 0, so there is at least one winner to divide by.
            // Shared winnings are rounded down: 45 points between two winners give 22 each.
            var winners = players.Count(client => client.EndOfGameRank == 0);
            var pot = VelmGameRulesProxyRef.GetGameWinningSum(table);
            foreach (var client in players)
                Reward(RulesOf(table), client, winnersScore: lostPoints / winners, winnersCoins: pot / winners);
        }

        // Set only after the rewards, which pay nothing once this flag is true.
        if (RunningTutorial is { FinishedMainTutorial: false } tutorial)
            tutorial.FinishedMainTutorial = true;
    }

    /// <summary>Sets every player's rank and own score, and answers how far they all are behind the best together.</summary>
    private int RankPlayers(VelmGameData table, List<VelmGameClient> players)
    {
        var scores = players.ConvertAll(client => players.Count == 1 ? 0 : -Penalty(table, client));
        // Equal scores share a rank and no rank is skipped: 0, -5, -5, -9 become ranks 0, 1, 1, 2.
        var ladder = scores.Distinct().OrderDescending().ToList();
        var top = ladder[0];
        foreach (var (client, score) in players.Zip(scores))
        {
            client.EndOfGameRank = ladder.IndexOf(score);
            // With a best score of -10, a player at -30 who has opened gets -20, but one at -100
            // who has not keeps the full -100.
            client.EndOfGameScore = client.FirstMeldPlaced ? score - top : score;
            client.EndOfGameCoins = 0;
        }

        return scores.Sum(score => top - score);
    }

    private int Penalty(VelmGameData table, VelmGameClient client)
    {
        var rules = RulesOf(table);
        if (rules.GameOverType == VelmRulesSet.GameOverTypes.WinLose)
            return PlayerHandScore(table, client) + WinLoseHandicap;

        if (client.FirstMeldPlaced || !rules.FIRST_MELD_REQUIRED)
            return PlayerHandScore(table, client);

        var couldHaveOpened = CalculatePossibleFirstMeld(rules, CopyCardList(RackOf(table, client))) is not null;
        return couldHaveOpened ? SCORE_FOR_NO_MELDS_WITH_OPTION : SCORE_FOR_NO_MELDS_WITHOUT_OPTION;
    }

    private void Reward(VelmRulesSet rules, VelmGameClient client, int winnersScore, int winnersCoins)
    {
        var won = client.EndOfGameRank == 0;
        // Ranks beyond the end of the table earn 0.
        var xp = rules.EndGameXPAddition.ElementAtOrDefault(client.EndOfGameRank);
        switch (RunningTutorial)
        {
            case null when won:
                (client.EndOfGameXP, client.EndOfGameScore, client.EndOfGameCoins) = (xp, winnersScore, winnersCoins);
                break;

            // Only the first tutorial game earns anything, and only what counts toward the player's level.
            case { FinishedMainTutorial: true }:
                (client.EndOfGameXP, client.EndOfGameScore) = (0, 0);
                break;
            case not null when BaseGameSettingsRef.LevelDecider == BaseGameSettings.LevelDeciderType.LevelDeterminedByScore:
                client.EndOfGameScore = won ? TutorialWinScore : 0;
                break;
            // Losers of a normal game land here too, keeping the score from the ranking and no
            // coins.
            default:
                client.EndOfGameXP = xp;
                break;
        }
    }
}
