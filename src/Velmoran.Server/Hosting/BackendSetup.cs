/*
 * Registers the backend's services as singletons and maps its routes: ServerHost calls AddBackend
 * before it builds the app, and MapBackend before it starts it.
 */
namespace Velmoran.Server;

/// <summary>Puts the HTTP side of the server together.</summary>
internal static class BackendSetup
{
    /// <summary>
    /// The hosted service resolves the Housekeeper singleton, so the sweep that ServerHost awaits
    /// at start runs on that same instance.
    /// </summary>
    public static void AddBackend(this IServiceCollection services) => services
        .AddSingleton<Database>()
        .AddSingleton<Housekeeper>()
        .AddHostedService(provider => provider.GetRequiredService<Housekeeper>())
        .AddSingleton<OperatorFiles>()
        .AddSingleton<Throttle>()
        .AddSingleton<Tokens>()
        .AddSingleton<SyncCodes>()
        .AddSingleton<CallRunner>()
        .AddSingleton<PasswordWork>()
        .AddSingleton<SignIns>()
        .AddSingleton<PrivateGameChanges>()
        .AddSingleton<WatchLimit>()
        .AddSingleton<DocumentCatalogue>()
        .AddSingleton<FunctionCatalogue>()
        .AddSingleton<HouseAds>();

    public static void MapBackend(this WebApplication app)
    {
        app.Use(OversizedBodies.RefuseAsync);
        // The empty prefix leaves paths unchanged; the group only confines the filter and body
        // limit to the routes mapped on it.
        var routes = app.MapGroup("").AddEndpointFilter<RefusalFilter>().WithMetadata(new BodyLimit());
        routes.MapAccounts();
        routes.MapDocuments();
        routes.MapFunctions();
        routes.MapSite();
    }
}
