/*
 * Connects the tournament's screen, its server link and the player's coins. Init subscribes to
 * their events, so the references must be set before it. Each usable status then settles ended
 * phases, adopts the level of the player's entry and requests the record anew; the answer returns
 * through UserCompetitionDataReceived, which refreshes level, screen and fee. Code that reads
 * Status has to wait for the first usable one, which is why the event handlers check HasStatus.
 */
using System.Collections;
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Competitions;

/// <summary>
/// A tournament that runs in phases. A player pays a fee that depends on their coins, plays against other people, and wins a
/// prize by their rank on that level's table when the phase ends.
/// </summary>
public abstract partial class VelmPhasedCompetitionController : BaseSingleCompetitionController, ILeaderboard
{
    /// <summary>
    /// Null until the first usable status; a later unusable one leaves the former in place.
    /// </summary>
    private PhasedCompetitionStatus? _status;
    private DateTime _statusArrival;

    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public IPopups PopupViewRef { get; set; } = null!;
    public VelmPhasedCompetitionView CompetitionViewRef { get; set; } = null!;
    public VelmPhasedCompetitionBackendManager CompetitionBackendManagerRef { get; set; } = null!;
    public VelmTournamentSelectionView TournamentSelectionScreenViewRef { get; set; } = null!;

    /// <summary>Whether the last status could be read.</summary>
    protected bool IsStatusUsable { get; private set; }

    /// <summary>
    /// Answers from the server replace this object, so read it again after a wait instead of
    /// holding on to it.
    /// </summary>
    protected PhasedCompetitionUserModel Record => CompetitionBackendManagerRef.PhasedCompetitionUserData;

    private bool HasStatus => _status is not null;

    private PhasedCompetitionStatus Status => _status ?? throw new InvalidOperationException("No status has arrived yet.");

    private PlayerData Player => DatabaseMasterRef.Player;

    /// <summary>
    /// False before the first status, as no number equals null.
    /// </summary>
    private bool HasCurrentRecord => Record.PhaseNum == _status?.PhaseNum;

    /// <summary>The level that the player has entered this phase on, or else would enter it on.</summary>
    private int StandingLevel => GoldCoinsLevelAtCompetitionStart is >= 0 and var level
        ? Math.Min(level, Status.HighestLevel)
        : GetPlayerEntryFeeIndexByGoldCoins();

    public string TitleKey => _competitionPopupTitleKey;

    public (int Wins, int Points)? Standing =>
        HasCurrentRecord && Record.HighScoreCombination > 0 ? (Record.HighScoreWinCount, Record.HighScorePoints) : null;

    public void ShowLeaderboard() => CompetitionViewRef.ShowAndLoadHighScores();

    public override void Init()
    {
        CompetitionViewRef.EPlayPressed += PlayPressed;
        CompetitionViewRef.EUnregisterPressed += UnregisterPressed;
        CompetitionViewRef.EHighScoresRequested += HighScoresRequested;
        CompetitionViewRef.EShowPendingPrize += ShowPrizePopup;
        CompetitionViewRef.EShowPendingLoss += ShowLossPopup;
        CompetitionViewRef.EShowCompetitionEnded += FireShowCompetitionEndedEvent;
        CompetitionBackendManagerRef.EUserPhasedCompetitionDataUpdated += UserCompetitionDataReceived;
        CompetitionBackendManagerRef.EHighScoresUpdated += HighScoresUpdated;
        DatabaseMasterRef.EPlayerDataChanged += PlayerDataChanged;

        // Follows the subscriptions, so that an event raised during it is heard.
        CompetitionViewRef.Init();
        // Notices left from an earlier session come back from storage.
        if (PendingPrize > 0)
            CompetitionViewRef.ShowPendingPrize();
        if (PendingLoss)
            CompetitionViewRef.ShowPendingLoss();
        TournamentSelectionScreenViewRef.Init();
    }

    /// <summary>
    /// Returns the time left in the phase including the buffer, or one hour if the status is
    /// unusable.
    /// </summary>
    public override long GotCompetitionStatus(BaseCompetitionStatus compStatus, long addedTimeBufferMS)
    {
        if (BackendJson.Parse<PhasedCompetitionStatus>(compStatus.RawCompetitionJSON) is not { IsWellFormed: true } status)
        {
            Log.Warning($"The status of {CompetitionListingName} is unusable.");
            IsStatusUsable = false;
            return TimeSpan.MillisecondsPerHour;
        }

        // With 600,000 ms left and a buffer of 5,000, the timer and the phase's end are set from
        // 605,000, while TimeToEndOfPhaseMS keeps the server's figure.
        long timeLeftMS = addedTimeBufferMS + status.TimeToEndOfPhaseMS;
        (_status, _statusArrival, IsStatusUsable) = (status, Clock.UtcNow, true);
        status.DateTimeOfPhaseEnd = _statusArrival.AddMilliseconds(timeLeftMS);
        CompetitionViewRef.InitHighScores(status.PrizesByMatchmakingLevel[0].Prizes.Length);

        // The order matters: settling needs the old phase's record, and the request sends
        // StandingLevel, which AdoptLevel must first free from the old phase's entry.
        SettleEndedPhases();
        AdoptLevel();
        RequestRecord();
        // A stored record of this phase can be shown without waiting for the server.
        if (HasCurrentRecord)
            CompetitionViewRef.CompetitionUserDataReceived();
        CalculateAndSetEntryFee(StandingLevel);
        ShowTimeLeft(timeLeftMS);
        return timeLeftMS;
    }

    protected virtual void ShowTimeLeft(long timeLeftMS) => CompetitionViewRef.SetTimer(timeLeftMS);

    protected virtual void UserCompetitionDataReceived()
    {
        // A game that is re-entered at start-up can report before the first status.
        if (!HasStatus)
            return;

        // Goes first, because the fee below depends on the adopted level.
        AdoptLevel();
        CompetitionViewRef.CompetitionUserDataReceived();
        CalculateAndSetEntryFee(StandingLevel);
    }

    /// <summary>Shows a level's fee and top prize, and returns the fee.</summary>
    protected virtual int CalculateAndSetEntryFee(int gcl)
    {
        // The level must be a valid index here; StandingLevel caps a stored one at the status's
        // highest.
        int fee = Status.EntryFeesByMatchmakingLevel[gcl];
        CompetitionViewRef.SetEntryFeeAndPrize(fee, GetMaxPrizeAmount(gcl));
        return fee;
    }

    // The server's entry decides: it may have been made on another device, or before this one's storage was wiped.
    private void AdoptLevel() =>
        GoldCoinsLevelAtCompetitionStart = HasCurrentRecord && Record.HasEntry ? Record.GoldCoinsLevelAtStart : -1;

    private void RequestRecord() => StartRoutine(FetchRecord());

    /// <summary>
    /// Not an iterator itself, so level and phase are read at the call and not when the routine
    /// first runs.
    /// </summary>
    private IEnumerator FetchRecord()
    {
        int level = StandingLevel;
        // True for a record of phase 7 under a status of phase 8, false for a device that has no
        // record yet.
        bool isNewPhase = Record.PhaseNum >= 0 && !HasCurrentRecord;
        return CompetitionBackendManagerRef.GetUserCompetitionData(
            Player.DatabaseID, Status.PhaseNum, overrideUserData: isNewPhase, level, Status.EntryFeesByMatchmakingLevel[level]);
    }

    /// <summary>
    /// A change in coins can move a player to another level; GCLChanged leaves one who has already
    /// entered alone.
    /// </summary>
    private void PlayerDataChanged(bool updateEnergy, PlayerData playerData, bool isUserAction)
    {
        if (!HasStatus)
            return;

        CompetitionBackendManagerRef.GCLChanged(StandingLevel);
        CalculateAndSetEntryFee(StandingLevel);
    }

    /// <summary>
    /// Counts the leading limits below the player's coins. With limits of 100, 1000 and 5000, a
    /// player with 1000 coins gets level 1, and one with 1001 gets level 2. Above the last limit
    /// the result is 3, so the fees need one entry more than the limits.
    /// </summary>
    private int GetPlayerEntryFeeIndexByGoldCoins() =>
        Status.EntryFeesByGoldCoinsLimits.TakeWhile(limit => limit < Player.GoldCoins).Count();

    /// <summary>
    /// Relies on each level having at least one prize, with the top one first.
    /// </summary>
    private int GetMaxPrizeAmount(int level) => Status.PrizesByMatchmakingLevel[level].Prizes[0];

    private int GetMinPrizeAmount(int level) => Status.PrizesByMatchmakingLevel[level].LastPrize;
}
