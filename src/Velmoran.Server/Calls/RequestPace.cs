using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Velmoran.Server;

/// <summary>
/// Paces every request of an address, whatever its route, WebSocket openings among them, so that one address sending cheap
/// requests as fast as it can holds up nobody else. The bucket holds ten seconds' share, for a household that signs in at
/// once; the limits of each route on guessing and the like stay as they are, and are far below it.
/// </summary>
internal static class RequestPace
{
    /// <summary>How many seconds' share of requests an address may send at once.</summary>
    public const int BurstSeconds = 10;

    // The limiter is the container's, which disposes of it, and of its timer, with the server.
    public static IServiceCollection AddRequestPace(this IServiceCollection services) => services
        .AddSingleton(provider => For(provider.GetRequiredService<ServerSettings>(), provider.GetRequiredService<TimeProvider>()))
        .AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = RefuseAsync;
        })
        .AddOptions<RateLimiterOptions>()
        .Configure<PartitionedRateLimiter<HttpContext>>((options, limiter) => options.GlobalLimiter = limiter)
        .Services;

    /// <summary>A bucket for each address, an IPv6 network counting as one.</summary>
    public static PartitionedRateLimiter<HttpContext> For(ServerSettings settings, TimeProvider time)
    {
        int perSecond = Math.Max(1, settings.RequestsPerSecond);
        int capacity = (int)Math.Min(int.MaxValue, (long)perSecond * BurstSeconds);
        return PartitionedRateLimiter.Create<HttpContext, string>(http => RateLimitPartition.Get(
            ClientKey.Of(http.ClientAddress()), _ => new ClockedBucket(capacity, perSecond, time)));
    }

    private static ValueTask RefuseAsync(OnRejectedContext rejected, CancellationToken cancel)
    {
        var http = rejected.HttpContext;
        int wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? (int)Math.Ceiling(after.TotalSeconds) : 1;
        http.Response.Headers.RetryAfter = $"{wait}";
        return new(http.Response.WriteAsync($"Too many requests from this address. Try again in {wait} seconds.", cancel));
    }
}
