/*
 * Maps the server's row types to tables and ties most of them to Player through foreign keys
 * alone, without navigation properties. Sync grants, rivalries, revisions and support messages
 * have no such key, so deleting a player leaves them in place.
 */
namespace Velmoran.Server;

/// <summary>The tables of the database. What hangs on a player is deleted with the player.</summary>
internal sealed class Tables(DbContextOptions<Tables> options) : DbContext(options)
{
    public DbSet<Account> Accounts => Set<Account>();

    public DbSet<SyncGrant> SyncGrants => Set<SyncGrant>();

    public DbSet<Player> Players => Set<Player>();

    public DbSet<GameStat> GameStats => Set<GameStat>();

    public DbSet<ShopEvent> ShopEvents => Set<ShopEvent>();

    /// <summary>
    /// RegisteredRoom is not mapped itself, so each kind of room has its own table, and a room's
    /// name is unique only within its kind.
    /// </summary>
    public DbSet<InvitationalRoom> InvitationalRooms => Set<InvitationalRoom>();

    public DbSet<PrivateRoom> PrivateRooms => Set<PrivateRoom>();

    public DbSet<CompetitionEntry> CompetitionEntries => Set<CompetitionEntry>();

    public DbSet<PeriodicScore> PeriodicScores => Set<PeriodicScore>();

    public DbSet<Rivalry> Rivalries => Set<Rivalry>();

    public DbSet<Revision> Revisions => Set<Revision>();

    public DbSet<SupportMessage> SupportMessages => Set<SupportMessage>();

    protected override void OnModelCreating(ModelBuilder model)
    {
        // The account outlives its player, with PlayerId set to null by the database even for rows
        // that the context has not loaded.
        model.Entity<Account>().HasOne<Player>().WithMany().HasForeignKey(row => row.PlayerId).OnDelete(DeleteBehavior.SetNull);
        // PlayerId cannot be null here, so by convention the delete cascades, as for the keys
        // below.
        model.Entity<GameStat>().HasOne<Player>().WithMany().HasForeignKey(row => row.PlayerId);
        model.Entity<ShopEvent>().HasOne<Player>().WithMany().HasForeignKey(row => row.PlayerId);
        model.Entity<InvitationalRoom>().HasOne<Player>().WithMany().HasForeignKey(row => row.CreatorId);
        model.Entity<PrivateRoom>().HasOne<Player>().WithMany().HasForeignKey(row => row.CreatorId);
        model.Entity<CompetitionEntry>().HasOne<Player>().WithMany().HasForeignKey(row => row.PlayerId);
        model.Entity<PeriodicScore>().HasOne<Player>().WithMany().HasForeignKey(row => row.PlayerId);
    }
}
