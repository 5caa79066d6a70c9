using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Velmoran.Server;

/// <summary>
/// Brings the file to the model's schema by the migrations in Storage/Migrations. Files made before there were migrations hold
/// the tables of the first one, with the differences below, and are taken up before the rest is applied.
/// </summary>
internal static class Schema
{
    private const string HistoryTable = "__EFMigrationsHistory";
    private const string LockTable = "__EFMigrationsLock";
    private const string ReleaseLock = $"DELETE FROM \"{LockTable}\"";

    /// <summary>
    /// What a file made by an earlier version lacks of the first migration's schema. Its shop events had only the foreign key's
    /// index, which the index by player and time replaces.
    /// </summary>
    private const string CatchUp = """
        CREATE INDEX IF NOT EXISTS "IX_ShopEvents_PlayerId_ReceivedAt" ON "ShopEvents" ("PlayerId", "ReceivedAt");
        DROP INDEX IF EXISTS "IX_ShopEvents_PlayerId";
        """;

    public static void Update(Tables tables)
    {
        if (MadeBeforeMigrations(tables))
            TakeUp(tables);
        if (TableExists(tables, LockTable))
            ReleaseLeftLock(tables);
        tables.Database.Migrate();
    }

    // A file is one server's. The lock that the migrations take was left by a server that died while it migrated, as when the
    // game is closed while its local server starts, and would have this one wait for it forever at its first call.
    private static void ReleaseLeftLock(Tables tables) => tables.Database.ExecuteSqlRaw(ReleaseLock);

    private static bool MadeBeforeMigrations(Tables tables) =>
        TableExists(tables, nameof(Tables.Players)) && !TableExists(tables, HistoryTable);

    private static bool TableExists(Tables tables, string name) => tables.Database
        .SqlQuery<int>($"SELECT count(*) AS Value FROM sqlite_master WHERE type = 'table' AND name = {name}")
        .Single() > 0;

    // All at once or not at all, so that a file is never recorded as migrated without the first migration's schema.
    private static void TakeUp(Tables tables)
    {
        var history = tables.GetService<IHistoryRepository>();
        var first = tables.Database.GetMigrations().First();
        using var transaction = tables.Database.BeginTransaction();
        tables.Database.ExecuteSqlRaw(CatchUp);
        tables.Database.ExecuteSqlRaw(history.GetCreateIfNotExistsScript());
        tables.Database.ExecuteSqlRaw(history.GetInsertScript(new HistoryRow(first, ProductInfo.GetVersion())));
        transaction.Commit();
    }
}
