/*
 * Maps the routes for documents and connects each to an operation of the DocumentKind that the
 * catalogue finds for the path. Reads and writes go through MapCall, which reads the body and runs
 * the work inside the CallRunner; MapWrite adds the lookup and an empty answer. WatchAsync is a
 * long poll: it holds the request until the document differs from the version the client has seen,
 * or until waiting ends.
 */
namespace Velmoran.Server;

/// <summary>The addresses at which documents are read, watched and written.</summary>
internal static class DocumentEndpoints
{
    public static void MapDocuments(this IEndpointRouteBuilder routes)
    {
        // Resolved once while the routes are mapped, so the handlers below share this catalogue.
        var documents = routes.ServiceProvider.GetRequiredService<DocumentCatalogue>();

        routes.MapCall<DocumentRead>(ServerRoutes.GetDocument, (call, read) =>
        {
            var (kind, ids) = documents.Document(read.Path);
            return new DocumentSnapshot(kind.Get(call, ids));
        });
        routes.MapCall<DocumentRead>(ServerRoutes.ListDocuments, (call, read) => documents.Collection(read.Path).Kind.List(call));
        routes.MapCall<DocumentQuery>(ServerRoutes.QueryDocuments, (call, query) =>
            new DocumentSnapshot(documents.Collection(query.Path).Kind.Query(call, query.Field, query.Value)));
        routes.MapWrite(ServerRoutes.SetDocument, documents.Document, kind => kind.Set);
        routes.MapWrite(ServerRoutes.AddDocument, documents.Collection, kind => kind.Add);
        routes.MapWrite(ServerRoutes.UpdateDocument, documents.Document, kind => kind.Update);
        routes.MapPost(ServerRoutes.WatchDocument, WatchAsync);
    }

    /// <summary>
    /// The path is looked up within the work, so a refusal from the catalogue is raised inside the
    /// runner like one from the operation itself.
    /// </summary>
    private static void MapCall<TRequest>(this IEndpointRouteBuilder routes, string route, Func<Call, TRequest, object> work) =>
        routes.MapPost(route, async (HttpContext http, CallRunner runner) =>
        {
            var request = await http.ReadBodyAsync<TRequest>();
            return Results.Json(await runner.RunAsync(http, call => work(call, request)), BackendWire.Json);
        });

    /// <summary>
    /// The find function decides whether the path must name a document or a collection, so it has
    /// to suit the operation: Add takes a collection, Set and Update a document.
    /// </summary>
    private static void MapWrite(
        this IEndpointRouteBuilder routes,
        string route,
        Func<string, (DocumentKind, string[])> find,
        Func<DocumentKind, Action<Call, string[], FieldMap>> operation) =>
        routes.MapCall<DocumentWrite>(route, (call, write) =>
        {
            var (kind, ids) = find(write.Path);
            operation(kind)(call, ids, write.Fields);
            return new object();
        });

    private static async Task<DocumentSnapshot> WatchAsync(
        HttpContext http,
        CallRunner runner,
        DocumentCatalogue documents,
        PrivateGameChanges changes,
        Tokens tokens,
        WatchLimit watches,
        TimeProvider time,
        IHostApplicationLifetime server)
    {
        var watch = await http.ReadBodyAsync<DocumentWatch>();
        var (kind, ids) = documents.Document(watch.Path);
        // The place among the watches is held until the method returns, however it ends.
        using var held = watches.Enter(tokens.Read(http.Request)?.AuthId, http.ClientAddress());
        using var duration = new CancellationTokenSource(BackendWire.WatchDuration, time);
        // Waiting ends when the client goes away, the server stops or the watch has lasted its
        // full duration.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(
            http.RequestAborted, server.ApplicationStopping, duration.Token);
        while (true)
        {
            // Taken before the read, so that a change right after it is not missed.
            var nextChange = changes.Next;
            var fields = await runner.RunAsync(http, call => kind.Watch(call, ids));
            string version = Revisions.DigestOf(fields);
            // Once waiting has ended, the document is sent even if unchanged, with the version the
            // client already has.
            if (version != watch.SeenVersion || patience.IsCancellationRequested)
                return new DocumentSnapshot(fields, version);

            // The signal is not tied to a path, so a change elsewhere may only lead to another
            // read and another wait. Cancellation does not throw here: the loop reads once more
            // and returns at the check above.
            await nextChange.WaitAsync(patience.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }
}
