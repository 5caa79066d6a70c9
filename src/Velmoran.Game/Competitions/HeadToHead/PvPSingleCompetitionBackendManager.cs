/*
 * Keeps one line per opponent in memory and exchanges results with the server through cloud
 * functions. GetCompetitionTable replaces the lines with the server's answer, while UpdateEndGame
 * changes them at once and, after a victory, starts a report in the background. Both routines end
 * by raising ERefreshed, which tells the listener to read PvPCompetitionDatas again.
 */
using System.Collections;
using Velmoran.Protocol;

namespace Velmoran.Game.Competitions;

/// <summary>Keeps the player's head-to-head table, and reports the player's victories.</summary>
public class PvPSingleCompetitionBackendManager : BaseSingleCompetitionBackendManager
{
    /// <summary>How often a victory is sent at most.</summary>
    public const int RETRY_AMOUNT = 2;

    private const float FetchTimeoutSeconds = 6;
    private const float ReportTimeoutSeconds = 15;

    /// <summary>A fetch or a report has ended, whatever its outcome.</summary>
    public event Action? ERefreshed;

    /// <summary>
    /// The list instance stays the same and is cleared and refilled in place, so a holder of it
    /// sees later changes.
    /// </summary>
    public List<PvPCompetitionData> PvPCompetitionDatas { get; } = [];

    public PvPCompetitionData? GetPvPCompetitionDataByOpponentFBID(string opponentFBID) =>
        PvPCompetitionDatas.Find(line => line.OpponentFBID == opponentFBID);

    public IEnumerator GetCompetitionTable(string myFBID)
    {
        var call = Layer.ExecuteCloudFunction("GetMyPvPData", new() { ["userFBID"] = myFBID });
        yield return call.Within(FetchTimeoutSeconds);
        // Without an answer that carries pairs, the table is left as it was.
        if (call.Answer<PvPCompetitionEntriesContainer>() is { pvpData: { } pairs })
        {
            PvPCompetitionDatas.Clear();
            // SeenBy gives null for an entry without exactly two players, and OfType drops it
            // along with null entries.
            PvPCompetitionDatas.AddRange(pairs.Select(pair => pair?.SeenBy(myFBID)).OfType<PvPCompetitionData>());
        }

        // Raised after a failed fetch too, since the controller blocks further fetches until it
        // hears this.
        ERefreshed?.Invoke();
    }

    /// <summary>Counts a game. Only the winner reports it, so that it counts once.</summary>
    public void UpdateEndGame(string myFacebookId, string opponentFacebookId, bool iWon)
    {
        // The first game against a friend adds a line that starts at 0 to 0.
        if (GetPvPCompetitionDataByOpponentFBID(opponentFacebookId) is not { } line)
            PvPCompetitionDatas.Add(line = new() { MyFBID = myFacebookId, OpponentFBID = opponentFacebookId });

        if (iWon)
        {
            // Counted before the server answers, so that the table is up to date right after the
            // game.
            line.MyScore++;
            StartRoutine(RegisterVictory(opponentFacebookId, myFacebookId));
        }
        else
        {
            line.OpponentScore++;
        }
    }

    private IEnumerator RegisterVictory(string opponentFacebookId, string myFacebookId)
    {
        // RETRY_AMOUNT counts all sends, not extra ones: with 2, a first send that clearly failed
        // is followed by one more. Success, a call still running after the wait, or a missing
        // answer ends the loop.
        for (int attempt = 0; attempt < RETRY_AMOUNT; attempt++)
        {
            var call = Layer.ExecuteCloudFunction(
                "RegisterPvPVictory", new() { ["winnerFBID"] = myFacebookId, ["opponentFBID"] = opponentFacebookId });
            yield return call.Within(ReportTimeoutSeconds);

            // A report without an answer may have been counted all the same.
            if (call.Success || call.IsRunning || call.Failure == BackendFailure.NoAnswer)
                break;
        }

        ERefreshed?.Invoke();
    }

    private sealed record PvPCompetitionEntriesContainer(List<PvPCompetitionDBEntry?>? pvpData);

    private sealed record PvPCompetitionDBEntry(string[]? Players, int Player1Score, int Player2Score)
    {
        /// <summary>
        /// Turns the stored order into the player's own view. For players A and B with scores 3 and
        /// 5, B gets MyScore 5 and OpponentScore 3. If the first id is not the player's, the player
        /// is taken to be the second.
        /// </summary>
        public PvPCompetitionData? SeenBy(string me) => Players switch
        {
            [var first, var second] when first == me =>
                new() { MyFBID = me, OpponentFBID = second, MyScore = Player1Score, OpponentScore = Player2Score },
            [var first, _] => new() { MyFBID = me, OpponentFBID = first, MyScore = Player2Score, OpponentScore = Player1Score },
            _ => null,
        };
    }
}
