using System.Diagnostics.CodeAnalysis;

namespace Velmoran.Engine;

/// <summary>Fetches texts and pictures in the background, within limits of time and size.</summary>
public static class Web
{
    private const int MaxRedirects = 5;

    // Redirects are followed by hand, so that each hop passes the caller's test.
    private static readonly AppLocal<HttpClient> Client =
        new(() => new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }));

    /// <summary>Sends the current app's requests through this handler, which must not follow redirects itself.</summary>
    public static void UseHandler(HttpMessageHandler handler) => Client.Value = new HttpClient(handler);

    /// <summary>Whether the text is an absolute http or https address.</summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && IsWebAddress(uri);

    /// <summary>Starts a GET. A routine can yield the request to wait for it.</summary>
    public static WebRequest Get(string address, WebLimits? limits = null)
    {
        var request = new WebRequest();
        var client = Client.Value;
        Runtime.Current.Track(Task.Run(() => Fetch(client, address, limits ?? new WebLimits())), request.Complete);
        return request;
    }

    private static bool IsWebAddress(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private static async Task<byte[]> Fetch(HttpClient client, string address, WebLimits limits)
    {
        using var deadline = new CancellationTokenSource(limits.Timeout);
        var uri = new Uri(address, UriKind.Absolute);
        for (int hop = 0; hop <= MaxRedirects; hop++)
        {
            if (!IsWebAddress(uri) || limits.Allows?.Invoke(uri) == false)
                throw new HttpRequestException("The address is not allowed.");

            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if ((int)response.StatusCode is >= 300 and < 400 && response.Headers.Location is { } next)
            {
                uri = new Uri(uri, next);
                continue;
            }

            await response.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(limits.MaxBytes, deadline.Token);
            return await response.Content.ReadAsByteArrayAsync(deadline.Token);
        }

        throw new HttpRequestException("Too many redirects.");
    }
}
