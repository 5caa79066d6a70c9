/*
 * Fits the shared phased-competition controller to Score Rush. It supplies the storage keys and
 * popup texts, and passes on to the tournament selection screen whether the tournament can be
 * entered and how much time is left. The storage keys carry the tournament's name, which keeps its
 * pending prize, loss and coin levels under names of their own.
 */
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Competitions;

/// <summary>The weekly tournament, in which a registration is good for any number of games.</summary>
public sealed class VelmScoreRushCompetitionController : VelmPhasedCompetitionController
{
    public override string CompetitionListingName => "ScoreRush";

    protected override string HAS_PENDING_PRIZE_KEY => "HasPendingScoreRushPrize";
    protected override string HAS_PENDING_LOSS_KEY => "HasPendingScoreRushLoss";
    protected override string HAS_PENDING_PLAYER_RANK_KEY => "HasPendingScoreRushPlayerRank";
    protected override string PHASE_NUM_AT_COMPETITION_REGISTRATION_KEY => "ScoreRushDailyPhaseNumAtCompetitionRegistration";
    protected override string GOLD_COINS_LEVEL_AT_COMPETITION_START_KEY => "ScoreRushGoldCoinsLevelAtGameStart";
    protected override string GOLD_COINS_LEVEL_AT_COMPETITION_END_KEY => "ScoreRushGoldCoinsLevelAtGameEnd";
    protected override string _competitionPopupTitleKey => "scorerushonerow";
    protected override string _competitionRegistrationPopupContentTranslateKey => "scorerushcontent";

    public override void ActivateCompetition()
    {
        // A request to activate can still end in deactivation: the status decides, and an unusable
        // one shows the card as unavailable.
        if (IsStatusUsable)
            TournamentSelectionScreenViewRef.ActivateScoreRushTournament();
        else
            DeactivateCompetition();
    }

    public override void DeactivateCompetition() => TournamentSelectionScreenViewRef.DeactivateScoreRushTournament();

    public override UIGameStartEventType GetAnalyticsGameStartEventType() => UIGameStartEventType.ScoreRushGame;

    /// <summary>
    /// A registration has no limit on games, so there is no count to check here before play.
    /// </summary>
    protected override bool LocalCheckClearForPlay() => true;

    protected override void ShowTimeLeft(long timeLeftMS)
    {
        // The selection screen gets the same milliseconds as the base. That second call also ends
        // the loading state of the Score Rush card, which would otherwise keep its spinner.
        base.ShowTimeLeft(timeLeftMS);
        TournamentSelectionScreenViewRef.UpdateScoreRushTimeLeftIndicator(timeLeftMS);
    }
}
