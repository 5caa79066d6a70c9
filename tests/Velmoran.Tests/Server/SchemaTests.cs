using Microsoft.Data.Sqlite;
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Server;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

/// <summary>Databases made before the schema had migrations, as every player's local server has one, opened by this server.</summary>
public sealed class SchemaTests : IDisposable
{
    // Each fixture was made by the server of its day on a test's clock: the device below signed up, named its player Ann with
    // 1234 coins, added 7 XP to its statistics, registered for the best-of-five competition of phase 20463 and reported a
    // purchase. The files were then vacuumed to 512-byte pages, which changes nothing of their schema or rows.
    private const string Unmigrated = "unmigrated.db";
    private const string WithoutShopIndex = "unmigrated-without-shop-index.db";

    // Sync codes were kept plain until they were kept as digests. This file's tables were made by that server's EnsureCreated,
    // its rows copied from the file without the shop index, with a plain code for the account, and it was vacuumed as they were.
    private const string PlainSyncCodes = "unmigrated-plain-sync-codes.db";

    // That this server had paid a record a daily bonus was bit 7 of its days taken until it had a column of its own. A copy of
    // the first file, in which Ann's run was set by hand to begin on day 20460 with days 0 and 2 taken, and bit 7 set.
    private const string BonusPaidBit = "unmigrated-bonus-paid.db";

    private const string ShopIndex = "IX_ShopEvents_PlayerId_ReceivedAt";

    private static readonly DeviceIdentity Device = new([.. Enumerable.Range(1, DeviceIdentity.SecretLength).Select(b => (byte)b)]);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velmoran-schema-");

    // The take-up before plain codes were looked for recorded the first migration on such a file as it was, with the shop index.
    private const string RecordedAsFirst = """
        CREATE INDEX "IX_ShopEvents_PlayerId_ReceivedAt" ON "ShopEvents" ("PlayerId", "ReceivedAt");
        DROP INDEX "IX_ShopEvents_PlayerId";
        CREATE TABLE "__EFMigrationsHistory" (
            "MigrationId" TEXT NOT NULL CONSTRAINT "PK___EFMigrationsHistory" PRIMARY KEY,
            "ProductVersion" TEXT NOT NULL
        );
        INSERT INTO "__EFMigrationsHistory" VALUES ('20261230033354_FirstSchema', '10.0.15');
        """;

    [Theory]
    [InlineData(Unmigrated, false, true, false, 0)]
    [InlineData(WithoutShopIndex, false, false, false, 0)]
    [InlineData(PlainSyncCodes, false, false, false, 0)]
    [InlineData(PlainSyncCodes, true, true, false, 0)]
    [InlineData(BonusPaidBit, false, true, true, 0b101)]
    public async Task AnUnmigratedDatabaseKeepsEveryRowAndGetsTheSchemaOfANewOne(
        string fixture, bool recordedAsFirst, bool hasShopIndex, bool bonusPaidHere, int bonusDaysTaken)
    {
        var file = Path.Combine(_folder.FullName, "velmoran.db");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Server", "Fixtures", fixture), file);
        if (recordedAsFirst)
            Query(file, RecordedAsFirst);
        Assert.Equal(hasShopIndex, Schema(file).Any(entry => entry.Contains(ShopIndex)));

        using (var server = Open(file))
        {
            // A second start finds the migrations recorded, and must not take the file up again.
            server.Restart();
            Assert.Equal((1, 1, 1, 1, 1, 20463, 7L), await server.Get<Database>().RunAsync(tables => (
                tables.Accounts.Count(),
                tables.Players.Count(player => player.Name == "Ann" && player.GoldCoins == 1234),
                tables.ShopEvents.Count(),
                tables.GameStats.Count(),
                tables.CompetitionEntries.Count(entry => entry.IsRegistered && entry.EntryFee == 500),
                tables.CompetitionEntries.Single().Phase,
                tables.GameStats.Single().Value)));
            var ann = await server.Get<Database>().RunAsync(tables => tables.Players.Single());
            Assert.Equal((bonusPaidHere, bonusDaysTaken), (ann.BonusPaidHere, ann.BonusDaysTaken));

            // A plain code is dropped with its column, and the player asks for a new one.
            using var client = new Client(new HttpBackendClient(server.Locator, Device.DeviceIdentifier, MainEdition), Device);
            await client.Backend.SignInAsync(Device.SignInName, Device.Password);
            await client.FetchRecord();
            Assert.Equal(ann.Id, client.Id);
            Assert.NotEmpty(await client.SyncCode());
        }

        var fresh = Path.Combine(_folder.FullName, "fresh", "velmoran.db");
        Open(fresh).Dispose();
        Assert.Equal(Schema(fresh), Schema(file));
    }

    [Fact]
    public async Task ALockLeftByAServerThatDiedWhileMigratingHoldsUpNoCall()
    {
        var file = Path.Combine(_folder.FullName, "velmoran.db");
        using (var made = new Database(new ServerSettings { Database = file }))
            await made.RunAsync(tables => tables.Accounts.Count());
        Query(file, "INSERT INTO __EFMigrationsLock (Id, Timestamp) VALUES (1, '2026-01-07 12:00:00+00:00')");

        var database = new Database(new ServerSettings { Database = file });
        var call = Task.Run(() => database.RunAsync(tables => tables.Accounts.Count()));
        if (await Task.WhenAny(call, Task.Delay(Headless.LongestRealWait)) != call)
            Assert.Fail($"the first call waited {Headless.LongestRealWait} for the migrations' lock");
        database.Dispose();
        Assert.Empty(Query(file, "SELECT Id FROM __EFMigrationsLock"));
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        _folder.Delete(recursive: true);
    }

    private static TestServer Open(string file) =>
        new(options => options with { Settings = new() { Database = file, PasswordIterations = 1 } });

    private static List<string> Schema(string file) =>
        Query(file, "SELECT type || ' ' || name || ': ' || ifnull(sql, '') FROM sqlite_master ORDER BY name");

    private static List<string> Query(string file, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
            rows.Add(reader.GetValue(0).ToString() ?? "");
        return rows;
    }
}
