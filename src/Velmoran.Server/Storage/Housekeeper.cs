/*
 * Wakes every five minutes and sweeps the database in one piece of work. Database.RunAsync wraps a
 * sweep in a transaction, so a failure undoes all of it and the next tick finds the same rows
 * again. Flagged players are purged first, then expired grants and rooms.
 */
using System.Data.Common;

namespace Velmoran.Server;

/// <summary>Removes what has expired. Calls check expiry themselves, so a late sweep changes no answer.</summary>
internal sealed class Housekeeper(Database database, TimeProvider time, ILogger<Housekeeper> log) : BackgroundService
{
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan DeletionDelay = TimeSpan.FromHours(24);

    /// <summary>
    /// Deletes the players who asked for it a day ago. Their accounts stay, empty, so that the devices can start anew.
    /// </summary>
    public static void PurgePlayers(Tables tables, DateTime now)
    {
        // A player flagged at 10:00 goes in the first sweep at or after 10:00 the next day. A null
        // FlaggedAt fails the comparison, so unflagged players stay.
        var deadline = now - DeletionDelay;
        foreach (var player in tables.Players.Where(player => player.FlaggedAt <= deadline).ToList())
        {
            // This must precede the removal: deleting the player sets PlayerId to null, and the
            // filter would then find no account.
            tables.Accounts.Where(account => account.PlayerId == player.Id)
                .ExecuteUpdate(row => row
                    .SetProperty(account => account.SyncCodeDigest, (string?)null)
                    .SetProperty(account => account.SyncCodeRound, account => account.SyncCodeRound + 1));
            // Rivalries has no foreign key to Players, so no cascade would remove these rows.
            tables.Rivalries.Where(pair => pair.First == player.SocialId || pair.Second == player.SocialId).ExecuteDelete();
            tables.Players.Remove(player);
            tables.SaveChanges();
        }
    }

    public Task SweepAsync() => database.RunAsync(tables => Sweep(tables, time.GetUtcNow().UtcDateTime));

    private static int Sweep(Tables tables, DateTime now)
    {
        PurgePlayers(tables, now);
        // The sum counts grants and rooms only, not players or what their deletion cascades to.
        return tables.SyncGrants.Where(grant => grant.ExpiresAt <= now).ExecuteDelete()
            + tables.InvitationalRooms.Where(room => room.ExpiresAt <= now).ExecuteDelete()
            + tables.PrivateRooms.Where(room => room.ExpiresAt <= now).ExecuteDelete();
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval, time);
        // Disposing the timer makes the wait return false, so stopping ends the loop without an
        // exception and lets a running sweep finish.
        using var stop = stoppingToken.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
        {
            try
            {
                await SweepAsync();
            }
            catch (Exception error) when (error is DbException or DbUpdateException)
            {
                log.LogError(error, "Expired data could not be removed; the next sweep tries again.");
            }
        }
    }
}
