using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Http.Metadata;

namespace Velmoran.Server;

/// <summary>
/// Refuses a body that says it is over its endpoint's limit before any of it reaches the endpoint. A client that sends its
/// whole body before it listens would otherwise find the connection broken under it and never hear why, so a body of a size
/// that a faulty client might send is read to its end, and thrown away, before the answer.
/// </summary>
internal static class OversizedBodies
{
    /// <summary>More than this is not read for the sake of an answer; the connection then ends after it.</summary>
    private const long MaxReadBytes = 16 * 1024 * 1024;

    public static async Task RefuseAsync(HttpContext http, RequestDelegate next)
    {
        if (http.GetEndpoint()?.Metadata.GetMetadata<IRequestSizeLimitMetadata>() is not { MaxRequestBodySize: { } max }
            || http.Request.ContentLength is not { } length
            || length <= max)
        {
            await next(http);
            return;
        }

        // A client that waits to be asked for its body is never asked.
        bool waits = http.Request.Headers.Expect.Any(expect => "100-continue".Equals(expect, StringComparison.OrdinalIgnoreCase));
        if (!waits && length <= MaxReadBytes && http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
        {
            size.MaxRequestBodySize = null;
            await http.Request.Body.CopyToAsync(Stream.Null, http.RequestAborted);
        }

        http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
        http.Response.Headers.XContentTypeOptions = "nosniff";
        await http.Response.WriteAsync($"The body is larger than {max / 1024} KB.", http.RequestAborted);
    }
}
