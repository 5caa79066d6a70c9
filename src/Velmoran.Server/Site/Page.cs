using System.Net;
using System.Text.RegularExpressions;

namespace Velmoran.Server;

/// <summary>One of the site's pages: a built-in file in the shared frame, with its {{placeholders}} filled and escaped.</summary>
internal sealed partial class Page(string file, string title, params (string Name, string Value)[] values) : IResult
{
    private const string Policy = "default-src 'none'; style-src 'self'; form-action 'self'; frame-ancestors 'none'";

    public Task ExecuteAsync(HttpContext httpContext)
    {
        var texts = values.Append((Name: "title", Value: title)).ToDictionary();
        string template =
            EmbeddedFiles.ReadText("pages/frame.html").Replace("{{content}}", EmbeddedFiles.ReadText($"pages/{file}.html"));
        string html =
            Placeholder().Replace(template, match => WebUtility.HtmlEncode(WithoutControls(texts[match.Groups[1].Value])));

        httpContext.Response.Headers.ContentSecurityPolicy = Policy;

        // The query of these pages holds a room code or what the game knows of its player.
        httpContext.Response.Headers["Referrer-Policy"] = "no-referrer";
        return Results.Content(html, "text/html; charset=utf-8").ExecuteAsync(httpContext);
    }

    /// <summary>A page keeps its line breaks, but no other control of a query reaches it, since encoding lets them through.</summary>
    private static string WithoutControls(string text) =>
        text.Any(char.IsControl) ? string.Concat(text.Where(c => c is '\n' or '\t' || !char.IsControl(c))) : text;

    [GeneratedRegex(@"\{\{(\w+)\}\}")]
    private static partial Regex Placeholder();
}
