using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Velmoran.Server.Realtime;

/// <summary>
/// A negotiation makes a connection that waits for its WebSocket, for <see cref="PendingTime"/> at most. It is counted as a
/// connection of its account and address from the negotiation on, and the WebSocket that comes for it takes that count over,
/// so what a client keeps pending is bounded as its open connections are. Negotiations are also limited by the minute, for
/// each account and each address. The game's own clients open their WebSockets without negotiating.
/// </summary>
internal sealed partial class HubGate
{
    /// <summary>How long a negotiated connection waits for its WebSocket, here and in the hubs' transport.</summary>
    public static readonly TimeSpan PendingTime = TimeSpan.FromSeconds(15);

    private const string NegotiationSubject = "negotiation";
    private const string NegotiateSegment = "/negotiate";

    private readonly Dictionary<string, Pending> _pending = [];
    private readonly Queue<(string Id, DateTimeOffset Due)> _expiries = new();

    /// <summary>The negotiated connections that wait for their WebSockets.</summary>
    internal int PendingCount
    {
        get
        {
            lock (_lock)
            {
                Expire(time.GetUtcNow());
                return _pending.Count;
            }
        }
    }

    /// <summary>Sets the transport's wait for a negotiated WebSocket to the gate's.</summary>
    public static void Configure(ConnectionOptions options) => options.DisconnectTimeout = PendingTime;

    private static bool IsNegotiation(HttpRequest request) => request.Path.Value?.EndsWith(NegotiateSegment, StringComparison.Ordinal) == true;

    private int NegotiationsPerMinute => 2 * settings.ConnectionsPerAddress;

    /// <summary>
    /// Counts a negotiation against its account's pace, wherever it comes from, and its address's, or refuses it with 429. A
    /// negotiation takes no body, so one that comes with a body is refused with 413 before any of it is read.
    /// </summary>
    private async Task<bool> SpendNegotiationAsync(HttpContext http, string account, string address)
    {
        if (http.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true)
        {
            http.Response.Headers.Connection = "close";
            await RefuseAsync(http, StatusCodes.Status413PayloadTooLarge, "A negotiation takes no body.");
            return false;
        }

        try
        {
            throttle.Spend(
                Budget.OfAccount(NegotiationSubject, account, 2 * ConnectionsPerAccount),
                Budget.OfAddress(NegotiationSubject, address, NegotiationsPerMinute));
            return true;
        }
        catch (BackendException refusal) when (refusal.RetryAfter is { } wait)
        {
            http.Response.Headers.RetryAfter = $"{Math.Max(1, Math.Ceiling(wait.TotalSeconds)):0}";
            await RefuseAsync(http, StatusCodes.Status429TooManyRequests, refusal.Message);
            return false;
        }
    }

    private async Task NegotiateAsync(HttpContext http, RequestDelegate next, string account, string address)
    {
        if (Admit(account, address) is { } refused)
        {
            await RefuseAsync(http, StatusCodes.Status429TooManyRequests, refused);
            return;
        }

        string? id = null;
        try
        {
            id = await NegotiatedIdAsync(http, next, new Pending(account, address));
        }
        finally
        {
            if (id is null)
                Release(account, address);
        }
    }

    // Runs the negotiation into a buffer, to learn the id under which its WebSocket will come.
    private async Task<string?> NegotiatedIdAsync(HttpContext http, RequestDelegate next, Pending pending)
    {
        var body = http.Response.Body;
        using var answer = new MemoryStream();
        http.Response.Body = answer;
        try
        {
            await next(http);
        }
        finally
        {
            http.Response.Body = body;
        }

        answer.Position = 0;
        string? id = http.Response.StatusCode == StatusCodes.Status200OK ? IdOf(answer) : null;
        answer.Position = 0;
        await answer.CopyToAsync(body, http.RequestAborted);
        if (id is not null)
        {
            lock (_lock)
            {
                _pending[id] = pending;
                _expiries.Enqueue((id, time.GetUtcNow() + PendingTime));
            }
        }

        return id;
    }

    private static string? IdOf(Stream answer)
    {
        try
        {
            using var negotiated = JsonDocument.Parse(answer);
            var root = negotiated.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            if (root.TryGetProperty("connectionToken", out var token) && token.ValueKind == JsonValueKind.String)
                return token.GetString();
            return root.TryGetProperty("connectionId", out var id) && id.ValueKind == JsonValueKind.String ? id.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether the request is the WebSocket of a negotiation of this account and address, whose count it takes over.</summary>
    private bool TakeNegotiated(HttpRequest request, string account, string address)
    {
        if (request.Query["id"] is not [{ Length: > 0 } id])
            return false;

        lock (_lock)
        {
            Expire(time.GetUtcNow());
            return _pending.TryGetValue(id, out var pending) && pending == new Pending(account, address) && _pending.Remove(id);
        }
    }

    // Under the lock. Every negotiation waits as long, so they expire in the order in which they came.
    private void Expire(DateTimeOffset now)
    {
        while (_expiries.TryPeek(out var next) && next.Due <= now)
        {
            _expiries.Dequeue();
            if (_pending.Remove(next.Id, out var pending))
                Uncount(pending.Account, pending.Address);
        }
    }

    private sealed record Pending(string Account, string Address);
}
