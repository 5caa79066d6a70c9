using System.Text.Json;

namespace Velmoran.Server;

/// <summary>Reads what every endpoint needs of a request.</summary>
internal static class HttpContextExtensions
{
    public static async Task<T> ReadBodyAsync<T>(this HttpContext http)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(http.Request.Body, BackendWire.Json, http.RequestAborted)
                ?? throw Refusal.Invalid("The body is null.");
        }
        catch (JsonException)
        {
            throw Refusal.Invalid("The body is not the JSON that this address takes.");
        }
    }

    public static string ClientAddress(this HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";
}
