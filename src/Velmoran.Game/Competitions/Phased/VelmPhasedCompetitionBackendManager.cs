using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;

namespace Velmoran.Game.Competitions;

/// <summary>A tournament's link to the server. It keeps the player's record, also across restarts.</summary>
public abstract partial class VelmPhasedCompetitionBackendManager : PeriodicHighScoreSingleCompetitionBackendManager
{
    private const int ReportAttempts = 3;
    private const float SecondsBetweenAttempts = 2;

    private PhasedCompetitionUserModel? _record;

    /// <summary>The record may have changed. Every call about it ends with this, also one that failed.</summary>
    public event Action? EUserPhasedCompetitionDataUpdated;

    public BaseLocalStorage LocalStorageRef { get; set; } = null!;

    public PhasedCompetitionUserModel PhasedCompetitionUserData
    {
        get => _record is { PhaseNum: not -1 }
            ? _record
            : _record = BackendJson.Parse<PhasedCompetitionUserModel>(LocalStorageRef.GetSetting(USER_DATA_KEY, "")) ?? new();
        set
        {
            _record = value;
            SavePhasedCompetitionUserData();
        }
    }

    protected abstract string GetUserDataPhasedCompetitionCloudFunctionName { get; }
    protected abstract string StartOfGamePhasedCompetitionCloudFunctionName { get; }
    protected abstract string EndOfGamePhasedCompetitionCloudFunctionName { get; }
    protected abstract string GetHighScoresPhasedCompetitionCloudFunctionName { get; }
    protected abstract string CompetitionUserDataEndPointName { get; }
    protected abstract string USER_DATA_KEY { get; }

    private PhasedCompetitionUserModel Record => PhasedCompetitionUserData;

    /// <summary>Moves a player who has not entered the phase yet to another level.</summary>
    public void GCLChanged(int gcl)
    {
        if (Record is not { PhaseNum: >= 0, HasEntry: false } record || record.GoldCoinsLevelAtStart == gcl)
            return;

        record.GoldCoinsLevelAtStart = gcl;
        SavePhasedCompetitionUserData();
    }

    public IEnumerator GetUserCompetitionData(
        string userID, int phaseNum, bool overrideUserData, int goldCoinsLevel, int entryFee)
    {
        var request = GetCompetitionBackendFunctionRequestObject(userID, phaseNum, goldCoinsLevel);
        request["overrideUserData"] = overrideUserData;
        request["entryFee"] = (double)entryFee;
        var (changes, withdrawn) = (_entryChanges, UnconfirmedWithdrawal);
        var call = Layer.ExecuteCloudFunction(GetUserDataPhasedCompetitionCloudFunctionName, request);
        yield return call.Within(TimeoutSeconds);

        // An answer that has been overtaken would undo what the player has just paid for, or given up.
        if (changes == _entryChanges && call.Answer<PhasedCompetitionUserModel>() is { } answer)
        {
            // A registration counts on whichever device it was made, unless this one has withdrawn it unheard.
            if (!answer.IsRegistered)
                UnconfirmedWithdrawal = -1;
            answer.IsRegistered &= answer.PhaseNum != withdrawn;
            PhasedCompetitionUserData = answer;
        }

        EUserPhasedCompetitionDataUpdated?.Invoke();
    }

    public IEnumerator UpdatePlayerGamesPlayedCount(string userID) => Report(
        StartOfGamePhasedCompetitionCloudFunctionName,
        GetCompetitionBackendFunctionRequestObject(userID, Record.PhaseNum, Record.GoldCoinsLevelAtStart));

    /// <summary>Reports a game's result, unless the phase in which it began is over.</summary>
    public IEnumerator UpdatePlayerScoreAndWinCount(
        int dailyPhaseNum,
        string userID,
        int gameEndingScore,
        int goldCoinsLevel,
        int playerScore,
        int playerXP,
        string playerName,
        string playerImageURL)
    {
        if (dailyPhaseNum != Record.PhaseNum)
            yield break;

        var request = GetCompetitionBackendFunctionRequestObject(userID, dailyPhaseNum, goldCoinsLevel);
        request["gameEndingScore"] = (double)gameEndingScore;
        request["playerScore"] = (double)playerScore;
        request["playerXP"] = (double)playerXP;
        request["playerName"] = playerName;
        request["playerImageURL"] = playerImageURL;
        yield return Report(EndOfGamePhasedCompetitionCloudFunctionName, request);
    }

    private static Dictionary<string, BackendValue> GetCompetitionBackendFunctionRequestObject(
        string userID, int phaseNum, int goldCoinsLevel) => new()
        {
            ["userID"] = userID,
            ["phaseNum"] = (double)phaseNum,
            ["goldCoinsLevel"] = (double)goldCoinsLevel,
            ["competitionVersion"] = (double)BaseCompetitionMaster.CompetitionVersion,
            ["bundleID"] = BaseGameSettings.Instance.BundleID,
        };

    private IEnumerator Report(string function, Dictionary<string, BackendValue> request)
    {
        var call = Layer.ExecuteCloudFunction(function, request);
        yield return call.Within(TimeoutSeconds);

        // Only a report that never arrived is sent again: one without an answer may have been counted.
        for (int attempt = 1; attempt < ReportAttempts && call.Failure == BackendFailure.Unreachable; attempt++)
        {
            yield return Wait.Seconds(SecondsBetweenAttempts);
            call = Layer.ExecuteCloudFunction(function, request);
            yield return call.Within(TimeoutSeconds);
        }

        if (call.Answer<PhasedCompetitionUserModel>() is { } answer && answer.PhaseNum == Record.PhaseNum)
            PhasedCompetitionUserData = answer;
        else
            EUserPhasedCompetitionDataUpdated?.Invoke();
    }

    private void SavePhasedCompetitionUserData()
    {
        LocalStorageRef.SetSetting(USER_DATA_KEY, BackendJson.Write(_record));
        EUserPhasedCompetitionDataUpdated?.Invoke();
    }
}
