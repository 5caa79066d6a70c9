/*
 * Maps the names that clients call to the code that answers them. The constructor builds the room
 * services and fills the table, first with fixed names and then with four for each phased
 * competition. FunctionEndpoints looks a name up with Find and runs the delegate inside a call.
 * GetUserDatas has no entry, as it has a route of its own.
 */
namespace Velmoran.Server;

/// <summary>All callable functions by name.</summary>
internal sealed class FunctionCatalogue
{
    /// <summary>
    /// Filled only in the constructor and just read afterwards, which lets concurrent requests
    /// share it without a lock. Names are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, BackendFunction> _functions;

    public FunctionCatalogue(
        OperatorFiles files, Throttle throttle, SyncCodes codes, PrivateGameChanges changes, IRoomPresence? presence = null)
    {
        // Both kinds of room game share this registry. When presence is null, nobody can be shown
        // to sit in a room, so only its creator can delete it.
        var registry = new RoomRegistry(presence, throttle);
        var invitational = new InvitationalGameFunctions(registry, throttle);
        var privateGames = new PrivateGameFunctions(registry, changes);
        // Settings are read inside the lambdas, hence at each call and not once at construction.
        _functions = new()
        {
            ["GetOrRegisterSyncAccountCode"] = (call, request) => AccountSyncFunctions.GetCode(call, request, codes),
            ["SyncAccount"] = (call, request) => AccountSyncFunctions.Redeem(call, request, codes, throttle),
            ["RedirectUserData"] = AccountSyncFunctions.Redirect,
            ["GetMyEnergy"] = (call, request) => PlayerFunctions.GetEnergy(call, request, files.Read<GeneralSettings>()),
            ["GetMyDailyBonus"] = DailyBonusFunction.Get,
            ["RegisterInvitationalGame"] = invitational.Register,
            ["DeleteInvitationalGame"] = invitational.Delete,
            ["RegisterPrivateGame"] = privateGames.Register,
            ["FindMyPrivateGames"] = PrivateGameFunctions.FindMine,
            ["DeclinePrivateGame"] = privateGames.Decline,
            ["DeletePrivateGame"] = privateGames.Delete,
            ["GetCompetitionListings"] =
                (call, request) => CompetitionListings.Get(call, request, files.Read<CompetitionTerms>()),
            ["GetAndSetPeriodicHighScores"] = PeriodicScoreFunctions.GetAndSet,
            ["GetMyPvPData"] = HeadToHeadFunctions.GetMine,
            ["RegisterPvPVictory"] = HeadToHeadFunctions.RegisterVictory,
        };

        // A competition named "X" adds "GetXCompetitionUserData", "StartOfGameXCompetition",
        // "EndOfGameXCompetition" and "GetXHighScoresByDailyPhaseNum". The indexer overwrites
        // silently, so competition names must differ.
        foreach (var competition in PhasedCompetition.All)
        {
            var phased = new PhasedCompetitionFunctions(competition, files);
            _functions[$"Get{competition.Name}CompetitionUserData"] = phased.GetUserData;
            _functions[$"StartOfGame{competition.Name}Competition"] = phased.StartGame;
            _functions[$"EndOfGame{competition.Name}Competition"] = phased.EndGame;
            _functions[$"Get{competition.Name}HighScoresByDailyPhaseNum"] = phased.GetHighScores;
        }
    }

    /// <summary>The answer of a function that has nothing to tell but its success.</summary>
    public static object Done { get; } = new();

    public BackendFunction Find(string name) =>
        _functions.GetValueOrDefault(name) ?? throw Refusal.NotFound("There is no such function.");
}
