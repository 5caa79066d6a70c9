/*
 * Shows the tables and turns each ended phase into a prize or a loss notice. Every usable status
 * files the superseded record and requests the tables still owed; HighScoresUpdated passes those
 * answers to Settle, and the others to the leaderboard. Settle stores its verdict as a pending
 * prize or loss, which survives a restart until the view asks for the popup. Coins are added only
 * then, in CollectPrize.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.Competitions;

// The tables, and what an ended phase's table means for the player.
public abstract partial class VelmPhasedCompetitionController
{
    private int? _shownPhase;

    /// <summary>Asks for the table of every ended phase, at each status again until it has arrived.</summary>
    private void SettleEndedPhases()
    {
        var ended = EndedPhases;
        // With a record of phase 7 and a status of phase 8, phase 7 is filed here. This has to
        // happen before the new record is requested, because its answer replaces the old one.
        if (Record.PhaseNum < Status.PhaseNum)
            ended.Add(Record);
        EndedPhases = ended;

        // Settle removes phases from a copy of its own, so an answer cannot disturb this loop.
        foreach (var phase in ended.Unsettled)
            RequestTable(phase.PhaseNum, phase.Level, isPrevious: true);
    }

    private void RequestTable(int phaseNum, int level, bool isPrevious) =>
        StartRoutine(CompetitionBackendManagerRef.GetHighScoresByPhaseNum(phaseNum, level, isPrevious, Player.DatabaseID));

    /// <summary>
    /// Before the first status, the stored record supplies both phase and level.
    /// </summary>
    private void HighScoresRequested() =>
        ShowTable(_status?.PhaseNum ?? Record.PhaseNum, HasStatus ? StandingLevel : Record.GoldCoinsLevelAtStart);

    private void ShowPreviousHighScores() => CompetitionViewRef.ShowHighScores(
        () => ShowTable(EndedPhases.LastAnnounced, GoldCoinsLevelAtCompetitionEnd));

    // The leaderboard shows the phase asked for last: the answer to an earlier request, for another phase, comes too late.
    private void ShowTable(int phaseNum, int level)
    {
        _shownPhase = phaseNum;
        RequestTable(phaseNum, level, isPrevious: false);
    }

    private void HighScoresUpdated(bool isPrevious, int phaseNum, int userHighScoreWins, int userHighScorePoints)
    {
        // Valid only during this event, since the next fetch resets it to null.
        var table = CompetitionBackendManagerRef.HighScoreUsers;
        // A failed fetch reaches the leaderboard as a null table, but leaves an ended phase
        // unsettled, to be asked for again.
        if (!isPrevious && phaseNum == _shownPhase)
            CompetitionViewRef.GotHighscoresCurrent(table, OwnRow(userHighScoreWins, userHighScorePoints), Player.DatabaseID);
        else if (isPrevious && table is not null)
            Settle(phaseNum, table);
    }

    private PhasedCompetitionHighScoresUserModel OwnRow(int wins, int points) => new()
    {
        PlayerName = Player.FullName,
        PlayerImageURL = Player.ImageUrl,
        HighScoreWinCount = wins,
        HighScorePoints = points,
        PlayerScore = Player.Score,
        PlayerXP = Player.XP,
        UserID = Player.DatabaseID,
    };

    private void Settle(int phaseNum, PhasedCompetitionHighScoresResponseModel table)
    {
        var ended = EndedPhases;
        // Two statuses in quick succession can request the same table twice; the second answer
        // finds the phase gone and adds no second prize.
        if (ended.Unsettled.Find(each => each.PhaseNum == phaseNum) is not { } phase)
            return;

        // Gives -1 for a player who is not in the table, and ElementAtOrDefault turns that, like a
        // rank beyond the last prize, into a prize of 0.
        int rank = table.Users.FindIndex(row => row.UserID == Player.DatabaseID);
        int prize = Status.PrizesByMatchmakingLevel.ElementAtOrDefault(phase.Level)?.Prizes.ElementAtOrDefault(rank) ?? 0;
        // A prize counts unless its row is marked as collected; without a prize, only a player who
        // took part hears of the loss.
        bool isNews = prize > 0 ? !table.Users[rank].CollectedReward : phase.TookPart;
        ended.Unsettled.Remove(phase);
        if (isNews)
            (ended.LastAnnounced, GoldCoinsLevelAtCompetitionEnd) = (phaseNum, phase.Level);
        // Saved even without news, or the phase would be requested at every status.
        EndedPhases = ended;
        if (!isNews)
            return;

        CompetitionViewRef.HideHighScores();
        // Uncollected prizes add up: 500 and then 200 leave 700, shown with the rank of the phase
        // settled last.
        if (prize > 0)
        {
            (PendingPrize, PendingPlayerRank) = (PendingPrize + prize, rank);
            CompetitionViewRef.ShowPendingPrize();
        }
        else
        {
            PendingLoss = true;
            CompetitionViewRef.ShowPendingLoss();
        }
    }

    private void ShowPrizePopup()
    {
        if (PendingPrize <= 0)
            return;

        PopupViewRef.ShowPopup(
            PopupName.CompetitionPrize,
            ShowPreviousHighScores,
            [
                _competitionPopupTitleKey,
                TranslateUtil.GetRankingString(PendingPlayerRank),
                TranslateUtil.GetCoinString(PendingPrize, true),
            ]);
        // Comes after the popup's texts are built, because it clears the amount and rank they use.
        CollectPrize();
    }

    private void CollectPrize()
    {
        // Kept in a local because the stored prize is cleared before the coins are added, so a
        // repeated request finds nothing left to pay.
        int prize = PendingPrize;
        (PendingPrize, PendingPlayerRank) = (0, -1);
        SoundMaster.PlaySound(SoundMaster.SoundName.ShopMoney);
        DatabaseMasterRef.ModifyCoins(prize, CurrencySpendType.None, CurrencySourceType.CompetitionWin);
        CompetitionViewRef.PrizeCollected();
    }

    private void ShowLossPopup()
    {
        if (!PendingLoss)
            return;

        PendingLoss = false;
        CompetitionViewRef.PendingLossSeen();
        PopupViewRef.ShowPopup(PopupName.FinishedCompetitionWithALoss, ShowPreviousHighScores, [_competitionPopupTitleKey]);
    }
}
