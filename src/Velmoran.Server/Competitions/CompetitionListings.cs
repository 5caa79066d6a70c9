/*
 * Answers with the competitions of the edition that the requested bundle ID selects, or with an
 * empty list if that edition has none. The details of each are serialized to a JSON string of
 * their own inside the answer.
 */
using System.Text.Json;

namespace Velmoran.Server;

/// <summary>Tells anyone which competitions are running, and on what terms.</summary>
internal static class CompetitionListings
{
    public static object Get(Call call, FieldMap request, CompetitionTerms terms)
    {
        var running = EditionValues.Of(request.Text("bundleID")).HasCompetitions ? PhasedCompetition.All : [];
        return new
        {
            competitions = running.Select(competition => new
            {
                CompetitionName = competition.ListingName,
                CompetitionDetails = JsonSerializer.Serialize(DetailsOf(competition, terms, call.Now)),
            }),
        };
    }

    /// <summary>
    /// Rounding up keeps the time above zero until the phase ends: 0.2 ms left is sent as 1.
    /// </summary>
    private static object DetailsOf(PhasedCompetition competition, CompetitionTerms terms, DateTime now) => new
    {
        PhaseNum = competition.Period.NumberAt(now),
        TimeToEndOfPhaseMS = (long)Math.Ceiling(competition.Period.TimeLeftAt(now).TotalMilliseconds),
        EntryFeesByMatchmakingLevel = competition.Stakes(terms).Fees,
        EntryFeesByGoldCoinsLimits = terms.CoinLimits,
        PrizesByMatchmakingLevel = competition.Stakes(terms).Prizes.Select(prizes => new { Prizes = prizes }),
    };
}
