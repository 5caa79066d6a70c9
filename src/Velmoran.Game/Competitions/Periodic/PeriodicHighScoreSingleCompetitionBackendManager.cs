/*
 * Keeps the three tables and the player's own line from the answers of a single cloud function.
 * RefreshHighScores calls it with a delta of 0 and asks for all tables, while
 * UpdatePlayerHighScore sends a score and does not ask for them. Both go through GetAndSet, which
 * stores the answer, hands the raw text to RefreshHighScoresLocal for derived classes, and raises
 * ERefreshed last, when the tables are up to date.
 */
using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Protocol;

namespace Velmoran.Game.Competitions;

/// <summary>Reads the daily, weekly and all-time tables, and adds the player's game scores to them.</summary>
public partial class PeriodicHighScoreSingleCompetitionBackendManager : BaseSingleCompetitionBackendManager
{
    /// <summary>A call has ended, whatever its outcome.</summary>
    public event Action? ERefreshed;

    /// <summary>
    /// The three lists are cleared and refilled in place, so whoever holds a reference to one sees
    /// its lines change with a later answer.
    /// </summary>
    public List<PlayerHighScoreData> DailyHighScorePlayers { get; } = [];
    public List<PlayerHighScoreData> WeeklyHighScorePlayers { get; } = [];
    public List<PlayerHighScoreData> AllTimeHighScorePlayers { get; } = [];

    /// <summary>The player's own line, if the last answer had one.</summary>
    public PlayerHighScoreData? PlayerHighScore { get; private set; }

    public void RefreshHighScores(PlayerData player, int dailyPhaseNum, int weeklyPhaseNum) => StartRoutine(GetAndSet(
        CreateGetAndSetPeriodicHighScoresRequest(player, dailyPhaseNum, weeklyPhaseNum, 0, doGetAllHighScores: true)));

    public void UpdatePlayerHighScore(PlayerData player, int dailyPhaseNum, int weeklyPhaseNum, int scoreDelta) =>
        StartRoutine(GetAndSet(
            CreateGetAndSetPeriodicHighScoresRequest(player, dailyPhaseNum, weeklyPhaseNum, scoreDelta, false)));

    protected virtual Dictionary<string, BackendValue> CreateGetAndSetPeriodicHighScoresRequest(
        PlayerData player, int dailyPhaseNum, int weeklyPhaseNum, int scoreDelta, bool doGetAllHighScores) => new()
        {
            ["privateDataID"] = player.DatabaseID,
            ["fullName"] = player.FullName,
            ["imageUrl"] = player.ImageUrl,
            ["xp"] = (double)player.XP,
            ["score"] = (double)player.Score,
            ["dailyPhaseNum"] = (double)dailyPhaseNum,
            ["weeklyPhaseNum"] = (double)weeklyPhaseNum,
            ["scoreDelta"] = (double)scoreDelta,
            ["doGetAllHighScores"] = doGetAllHighScores,
        };

    /// <summary>Lets a competition read more from an answer than the tables.</summary>
    protected virtual void RefreshHighScoresLocal(string rawResult)
    {
    }

    /// <summary>
    /// Null lines mean that the answer had no such table, and the old one stays, so a score update
    /// that brings no tables does not wipe them. OfType skips null entries: three entries, one of
    /// them without a player, give two lines.
    /// </summary>
    private static void Replace(List<PlayerHighScoreData> table, IEnumerable<PlayerHighScoreData?>? lines)
    {
        if (lines is null)
            return;
        table.Clear();
        table.AddRange(lines.OfType<PlayerHighScoreData>());
    }

    private IEnumerator GetAndSet(Dictionary<string, BackendValue> request)
    {
        var call = Layer.ExecuteCloudFunction("GetAndSetPeriodicHighScores", request);
        yield return call.Within(TimeoutSeconds);
        if (call.Answer<HighScoresResultData>() is { } answer)
        {
            // Unlike the tables, the player's line becomes null when a readable answer lacks it.
            PlayerHighScore = Line(answer.playerHighScore);
            Replace(DailyHighScorePlayers, answer.allHighScores?.DailyHighScorePlayers?.Select(Line));
            Replace(WeeklyHighScorePlayers, answer.allHighScores?.WeeklyHighScorePlayers?.Select(Line));
            Replace(AllTimeHighScorePlayers, answer.allHighScores?.AllTimeHighScorePlayers?.Select(AllTimeLine));
            RefreshHighScoresLocal(call.ResultJSON ?? "");
        }

        // Outside the condition because the controller answers this event by filling the view,
        // which ends the view's waiting. Without it a failed call would leave the view ignoring
        // further refresh requests.
        ERefreshed?.Invoke();
    }
}
