/*
 * Runs the games of one phased competition on the entries that CompetitionEntryDocument registers.
 * StartGame opens a game, EndGame closes one and adds its result to the current run, and
 * KeepIfBest copies the run to the entry's best result when it beats the old one. GetHighScores
 * ranks by those best results within one phase and level, not by the run in progress. Starting and
 * ending need the running phase, while the two reading functions also take others.
 */
namespace Velmoran.Server;

/// <summary>The four functions of a phased competition. They keep the table; fees and prizes are paid on the device.</summary>
internal sealed class PhasedCompetitionFunctions(PhasedCompetition competition, OperatorFiles files)
{
    /// <summary>
    /// This is evaluated at each access, so a method that checks a level and then indexes with it
    /// takes the stakes into a local first.
    /// </summary>
    private CompetitionTerms.Stakes Stakes => competition.Stakes(files.Read<CompetitionTerms>());

    /// <summary>The caller's entry, or an unregistered one that is not stored. Asking never changes an entry.</summary>
    public object GetUserData(Call call, FieldMap request)
    {
        var player = call.Owned(request.Text("userID"));
        int phase = request.Int("phaseNum");
        // A stored entry is shown with its own level and fee, and the requested level is then not
        // read.
        if (competition.FindEntry(call, player, phase) is { } entry)
            return Describe(entry);

        var stakes = Stakes;
        int level = ReadLevel(request, stakes);
        var blank = new CompetitionEntry
        {
            Competition = competition.Name,
            Phase = phase,
            PlayerId = player.Id,
            Level = level,
            EntryFee = stakes.Fees[level],
        };
        return Describe(blank, isStored: false);
    }

    public object StartGame(Call call, FieldMap request)
    {
        var entry = RunningEntry(call, request);
        // Games count when they start, so an abandoned one still uses up a place. BestOf5 allows
        // five for each registration, and ScoreRush has int.MaxValue, which is no limit in
        // practice.
        if (!entry.IsRegistered || entry.GamesPlayed >= competition.GamesPerRegistration)
            throw Refusal.Conflict("The player must register to play.");

        entry.GamesPlayed++;
        entry.OpenGames++;
        return Describe(entry);
    }

    public object EndGame(Call call, FieldMap request)
    {
        var entry = RunningEntry(call, request);
        int score = GameScore.Read(request, "gameEndingScore");
        if (entry.OpenGames == 0)
            throw Refusal.Conflict("No game has been started.");

        // Each end uses up one start. Registering again sets OpenGames to 0, so a game begun
        // before that can no longer be ended.
        entry.OpenGames--;
        // A score of 0 counts as a win.
        entry.Wins += score >= 0 ? 1 : 0;
        entry.Points = GameScore.Add(entry.Points, score);
        entry.PlayerName = request.PlayerName("playerName");
        entry.PlayerImageUrl = request.PlayerPicture("playerImageURL");
        entry.PlayerScore = request.Int("playerScore");
        entry.PlayerXP = request.Int("playerXP");
        KeepIfBest(call, entry);
        return Describe(entry);
    }

    /// <summary>The rows that win a prize. Asking for an ended phase claims the caller's prize for the asking device.</summary>
    public object GetHighScores(Call call, FieldMap request)
    {
        var player = call.Owned(request.Text("userID"));
        var stakes = Stakes;
        int phase = request.Int("phaseNum");
        int level = ReadLevel(request, stakes);
        // Combine gives at least 1, even for no wins and very low points, so a best of 0 means
        // that no game has been finished, and such entries are left out. Equal results rank by
        // BestSequence, the earlier one first.
        var rows = Table(call, phase, level)
            .Where(entry => entry.BestCombination > 0)
            .OrderByDescending(entry => entry.BestCombination)
            .ThenBy(entry => entry.BestSequence)
            .Take(stakes.Prizes[level].Length)
            .ToList();

        // The caller's entry is looked up without regard to level. Their best result is thus sent
        // even from outside the prize rows or from another level, but a prize is claimed only if
        // the entry is among the rows.
        var own = competition.FindEntry(call, player, phase);
        // The first device to ask keeps the claim, as a later one does not replace it.
        if (own is not null && rows.Contains(own) && phase < competition.Period.NumberAt(call.Now))
            own.PrizeClaimedBy ??= call.Caller.AuthId;

        return new
        {
            Users = rows.ConvertAll(entry => DescribeRow(entry, call.Caller)),
            GoldCoinsLevel = level,
            PhaseNum = phase,
            UserHighScoreWinCount = own?.BestWins ?? 0,
            UserHighScorePoints = own?.BestPoints ?? 0,
        };
    }

    /// <summary>
    /// The level also indexes the prizes, so the terms need a list of prizes for each fee.
    /// </summary>
    private static int ReadLevel(FieldMap request, CompetitionTerms.Stakes stakes) =>
        request.Int("goldCoinsLevel", max: stakes.Fees.Length - 1);

    private static object Describe(CompetitionEntry entry, bool isStored = true) => new
    {
        PhaseNum = entry.Phase,
        entry.GamesPlayed,
        CurrentWinCount = entry.Wins,
        CurrentScore = entry.Points,
        HighScorePoints = entry.BestPoints,
        HighScoreWinCount = entry.BestWins,
        HighScoreCombination = entry.BestCombination,
        GoldCoinsLevelAtStart = entry.Level,
        entry.EntryFee,
        entry.IsRegistered,
        HasEntry = isStored,
    };

    private static object DescribeRow(CompetitionEntry entry, Caller caller) => new
    {
        entry.PlayerName,
        PlayerImageURL = entry.PlayerImageUrl,
        HighScoreWinCount = entry.BestWins,
        HighScorePoints = entry.BestPoints,
        entry.PlayerScore,
        entry.PlayerXP,
        UserID = entry.PlayerId,

        // The device that claimed the prize may have lost the answer, so it can ask again.
        CollectedReward = entry.PrizeClaimedBy is not null && entry.PrizeClaimedBy != caller.AuthId,
    };

    /// <summary>
    /// The phase must still be running, so a game that lasts beyond the end of its phase is refused
    /// when it ends.
    /// </summary>
    private CompetitionEntry RunningEntry(Call call, FieldMap request)
    {
        var player = call.Writable(request.Text("userID"));
        int phase = request.Int("phaseNum");
        competition.RequireRunning(call, phase);
        return competition.FindEntry(call, player, phase) ?? throw Refusal.Conflict("The player has not entered this phase.");
    }

    /// <summary>
    /// Three wins with 250 points combine to 3,500,250 and beat two wins with 900 points, which
    /// make 2,500,900. An equal result returns early, so the entry keeps its older sequence number.
    /// </summary>
    private void KeepIfBest(Call call, CompetitionEntry entry)
    {
        int combination = GameScore.Combine(entry.Wins, entry.Points);
        if (combination <= entry.BestCombination)
            return;

        (entry.BestCombination, entry.BestWins, entry.BestPoints) = (combination, entry.Wins, entry.Points);
        // The next number within the phase and level ranks this result behind equal ones reached
        // before it. Max finds at least one row, since the entry itself is in the table.
        entry.BestSequence = Table(call, entry.Phase, entry.Level).Max(other => other.BestSequence) + 1;
    }

    private IQueryable<CompetitionEntry> Table(Call call, int phase, int level)
    {
        string name = competition.Name;
        return call.Tables.CompetitionEntries.Where(
            entry => entry.Competition == name && entry.Phase == phase && entry.Level == level);
    }
}
