using Velmoran.Protocol;

namespace Velmoran.Online;

/// <summary>
/// The server that an invitation link names. Of a link that comes from outside only the origin is taken: its scheme, host and
/// port. The rest is the room code's to say.
/// </summary>
public static class LinkedServer
{
    /// <summary>How long a server that a link names has to answer before it counts as none.</summary>
    public static readonly TimeSpan ProbeTime = TimeSpan.FromSeconds(5);

    /// <summary>The origin of an http or https link to a table; null for any other text.</summary>
    public static Uri? Of(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.UserInfo.Length == 0
        && uri.AbsolutePath.StartsWith(ServerRoutes.Invitation + "/", StringComparison.Ordinal)
            ? new Uri(uri.GetLeftPart(UriPartial.Authority) + "/")
            : null;

    /// <summary>
    /// The server that the link names when it is not the one at hand. The local server's address names whichever machine opens
    /// the link, so a link that gives it names no other.
    /// </summary>
    public static Uri? Elsewhere(string? link, Uri current) =>
        Of(link) is { } named && !IsSame(named, new Uri(ServerRoutes.DefaultAddress)) && !IsSame(named, current) ? named : null;

    /// <summary>Whether one of our servers answers at the address within <see cref="ProbeTime"/>.</summary>
    public static async Task<bool> AnswersAsync(Uri server)
    {
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = ProbeTime };
        try
        {
            using var answer = await client.GetAsync(new Uri(server, ServerRoutes.Health)).ConfigureAwait(false);
            return answer.IsSuccessStatusCode
                && await answer.Content.ReadAsStringAsync().ConfigureAwait(false) == ServerRoutes.HealthAnswer;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private static bool IsSame(Uri one, Uri other) => DeviceIdentity.ServerKey(one) == DeviceIdentity.ServerKey(other);
}
