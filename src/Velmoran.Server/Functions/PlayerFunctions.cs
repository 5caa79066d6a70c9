using System.Globalization;

namespace Velmoran.Server;

/// <summary>The functions on a player's own record.</summary>
internal static class PlayerFunctions
{
    /// <summary>How the first day of a run of daily bonuses is written, as a UTC date.</summary>
    private const string RunStartFormat = "yyyy-MM-dd";

    /// <summary>
    /// Answers the caller's record, made now if there is none. The other ids in the request are mere claims, and lead to no
    /// record.
    /// </summary>
    public static object GetUserDatas(Call call, FieldMap request, string? confirmedSocialId)
    {
        call.RequireAuthId(request.Text("anonymousUserID"));
        Housekeeper.PurgePlayers(call.Tables, call.Now);

        var existing = call.PlayerOf(call.Account);
        var player = existing ?? CreatePlayer(call, request.OptionalText("playerOS", Player.MaxSystemLength));
        if (confirmedSocialId is not null && player.FlaggedAt is null)
            player.SocialId = confirmedSocialId;

        return new { AnonymousUserData = PlayerDocument.FieldsOf(player), IsNewData = existing is null, RtdbSyncStatus = 0 };
    }

    /// <summary>Devices count their own energy; the server only tells how many milliseconds of free play are left.</summary>
    public static object GetEnergy(Call call, FieldMap request, GeneralSettings settings)
    {
        call.Owned(request.Text("anonymousUserID"));
        return settings.FreePlayUntil?.UtcDateTime - call.Now is { Ticks: > 0 } left
            ? $"{(long)left.TotalMilliseconds},true"
            : "0,false";
    }

    /// <summary>
    /// Reports the run of daily bonuses, and takes today's when asked. The device pays the coins. It may tell the run that its
    /// coins were on at another server, which this record then follows, so that one wallet is paid once a day.
    /// </summary>
    public static object GetDailyBonus(Call call, FieldMap request)
    {
        bool take = request.Flag("doTake");
        string playerId = request.Text("privateDataID");
        var player = take ? call.Writable(playerId) : call.Owned(playerId);

        int today = Period.Day.NumberAt(call.Now);
        if (CarriedRun(request, today) is { Taken: not 0 } carried)
            (player.BonusRunStart, player.BonusDaysTaken) = Joined(player.BonusRunStart, player.BonusDaysTaken, carried, today);
        if (player.BonusRunStart is not int start || today - start >= DailyBonus.Days)
        {
            player.BonusRunStart = start = today;
            player.BonusDaysTaken = 0;
        }

        int day = Math.Max(0, today - start);
        if (take)
            player.BonusDaysTaken |= IsTaken(day) ? throw Refusal.Conflict("Today's bonus has been taken.") : 1 << day;

        return new
        {
            TakeStatus = Enumerable.Range(0, DailyBonus.Days).Select(IsTaken),
            DaysInARow = day,
            SecsRemaning = Period.Day.TimeLeftAt(call.Now).TotalSeconds,
            RunStart = Period.Day.StartOf(start).ToString(RunStartFormat, CultureInfo.InvariantCulture),
        };

        bool IsTaken(int index) => (player.BonusDaysTaken & (1 << index)) != 0;
    }

    /// <summary>The run that the device's coins are on, when it names one that is still running.</summary>
    private static (int Start, int Taken)? CarriedRun(FieldMap request, int today)
    {
        string text = request.OptionalText("carriedRunStart", 10);
        if (text.Length == 0)
            return null;
        const DateTimeStyles Utc = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        if (!DateTime.TryParseExact(text, RunStartFormat, CultureInfo.InvariantCulture, Utc, out var date))
            throw Refusal.Invalid("\"carriedRunStart\" must be a date such as 2026-01-07.");

        int start = Period.Day.NumberAt(date);
        int taken = request.Int("carriedDaysTaken", 0, (1 << DailyBonus.Days) - 1);
        return start <= today && today - start < DailyBonus.Days ? (start, taken) : null;
    }

    /// <summary>
    /// The run that a record goes on with when a device carries another: the carried one, unless the record's own has taken
    /// days and began later; both, when they are one run. No day that either has taken is paid again.
    /// </summary>
    private static (int?, int) Joined(int? start, int taken, (int Start, int Taken) carried, int today)
    {
        if (start is not int own || taken == 0 || today - own >= DailyBonus.Days || own < carried.Start)
            return (carried.Start, carried.Taken);
        return own == carried.Start ? (own, taken | carried.Taken) : (own, taken);
    }

    private static Player CreatePlayer(Call call, string operatingSystem)
    {
        var player = new Player
        {
            BundleId = call.Caller.BundleId,
            GoldCoins = call.Edition.NewPlayerInitialCoins,
            OperatingSystem = operatingSystem,
            UpdatedAt = call.Now,
        };
        call.Tables.Players.Add(player);
        call.Account.PlayerId = player.Id;
        return player;
    }
}
