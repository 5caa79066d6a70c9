/*
 * Connects the view's requests for tables with the backend manager's calls. Init subscribes to
 * both, a status brings the phase numbers that later calls carry, and a finished game that counts
 * is sent off as a score. What the manager holds after a call goes back to the view through
 * RefreshComplete. GameStarted and GameEnded return true in either case, so the regular charge and
 * reward apply.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Model;

namespace Velmoran.Game.Competitions;

/// <summary>The frame of a competition that adds up game scores by day, by week and for all time.</summary>
public abstract class PeriodicHighScoreSingleCompetitionController : BaseSingleCompetitionController
{
    private int _currentDailyPhaseNum;
    private int _currentWeeklyPhaseNum;
    /// <summary>
    /// Until a status has come the phase numbers are only their default 0, so requests for tables
    /// are held back.
    /// </summary>
    private bool _gotCompetitionStatus;

    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public PeriodicHighScoreView PeriodicHighScoreCompetitionViewRef { get; set; } = null!;
    public PeriodicHighScoreSingleCompetitionBackendManager PeriodicHighScoreSingleCompetitionBackendManagerRef { get; set; } =
        null!;

    private PeriodicHighScoreView View => PeriodicHighScoreCompetitionViewRef;

    private PeriodicHighScoreSingleCompetitionBackendManager Manager => PeriodicHighScoreSingleCompetitionBackendManagerRef;

    public override void Init()
    {
        View.ERefreshRequested += RefreshRequested;
        Manager.ERefreshed += RefreshComplete;
        View.Init();
    }

    public override long GotCompetitionStatus(BaseCompetitionStatus compStatus, long addedTimeBufferMS)
    {
        // An unreadable status changes nothing here: the phase numbers and the view's countdown
        // stay as they were.
        if (BackendJson.Parse<PeriodicHighScoreCompetitionStatus>(compStatus.RawCompetitionJSON) is not { } status)
            return 0;

        (_currentDailyPhaseNum, _currentWeeklyPhaseNum) = (status.dailyPhaseNum, status.weeklyPhaseNum);
        View.GotCompetitionStatus(status);
        _gotCompetitionStatus = true;
        // The view may have asked before the first status, when its request was dropped. It still
        // counts itself as waiting and ignores new requests, so the call has to be made from here.
        if (View.WaitingForRefresh)
            RefreshRequested();
        return 0;
    }

    public override bool GameStarted(BaseGameData gameData, string playerID) => true;

    public override bool GameEnded(BaseGameData gameData, string playerID)
    {
        if (ShouldCallHighscoreUpdate(gameData, playerID))
        {
            int score = gameData.ClientsByIDs[playerID].EndOfGameScore;
            Manager.UpdatePlayerHighScore(DatabaseMasterRef.Player, _currentDailyPhaseNum, _currentWeeklyPhaseNum, score);
        }

        return true;
    }

    /// <summary>Whether the game that has just ended counts for the tables.</summary>
    protected abstract bool ShouldCallHighscoreUpdate(BaseGameData gameData, string playerID);

    private void RefreshRequested()
    {
        if (_gotCompetitionStatus)
            Manager.RefreshHighScores(DatabaseMasterRef.Player, _currentDailyPhaseNum, _currentWeeklyPhaseNum);
    }

    /// <summary>
    /// Runs after a score update as well as after a refresh, and after failed calls, when the lists
    /// still hold their earlier lines.
    /// </summary>
    private void RefreshComplete() => View.FillHighScoreLists(
        Manager.PlayerHighScore, Manager.DailyHighScorePlayers, Manager.WeeklyHighScorePlayers, Manager.AllTimeHighScorePlayers);
}
