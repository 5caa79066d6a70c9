/*
 * Serves the contact and feedback pages, and stores what their form sends. A GET fills the shared
 * support page with a lead and the details found in the query; a POST to the contact route reads
 * the form, spends the throttle, adds a row through the call runner, and answers with a thank-you
 * page.
 */
namespace Velmoran.Server;

/// <summary>The contact and feedback pages, whose form leaves a message for the operator in the database.</summary>
internal static class SupportPages
{
    private const int MessagesPerMinute = 5;
    private const int MaxLength = 5000;

    public static void MapSupportPages(this IEndpointRouteBuilder routes)
    {
        routes.MapGet(ServerRoutes.Contact, (HttpRequest request) =>
            Form(request, "Contact us", "Found a fault, or stuck on something? Tell us what happened."));
        routes.MapGet(ServerRoutes.Feedback, (HttpRequest request) =>
            Form(request, "Your feedback", "Thank you for rating the game. What would make it better?"));
        routes.MapPost(ServerRoutes.Contact, ReceiveAsync);
    }

    // The game sends what it knows of itself and the player as the whole query, without names for its parts.
    private static Page Form(HttpRequest request, string title, string lead)
    {
        // The whole query is unescaped before its separators are replaced, so escaped separators
        // count too: "?os 1%3B%20v2~*~" becomes "os 1" and "v2" on two lines. A missing query
        // gives empty details.
        string details = Uri.UnescapeDataString(request.QueryString.Value?.TrimStart('?') ?? "");
        return new Page("support", title, ("lead", lead), ("details", details.Replace("~*~", "").Replace("; ", "\n")));
    }

    private static async Task<Page> ReceiveAsync(HttpContext http, CallRunner runner, Throttle throttle)
    {
        var form = await ReadFormAsync(http.Request);
        string text = form.Text("message", MaxLength);
        string replyTo = form.OptionalText("email", MaxLength);
        string details = form.OptionalText("details", MaxLength);
        // This comes after the form is read, so a body refused by ReadFormAsync spends nothing of
        // the address's allowance.
        throttle.Spend("contact message", http.ClientAddress(), MessagesPerMinute);
        await runner.RunAsync(http, call => call.Tables.Add(
            new SupportMessage { Text = text, ReplyTo = replyTo, Details = details, ReceivedAt = call.Now }));
        return new Page("thanks", "Thank you");
    }

    private static async Task<FieldMap> ReadFormAsync(HttpRequest request)
    {
        // The content type is compared as a whole before the body is read.
        if (request.ContentType != "application/x-www-form-urlencoded")
            throw Refusal.Invalid("The body is not a form.");

        try
        {
            var form = await request.ReadFormAsync();
            return form.ToDictionary(field => field.Key, field => (BackendValue)field.Value.ToString());
        }
        catch (InvalidDataException)
        {
            // A body that the parser rejects becomes a refusal like the one above, not an
            // unhandled error.
            throw Refusal.Invalid("The form is malformed.");
        }
    }
}
