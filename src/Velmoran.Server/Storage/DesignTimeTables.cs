using Microsoft.EntityFrameworkCore.Design;

namespace Velmoran.Server;

/// <summary>
/// How dotnet-ef makes the tables when it writes a migration, without starting the server. It never opens the file.
/// </summary>
internal sealed class DesignTimeTables : IDesignTimeDbContextFactory<Tables>
{
    public Tables CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<Tables>().UseSqlite("Data Source=velmoran.db").Options);
}
