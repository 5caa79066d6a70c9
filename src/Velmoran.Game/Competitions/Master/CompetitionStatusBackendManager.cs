/*
 * Asks a cloud function for the running competitions and keeps them as names with details that are
 * still raw JSON. GetCompetitionStatus is a routine: it clears the list, waits for the call, fills
 * the list through Read and only then raises EGotCompetitionStatus, so that handlers find the new
 * list in place.
 */
using System.Collections;
using System.Text.Json;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Competitions;

/// <summary>Fetches the list of running competitions.</summary>
public class CompetitionStatusBackendManager : Component
{
    private const float TimeoutSeconds = 10;

    /// <summary>Raised at the end of every fetch, whatever its outcome.</summary>
    public event Action? EGotCompetitionStatus;

    /// <summary>Empty while a fetch runs, and after one that failed.</summary>
    public List<BaseCompetitionStatus> ActiveCompetitions { get; private set; } = [];

    public IEnumerator GetCompetitionStatus()
    {
        ActiveCompetitions = [];
        var call = BackendAsyncOperationsLayer.Instance.ExecuteCloudFunction("GetCompetitionListings", new()
        {
            ["bundleID"] = BaseGameSettings.Instance.BundleID,
            ["competitionVersion"] = (double)BaseCompetitionMaster.CompetitionVersion,
        });
        yield return call.Within(TimeoutSeconds);

        // A call that is still running after the wait has timed out and counts as an empty answer.
        // The spread runs Read to its end here, so its warnings are logged before the event is
        // raised.
        ActiveCompetitions = call.IsRunning ? [] : [.. Read(call)];
        EGotCompetitionStatus?.Invoke();
    }

    /// <summary>The records of an answer, up to the first that cannot be read.</summary>
    private static IEnumerable<BaseCompetitionStatus> Read(BackendProcess call)
    {
        if (BackendJson.Parse<CompetitionResultListing>(call.ResultJSON, out string? error) is not { } listing)
        {
            // Where parsing gives no error text, the failure of the call itself is reported.
            Report(error ?? $"{call.Failure}");
            yield break;
        }

        foreach (var element in listing.competitions)
        {
            // If the third of five records is unreadable, the first two are kept and the last two
            // are not tried.
            if (BackendJson.Parse<CompetitionStringData>(element.GetRawText(), out error) is not { } data)
            {
                Report(error);
                yield break;
            }

            yield return new() { CompetitionName = data.CompetitionName, RawCompetitionJSON = data.CompetitionDetails };
        }

        static void Report(string? fault) => Log.Warning("GetCompetitionStatus fail, Exception: " + fault);
    }

    private sealed class CompetitionResultListing
    {
        /// <summary>
        /// Left as raw elements so that each record is parsed, and can fail, by itself.
        /// </summary>
        public JsonElement[] competitions { get; set; } = [];
    }

    private sealed class CompetitionStringData
    {
        public string CompetitionName { get; set; } = "";

        public string CompetitionDetails { get; set; } = "";
    }
}
