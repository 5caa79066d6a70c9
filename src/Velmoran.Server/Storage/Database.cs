using Microsoft.Data.Sqlite;

namespace Velmoran.Server;

/// <summary>The SQLite file. One piece of work runs at a time, wholly or not at all, and is on disk when it returns.</summary>
internal sealed class Database(ServerSettings settings) : IDisposable
{
    private const string Memory = ":memory:";

    private readonly SemaphoreSlim _gate = new(1, 1);
    private readonly SqliteConnection _connection = new(
        new SqliteConnectionStringBuilder { DataSource = settings.Database, Pooling = false, ForeignKeys = true }.ToString());

    private DbContextOptions<Tables>? _options;
    private bool _disposed;
    private int _waiting;

    /// <summary>A new database in memory, which leaves no file behind and is gone once disposed.</summary>
    public static Database InMemory() => new(new ServerSettings { Database = Memory });

    /// <summary>How many pieces of work wait for their turn.</summary>
    internal int Waiting => Volatile.Read(ref _waiting);

    public async Task<T> RunAsync<T>(Func<Tables, T> work)
    {
        if (!_gate.Wait(0))
        {
            Interlocked.Increment(ref _waiting);
            try
            {
                await _gate.WaitAsync();
            }
            finally
            {
                Interlocked.Decrement(ref _waiting);
            }
        }

        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            using var tables = new Tables(_options ??= Open());
            return Run(tables, work);
        }
        finally
        {
            _gate.Release();
        }
    }

    public void Dispose()
    {
        _gate.Wait();
        _disposed = true;
        _connection.Dispose();
        _gate.Release();
    }

    private static T Run<T>(Tables tables, Func<Tables, T> work)
    {
        using var transaction = tables.Database.BeginTransaction();
        var result = work(tables);
        tables.SaveChanges();
        transaction.Commit();
        return result;
    }

    private static DbContextOptions<Tables> OptionsFor(SqliteConnection connection) =>
        new DbContextOptionsBuilder<Tables>().UseSqlite(connection).Options;

    private DbContextOptions<Tables> Open()
    {
        if (settings.Database != Memory)
            CreateOwnerOnly(new FileInfo(settings.Database));
        _connection.Open();
        var options = OptionsFor(_connection);
        using var tables = new Tables(options);
        tables.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
        Schema.Update(tables);
        return options;
    }

    // The file holds the players' records and the digests of their sync codes.
    private static void CreateOwnerOnly(FileInfo file)
    {
        if (file.Exists)
            return;

        file.Directory?.Create();
        file.Create().Dispose();
        if (!OperatingSystem.IsWindows())
            file.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    }
}
