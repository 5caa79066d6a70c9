using Microsoft.Extensions.DependencyInjection.Extensions;
using Velmoran.Server.Realtime;

namespace Velmoran.Server;

/// <summary>The whole server, run as a program of its own or started inside another.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);

    private readonly WebApplication _app;
    private readonly Task _rehearsedCalls;

    private ServerHost(WebApplication app, Task rehearsedCalls)
    {
        _app = app;
        _rehearsedCalls = rehearsedCalls;
        Address = new Uri(app.Urls.First());
    }

    /// <summary>Where the server listens, with the port that it got.</summary>
    public Uri Address { get; }

    public IServiceProvider Services => _app.Services;

    /// <summary>Serves until the process is told to end, configured by arguments, environment and settings file.</summary>
    public static async Task RunAsync(string[] args)
    {
        var rehearsal = Rehearsal.Begin();
        var builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration["urls"] + builder.Configuration["http_ports"]))
            builder.WebHost.UseUrls(ServerRoutes.DefaultAddress);

        // Request lines hold room codes and players' names.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        // Behind a proxy every connection comes from the proxy; the runtime's forwarded headers then tell the client's address.
        bool behindProxy = string.Equals(builder.Configuration["ForwardedHeaders_Enabled"], "true", StringComparison.OrdinalIgnoreCase);
        AddServices(builder, builder.Configuration.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new(), behindProxy);
        builder.Services.AddHostedService<MemoryTrim>();
        await using var app = builder.Build();
        await StartAsync(app, rehearsal);
        await app.WaitForShutdownAsync();
    }

    /// <summary>Starts a server that reads no configuration and leaves the console alone.</summary>
    /// <exception cref="IOException">The address is taken.</exception>
    public static async Task<ServerHost> StartAsync(ServerOptions options)
    {
        var rehearsal = Rehearsal.Begin();
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Address.GetLeftPart(UriPartial.Authority));
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>().AddSingleton(options.Time);
        if (options.SocialVerifier is { } verifier)
            builder.Services.AddSingleton(verifier);

        // A failed start reaches the caller as an exception, and needn't be logged as well.
        if (options.Warn is { } warn)
            builder.Logging.AddProvider(new WarningForwarder(warn)).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);

        AddServices(builder, options.Settings, behindProxy: false);
        options.ConfigureServices?.Invoke(builder.Services);
        var app = builder.Build();
        try
        {
            await StartAsync(app, rehearsal).ConfigureAwait(false);
            return new ServerHost(app, rehearsal.Calls);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Lets running calls finish, closes all connections and then the database.</summary>
    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        await _rehearsedCalls.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static void AddServices(WebApplicationBuilder builder, ServerSettings settings, bool behindProxy)
    {
        if (settings.PublicAddress is { } address && !(address.IsAbsoluteUri && address.Scheme is "http" or "https"))
            throw new InvalidOperationException($"{ServerSettings.Section}:PublicAddress must be an http or https address.");

        var services = builder.Services;
        services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);
        services.AddRouting().AddSingleton(settings);
        services.TryAddSingleton(TimeProvider.System);
        services.TryAddSingleton<ISocialVerifier, NoSocialVerifier>();
        services.AddConnectionBounds(behindProxy).AddRequestPace();
        services.AddBackend();
        services.AddRealtime();
    }

    /// <param name="app">The server.</param>
    /// <param name="rehearsal">The sweep and the first calls on a database in memory, begun as early as possible.</param>
    private static async Task StartAsync(WebApplication app, Rehearsal rehearsal)
    {
        app.UseRateLimiter();
        app.MapGet(ServerRoutes.Health, () => ServerRoutes.HealthAnswer);
        app.MapBackend();
        app.MapRealtime();

        await app.StartAsync().ConfigureAwait(false);

        // Only after the port is ours, so that two servers that race for it never create the same file.
        await rehearsal.Sweep.ConfigureAwait(false);
        await app.Services.GetRequiredService<Housekeeper>().SweepAsync().ConfigureAwait(false);

        // A rehearsal that fails costs only time, but it tells of a fault that the real calls are likely to meet as well.
        var log = app.Services.GetRequiredService<ILogger<Rehearsal>>();
        _ = rehearsal.Calls.ContinueWith(
            failed => log.LogWarning(failed.Exception, "The rehearsal of the first calls failed."),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);
    }
}
