/*
 * Gives the daily tournament its listing name, storage keys, text keys and game limit, and keeps
 * the selection screen in step with it. ActivateCompetition and DeactivateCompetition switch the
 * tournament on that screen, and UserCompetitionDataReceived updates its indicators once the base
 * class has handled the data.
 */
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Competitions;

/// <summary>The daily tournament, in which a registration is good for five games.</summary>
public sealed class VelmBestOf5CompetitionController : VelmPhasedCompetitionController
{
    public const int GamesPerRegistration = 5;

    public override string CompetitionListingName => "BestOf5Competition";

    protected override string HAS_PENDING_PRIZE_KEY => "HasPendingBestOf5Prize";
    protected override string HAS_PENDING_LOSS_KEY => "HasPendingBestOf5Loss";
    protected override string HAS_PENDING_PLAYER_RANK_KEY => "HasPendingBestOf5PlayerRank";
    protected override string PHASE_NUM_AT_COMPETITION_REGISTRATION_KEY => "BestOf5DailyPhaseNumAtCompetitionRegistration";
    protected override string GOLD_COINS_LEVEL_AT_COMPETITION_START_KEY => "BestOf5GoldCoinsLevelAtGameStart";
    protected override string GOLD_COINS_LEVEL_AT_COMPETITION_END_KEY => "BestOf5GoldCoinsLevelAtGameEnd";
    protected override string _competitionPopupTitleKey => "bestof5";
    protected override string _competitionRegistrationPopupContentTranslateKey => "bestof5content";

    public override void ActivateCompetition()
    {
        // The master activates a competition whenever the server lists it, so a status that cannot
        // be used has to turn the tournament off here.
        if (IsStatusUsable)
            TournamentSelectionScreenViewRef.ActivateBestOf5Tournament();
        else
            DeactivateCompetition();
    }

    public override void DeactivateCompetition() => TournamentSelectionScreenViewRef.DeactivateBestOf5Tournament();

    public override UIGameStartEventType GetAnalyticsGameStartEventType() => UIGameStartEventType.BestOf5Game;

    /// <summary>
    /// With 4 games played a fifth may start; with 5 none may.
    /// </summary>
    protected override bool LocalCheckClearForPlay() => Record.GamesPlayed < GamesPerRegistration;

    protected override void UserCompetitionDataReceived()
    {
        base.UserCompetitionDataReceived();
        // Without a registration the indicators show 0, whatever count the record still holds.
        TournamentSelectionScreenViewRef.UpdateBestOf5GamesPlayedIndicators(Record.IsRegistered ? Record.GamesPlayed : 0);
    }
}
