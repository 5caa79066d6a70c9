namespace Velmoran.Server;

/// <summary>Runs the work of a request in one transaction, as whoever its token names.</summary>
internal sealed class CallRunner(Database database, Tokens tokens, TimeProvider time)
{
    public Task<T> RunAsync<T>(HttpContext http, Func<Call, T> work)
    {
        var caller = tokens.Read(http.Request);
        return database.RunAsync(tables => work(new Call(tables, caller, http.ClientAddress(), time.GetUtcNow().UtcDateTime)));
    }
}
