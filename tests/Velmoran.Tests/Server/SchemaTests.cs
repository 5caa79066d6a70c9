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
    private const string ShopIndex = "IX_ShopEvents_PlayerId_ReceivedAt";

    private static readonly DeviceIdentity Device = new([.. Enumerable.Range(1, DeviceIdentity.SecretLength).Select(b => (byte)b)]);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velmoran-schema-");

    [Theory]
    [InlineData(Unmigrated)]
    [InlineData(WithoutShopIndex)]
    public async Task AnUnmigratedDatabaseKeepsEveryRowAndGetsTheSchemaOfANewOne(string fixture)
    {
        var file = Path.Combine(_folder.FullName, "velmoran.db");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Server", "Fixtures", fixture), file);
        Assert.Equal(fixture == Unmigrated, Schema(file).Any(entry => entry.Contains(ShopIndex)));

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

            using var backend = new HttpBackendClient(server.Locator, Device.DeviceIdentifier, MainEdition);
            await backend.SignInAsync(Device.SignInName, Device.Password);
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
