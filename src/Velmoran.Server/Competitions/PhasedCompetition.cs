namespace Velmoran.Server;

/// <summary>A competition that players enter for a fee, and whose table is frozen at the end of each phase.</summary>
/// <param name="Name">The stem of the names of its functions and documents.</param>
internal sealed record PhasedCompetition(
    string Name,
    string ListingName,
    Period Period,
    int GamesPerRegistration,
    Func<CompetitionTerms, CompetitionTerms.Stakes> Stakes)
{
    public static IReadOnlyList<PhasedCompetition> All { get; } =
    [
        new("BestOf5", "BestOf5Competition", Period.Day, GamesPerRegistration: 5, terms => terms.BestOf5),
        new("ScoreRush", "ScoreRush", Period.Week, GamesPerRegistration: int.MaxValue, terms => terms.ScoreRush),
    ];

    public CompetitionEntry? FindEntry(Call call, Player player, int phase) =>
        call.Tables.CompetitionEntries.Find(Name, phase, player.Id);

    public void RequireRunning(Call call, int phase)
    {
        if (!call.Edition.HasCompetitions)
            throw Refusal.Denied("This edition has no competitions.");
        if (phase != Period.NumberAt(call.Now))
            throw Refusal.Conflict("That phase is not running.");
    }
}
