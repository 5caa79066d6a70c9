using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Velmoran.Server;

/// <summary>Bounds what the clients keep open, and for how long a connection may idle or crawl.</summary>
internal static class ConnectionSetup
{
    /// <summary>
    /// Longer than a client keeps an idle connection for its next request (a minute, in .NET's), so that none sends on a
    /// connection that the server is closing, and short enough that an abandoned one soon gives its file back.
    /// </summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(75);

    /// <summary>For a request's line and headers, which fit in a single packet.</summary>
    public static readonly TimeSpan RequestHeaders = TimeSpan.FromSeconds(10);

    /// <summary>A body or an answer slower than this, after a grace of a few seconds, ends its connection.</summary>
    public const double LeastBytesPerSecond = 240;

    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    /// <param name="services">The server's services.</param>
    /// <param name="behindProxy">Whether a proxy passes the clients' addresses, so that every connection has the proxy's.</param>
    public static IServiceCollection AddConnectionBounds(this IServiceCollection services, bool behindProxy) => services
        .AddSingleton(provider => ConnectionBounds.For(provider.GetRequiredService<ServerSettings>(), behindProxy))
        .AddSingleton<ConnectionGate>()
        .AddOptions<KestrelServerOptions>()
        .Configure<ConnectionGate>((kestrel, gate) =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.KeepAliveTimeout = KeepAlive;
            kestrel.Limits.RequestHeadersTimeout = RequestHeaders;
            kestrel.Limits.MinRequestBodyDataRate = new(LeastBytesPerSecond, Grace);
            kestrel.Limits.MinResponseDataRate = new(LeastBytesPerSecond, Grace);
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(gate.Guard));
        })
        .Services;
}
