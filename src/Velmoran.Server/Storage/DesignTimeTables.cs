using Microsoft.EntityFrameworkCore.Design;

namespace Velmoran.Server;

/// <summary>
/// How dotnet-ef makes the tables to compare with the last migration, without starting the server; writing a migration never
/// opens the file that it names.
/// </summary>
internal sealed class DesignTimeTables : IDesignTimeDbContextFactory<Tables>
{
    public Tables CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<Tables>().UseSqlite("Data Source=velmoran.db").Options);
}
