using System.Collections;
using Velmoran.Protocol;

namespace Velmoran.Game.Competitions;

// Registering is a write of the player's entry.
public abstract partial class VelmPhasedCompetitionBackendManager
{
    /// <summary>How often the player has registered or unregistered, which tells an overtaken answer from a fresh one.</summary>
    private int _entryChanges;

    private string UNCONFIRMED_WITHDRAWAL_KEY => USER_DATA_KEY + "Withdrawal";

    /// <summary>The phase that the player has unregistered from, for as long as the server may not know; else -1.</summary>
    private int UnconfirmedWithdrawal
    {
        get => LocalStorageRef.GetSetting(UNCONFIRMED_WITHDRAWAL_KEY, -1);
        set => LocalStorageRef.SetSetting(UNCONFIRMED_WITHDRAWAL_KEY, value);
    }

    /// <summary>Registers at a level, and changes the record only once the server has agreed.</summary>
    /// <param name="userID">The player's database id.</param>
    /// <param name="entryFee">The level's fee, which the caller takes.</param>
    /// <param name="goldCoinsLevel">The level.</param>
    /// <param name="finished">Is told whether the player is registered now.</param>
    public IEnumerator RegisterToPhase(string userID, int entryFee, int goldCoinsLevel, Action<bool> finished)
    {
        int phase = Record.PhaseNum;
        Dictionary<string, BackendValue> entry = new()
        {
            ["CurrentScore"] = 0.0,
            ["CurrentWinCount"] = 0.0,
            ["EntryFee"] = (double)entryFee,
            ["GamesPlayed"] = 0.0,
            ["IsRegistered"] = true,
            ["GoldCoinsLevelAtStart"] = (double)goldCoinsLevel,
        };
        bool hasHighScore = Record.HighScoreCombination > 0;
        if (!hasHighScore)
            entry["HighScoreCombination"] = entry["HighScorePoints"] = entry["HighScoreWinCount"] = 0.0;

        string path = EntryPath(userID, goldCoinsLevel);
        var write = hasHighScore ? Layer.UpdateDBRef(path, entry) : Layer.SetDBRef(path, entry, addAsBranch: false);
        yield return write.Within(TimeoutSeconds);

        var record = Record;
        bool isRegistered = write.Success && record.PhaseNum == phase;
        if (isRegistered)
        {
            _entryChanges++;
            UnconfirmedWithdrawal = -1;
            record.IsRegistered = record.HasEntry = true;
            record.CurrentScore = record.CurrentWinCount = record.GamesPlayed = 0;
            (record.GoldCoinsLevelAtStart, record.EntryFee) = (goldCoinsLevel, entryFee);
            SavePhasedCompetitionUserData();
        }
        else if (write.IsRunning || write.Failure == BackendFailure.NoAnswer)
        {
            // The server may have carried it out, and nobody is going to pay for it.
            StartRoutine(Unregister(path));
        }

        finished(isRegistered);
    }

    public void UnregisterFromPhase(string userID) => StartRoutine(Unregister(EntryPath(userID, Record.GoldCoinsLevelAtStart)));

    private IEnumerator Unregister(string path)
    {
        int change = ++_entryChanges;
        (Record.IsRegistered, UnconfirmedWithdrawal) = (false, Record.PhaseNum);
        SavePhasedCompetitionUserData();

        var write = Layer.UpdateDBRef(path, new() { ["IsRegistered"] = false });
        yield return write.Within(TimeoutSeconds);
        if (write.Success && change == _entryChanges)
            UnconfirmedWithdrawal = -1;
    }

    private string EntryPath(string userID, int level) =>
        $"CompetitionData/CompetitionsUserDatas/{CompetitionUserDataEndPointName}" +
        $"/UserDatasByPhaseNum/PhaseNum~{Record.PhaseNum}/GCL~{level}/Users/{userID}";
}
