/*
 * Adds a competitor to a running server through backend calls alone, blocking the caller until all
 * are done: sign up, look up the player's record, write the phase registration under its id, then
 * report the games.
 */
using System.Text.Json.Nodes;
using Velmoran.Protocol;

namespace Velmoran.Harness;

/// <summary>Fills a table of Best of 5 with players who have no app.</summary>
public static class Rivals
{
    /// <summary>Signs a player up, enters them in a phase on the second level, and reports a game for each score.</summary>
    public static void AddRival(this TestServer server, int phase, string name, string picture, params int[] scores) =>
        Task.Run(async () =>
        {
            var device = DeviceIdentity.CreateRandom();
            using var backend = server.CreateBackendClient(device);
            string authId = await backend.SignUpAsync(device.SignInName, device.Password);
            string record = await backend.CallFunctionAsync("GetUserDatas", Map(("anonymousUserID", authId)));
            // The registration path and the reports go by this objectId from the record, not by
            // the authId that sign-up returned.
            string id = $"{JsonNode.Parse(record)?["AnonymousUserData"]?["objectId"]}";

            await backend.SetDocumentAsync(
                "CompetitionData/CompetitionsUserDatas/BestOf5CompetitionUserDatas/UserDatasByPhaseNum/" +
                $"PhaseNum~{phase}/GCL~1/Users/{id}",
                Map(("IsRegistered", true), ("EntryFee", 500)));
            // Scores of 120 and 80 make four calls, start, end, start, end, each awaited before
            // the next; with no scores the player is only registered.
            foreach (int score in scores)
            {
                var report = Map(
                    ("userID", id), ("phaseNum", phase), ("gameEndingScore", score),
                    ("playerName", name), ("playerImageURL", picture), ("playerScore", 0), ("playerXP", 0));
                await backend.CallFunctionAsync("StartOfGameBestOf5Competition", report);
                await backend.CallFunctionAsync("EndOfGameBestOf5Competition", report);
            }
        }).GetAwaiter().GetResult();

    /// <summary>
    /// A key given twice throws, as ToDictionary accepts no duplicates.
    /// </summary>
    private static Dictionary<string, BackendValue> Map(params (string Key, BackendValue Value)[] fields) =>
        fields.ToDictionary();
}
