/*
 * Wraps an endpoint so that exceptions thrown anywhere beneath it, such as those from Refusal,
 * become plain-text answers, while other types of exception pass through.
 */
namespace Velmoran.Server;

/// <summary>Answers a refused or broken-off request with its status and the reason as plain text.</summary>
internal sealed class RefusalFilter : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        context.HttpContext.Response.Headers.XContentTypeOptions = "nosniff";
        try
        {
            return await next(context);
        }
        catch (BackendException refusal)
        {
            // Rounded up to whole seconds and at least 1: 30.2 seconds gives 31.
            if (refusal.RetryAfter is { } wait)
                context.HttpContext.Response.Headers.RetryAfter = $"{Math.Max(1, Math.Ceiling(wait.TotalSeconds)):0}";
            // The failure's numeric value is itself the HTTP status.
            return Results.Text(refusal.Message, statusCode: (int)refusal.Failure);
        }
        catch (BadHttpRequestException malformed)
        {
            return Results.Text(malformed.Message, statusCode: malformed.StatusCode);
        }
    }
}
