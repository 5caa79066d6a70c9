using System.Globalization;

namespace Velmoran.Server;

/// <summary>
/// Reports the run of daily bonuses, and takes today's when asked. The device pays the coins, and a record is paid at most once
/// a UTC day.
/// </summary>
internal static class DailyBonusFunction
{
    /// <summary>How the first day of a run is written, as a UTC date.</summary>
    private const string RunStartFormat = "yyyy-MM-dd";

    /// <summary>
    /// The device names the run that its coins were on, perhaps at another server. A record that this server has never paid
    /// follows it, so that a day's bonus is paid once, wherever it is taken first; one that it has paid keeps its own run, and
    /// only counts the days that were taken elsewhere in that same run.
    /// </summary>
    public static object Get(Call call, FieldMap request)
    {
        bool take = request.Flag("doTake");
        string playerId = request.Text("privateDataID");
        var player = take ? call.Writable(playerId) : call.Owned(playerId);

        int today = Period.Day.NumberAt(call.Now);
        bool paidHere = (player.BonusDaysTaken & Player.BonusPaidHere) != 0;
        var own = new BonusRun(player.BonusRunStart ?? today, player.BonusDaysTaken & ~Player.BonusPaidHere);
        if (player.BonusRunStart is null || !own.Holds(today))
            own = new BonusRun(today, 0);

        // A run with days taken is the record's own as well: it was paid here, or taken up when this server met the profile.
        var carried = CarriedRun(request, today);
        var run = carried is { Taken: not 0 } followed && !paidHere && own.Taken == 0 ? followed : own.JoinedWith(carried);

        int day = run.DayOf(today);
        if (take)
        {
            run = run.IsTaken(day) ? throw Refusal.Conflict("Today's bonus has been taken.") : run.Taking(day);
            paidHere = true;
        }

        // A record flagged for deletion is still told its run, but keeps none.
        if (Call.TakesWrites(player))
            (player.BonusRunStart, player.BonusDaysTaken) = (run.Start, run.Taken | (paidHere ? Player.BonusPaidHere : 0));

        return new
        {
            TakeStatus = Enumerable.Range(0, DailyBonus.Days).Select(run.IsTaken),
            DaysInARow = day,
            SecsRemaning = Period.Day.TimeLeftAt(call.Now).TotalSeconds,
            RunStart = Period.Day.StartOf(run.Start).ToString(RunStartFormat, CultureInfo.InvariantCulture),
        };
    }

    /// <summary>The run that the device's coins are on, when it names one that is still running.</summary>
    private static BonusRun? CarriedRun(FieldMap request, int today)
    {
        string text = request.OptionalText("carriedRunStart", 10);
        if (text.Length == 0)
            return null;
        const DateTimeStyles Utc = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        if (!DateTime.TryParseExact(text, RunStartFormat, CultureInfo.InvariantCulture, Utc, out var date))
            throw Refusal.Invalid("\"carriedRunStart\" must be a date such as 2026-01-07.");

        var run = new BonusRun(Period.Day.NumberAt(date), request.Int("carriedDaysTaken", 0, (1 << DailyBonus.Days) - 1));
        return run.Holds(today) ? run.Until(today) : null;
    }
}
