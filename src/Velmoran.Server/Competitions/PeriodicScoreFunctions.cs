/*
 * Keeps one row per player with the points of the day and week in which that player last scored,
 * and answers with the caller's scores and, on request, the top tables. GetAndSet first lets Add
 * store a score that is not zero, then reads the rows back. Nothing clears rows when a period
 * ends: Add resets them at the player's next score, and until then readers must compare the stored
 * day and week numbers with the running ones.
 */
namespace Velmoran.Server;

/// <summary>The daily, weekly and all-time tables of game scores.</summary>
internal static class PeriodicScoreFunctions
{
    private const int TableLength = 50;

    /// <summary>Adds a game's score to the running day and week, whichever the client takes those to be; 0 only reads.</summary>
    public static object GetAndSet(Call call, FieldMap request)
    {
        var player = call.Owned(request.Text("privateDataID"));
        int day = Period.Day.NumberAt(call.Now);
        int week = Period.Week.NumberAt(call.Now);
        if (GameScore.Read(request, "scoreDelta") is not 0 and var points)
            Add(call, request, points, day, week);

        var scores = call.Tables.PeriodicScores;
        return new
        {
            playerHighScore = scores.Find(player.Id) is { } own ? Describe(own) : null,
            allHighScores = !request.Flag("doGetAllHighScores") ? null : new
            {
                DailyHighScorePlayers =
                    Top(scores.Where(row => row.Day == day).OrderByDescending(row => row.DayPoints), Describe),
                WeeklyHighScorePlayers =
                    Top(scores.Where(row => row.Week == week).OrderByDescending(row => row.WeekPoints), Describe),
                AllTimeHighScorePlayers = Top(scores.OrderByDescending(row => row.PlayerScore), DescribePlayer),
            },
        };

        // A row last written on day 100 still holds that day's points on day 101, so numbers of
        // another period are shown as 0.
        object Describe(PeriodicScore row) => new
        {
            DailyHighScore = row.Day == day ? row.DayPoints : 0,
            WeeklyHighScore = row.Week == week ? row.WeekPoints : 0,
            WeeklyWins = row.Week == week ? row.WeekWins : 0,
            UserData = DescribePlayer(row),
        };
    }

    private static void Add(Call call, FieldMap request, int points, int day, int week)
    {
        var player = call.Writable(call.Player.Id);
        var row = call.Tables.PeriodicScores.Find(player.Id)
            ?? call.Tables.Add(new PeriodicScore { PlayerId = player.Id }).Entity;
        // Day and week are reset separately: a new day within the same week clears only the day's
        // points.
        if (row.Day != day)
            (row.Day, row.DayPoints) = (day, 0);
        if (row.Week != week)
            (row.Week, row.WeekPoints, row.WeekWins) = (week, 0, 0);

        // A lost game has negative points and lowers both sums. They stop at the limits of int
        // instead of wrapping round.
        row.DayPoints = GameScore.Add(row.DayPoints, points);
        row.WeekPoints = GameScore.Add(row.WeekPoints, points);
        // A score of 0 is no win here, though PhasedCompetitionFunctions.EndGame counts it as one.
        row.WeekWins += points > 0 ? 1 : 0;
        row.PlayerName = request.PlayerName("fullName");
        row.PlayerImageUrl = request.PlayerPicture("imageUrl");
        row.PlayerSocialId = player.SocialId ?? "";
        row.PlayerScore = request.Int("score");
        row.PlayerXP = request.Int("xp");

        // The tables in the answer are read from the database, and must show this game.
        call.Tables.SaveChanges();
    }

    /// <summary>
    /// Ordering by player ID last settles ties, so the cut after 50 rows is the same each time.
    /// ToList runs the query before describe is called in memory.
    /// </summary>
    private static List<object> Top(IOrderedQueryable<PeriodicScore> rows, Converter<PeriodicScore, object> describe) =>
        rows.ThenBy(row => row.PlayerId).Take(TableLength).ToList().ConvertAll(describe);

    private static object DescribePlayer(PeriodicScore row) => new
    {
        FullName = row.PlayerName,
        ImageUrl = row.PlayerImageUrl,
        XP = row.PlayerXP,
        Score = row.PlayerScore,
        FacebookId = row.PlayerSocialId,
    };
}
