using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;
using Microsoft.EntityFrameworkCore.Migrations.Operations;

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

    /// <summary>
    /// Files made before sync codes were kept as digests hold the plain codes in this column of the accounts, and neither the
    /// digest nor the round. A code can't be made into its digest without the server's key, so the codes are dropped, and a
    /// player asks for a new one.
    /// </summary>
    private const string PlainSyncCode = "SyncCode";

    private const string AccountsTable = nameof(Tables.Accounts);

    // Its indexes go with it, and are made again once it is gone.
    private const string SetAsidePlainCodes = """ALTER TABLE "Accounts" RENAME TO "AccountsWithPlainSyncCodes";""";

    private const string CopyAccounts = """
        INSERT INTO "Accounts" ("Id", "BundleId", "Name", "PasswordHash", "PlayerId", "SyncCodeRound")
        SELECT "Id", "BundleId", "Name", "PasswordHash", "PlayerId", 0 FROM "AccountsWithPlainSyncCodes";
        DROP TABLE "AccountsWithPlainSyncCodes";
        """;

    public static void Update(Tables tables)
    {
        if (MadeBeforeMigrations(tables))
            TakeUp(tables);
        if (ColumnExists(tables, AccountsTable, PlainSyncCode))
            RemakeAccounts(tables);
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

    private static bool ColumnExists(Tables tables, string table, string name) => tables.Database
        .SqlQuery<int>($"SELECT count(*) AS Value FROM pragma_table_info({table}) WHERE name = {name}")
        .Single() > 0;

    // All at once or not at all, so that a file is never recorded as migrated without the first migration's schema, but for the
    // accounts' plain codes, which are looked for at every start.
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

    /// <summary>
    /// Makes the accounts' table and its indexes again as the first migration has them, keeping every account but its plain
    /// code. Nothing refers to an account by a foreign key, so the old table can go once its rows are copied. A file that an
    /// earlier take-up recorded as migrated with its plain codes still has no migration after the first, and is remade too.
    /// </summary>
    private static void RemakeAccounts(Tables tables)
    {
        var first = tables.Database.GetMigrations().First();
        var migrations = tables.GetService<IMigrationsAssembly>();
        var operations = migrations.CreateMigration(migrations.Migrations[first], tables.Database.ProviderName!).UpOperations;
        var generator = tables.GetService<IMigrationsSqlGenerator>();
        List<MigrationOperation> table = [.. operations.OfType<CreateTableOperation>().Where(op => op.Name == AccountsTable)];
        List<MigrationOperation> indexes = [.. operations.OfType<CreateIndexOperation>().Where(op => op.Table == AccountsTable)];

        using var transaction = tables.Database.BeginTransaction();
        tables.Database.ExecuteSqlRaw(SetAsidePlainCodes);
        Execute(tables, generator.Generate(table));
        tables.Database.ExecuteSqlRaw(CopyAccounts);
        Execute(tables, generator.Generate(indexes));
        transaction.Commit();
    }

    private static void Execute(Tables tables, IEnumerable<MigrationCommand> commands)
    {
        foreach (var command in commands)
            tables.Database.ExecuteSqlRaw(command.CommandText);
    }
}
