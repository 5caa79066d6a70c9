/*
 * Turns a request body into a record in three steps, each with refusals of its own. The body is
 * parsed into a document, the document is compared with the record's form, and only then is it
 * deserialized. A converter can still reject a value in that last step, so its errors become
 * refusals too.
 */
using System.Text.Json;

namespace Velmoran.Server;

/// <summary>Reads what every endpoint needs of a request.</summary>
internal static class HttpContextExtensions
{
    private static readonly JsonDocumentOptions Reading = new() { MaxDepth = BackendWire.Json.MaxDepth };

    /// <summary>The body as the record that the address takes, or a refusal that says which field is wrong and how.</summary>
    public static async Task<T> ReadBodyAsync<T>(this HttpContext http)
    {
        using var document = await ParseAsync(http);
        var body = document.RootElement;
        if (body.ValueKind == JsonValueKind.Null)
            throw Refusal.Invalid("The body is null.");
        try
        {
            if (BodySchema.FaultOf<T>(body) is { } fault)
                throw Refusal.Invalid(fault);
            return body.Deserialize<T>(BackendWire.Json) ?? throw Refusal.Invalid("The body is null.");
        }
        catch (InvalidOperationException)
        {
            throw Refusal.Invalid("The body holds a text that is not whole characters.");
        }
        catch (JsonException refused)
        {
            throw Refusal.Invalid(BodySchema.FieldOf(refused.Path) is { Length: > 0 } field
                ? $"\"{field}\" does not take this value."
                : "The body is not what this address takes.");
        }
    }

    /// <summary>
    /// Without a remote address this is empty, which ClientKey returns unchanged, so such clients
    /// share one bucket.
    /// </summary>
    public static string ClientAddress(this HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";

    private static async Task<JsonDocument> ParseAsync(HttpContext http)
    {
        try
        {
            return await JsonDocument.ParseAsync(http.Request.Body, Reading, http.RequestAborted);
        }
        catch (JsonException broken)
        {
            throw Refusal.Invalid(broken.LineNumber is long line && broken.BytePositionInLine is long position
                ? $"The body is not JSON: it goes wrong at line {line + 1}, byte {position + 1}."
                : "The body is not JSON.");
        }
    }
}
