using System.Collections;
using Velmoran.Game.Backend;

namespace Velmoran.Game.Competitions;

public abstract partial class VelmPhasedCompetitionBackendManager
{
    /// <summary>The end of a fetch of a table.</summary>
    /// <param name="isPrevious">Whether the table was wanted for the prizes of an ended phase, rather than to be shown.</param>
    /// <param name="phaseNum">The phase that was asked for.</param>
    /// <param name="userHighScoreWins">The wins of the player's best registration.</param>
    /// <param name="userHighScorePoints">Its points.</param>
    public delegate void DHighScoresUpdated(bool isPrevious, int phaseNum, int userHighScoreWins, int userHighScorePoints);

    public event DHighScoresUpdated? EHighScoresUpdated;

    /// <summary>The table of the fetch that has just ended; null if it failed.</summary>
    public PhasedCompetitionHighScoresResponseModel? HighScoreUsers { get; private set; }

    public IEnumerator GetHighScoresByPhaseNum(int phaseNum, int goldCoinsLevel, bool isPrevious, string userID)
    {
        HighScoreUsers = null;
        var request = GetCompetitionBackendFunctionRequestObject(userID, phaseNum, goldCoinsLevel);
        request["isPrevious"] = isPrevious;
        yield return BaseBackendManager.WaitForBackendReadyForOperations();
        var call = Layer.ExecuteCloudFunction(GetHighScoresPhasedCompetitionCloudFunctionName, request);
        yield return call.Within(TimeoutSeconds);

        var table = BackendJson.Parse<PhasedCompetitionHighScoresResponseModel>(call.ResultJSON, out string? error);
        if (error is not null)
            Log.Warning("!@! GetHighScoresByPhaseNum error: " + error);
        table?.GoldCoinsLevel = goldCoinsLevel;
        HighScoreUsers = table;
        EHighScoresUpdated?.Invoke(isPrevious, phaseNum, table?.UserHighScoreWinCount ?? 0, table?.UserHighScorePoints ?? 0);
    }
}
