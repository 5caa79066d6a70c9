/*
 * Sends JSON bytes through one HttpClient and returns the answer's text. PostAsync lets the
 * locator's ReachAsync run SendAsync under a deadline, and sorts connection failures and timeouts
 * into BackendException. SendAsync raises the same exception for a refusing status, with the kind
 * chosen by FailureOf; BackendSession relies on that kind to know when to renew its token.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Velmoran.Protocol;

namespace Velmoran.Online;

/// <summary>Posts JSON to the server and turns whatever goes wrong into a <see cref="BackendException"/>.</summary>
internal sealed class BackendTransport(ServerLocator server) : IDisposable
{
    /// <summary>
    /// A longer answer makes HttpClient throw HttpRequestException, which PostAsync reports as
    /// NoAnswer.
    /// </summary>
    private const int MaxAnswerBytes = 1024 * 1024;

    private readonly HttpClient _http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        // The client's own timeout is off because its default of 100 seconds would cut off a call
        // with more patience; the token given to SendAsync sets the limit.
        BaseAddress = server.Address,
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    /// <summary>How long a call waits for the answer.</summary>
    public TimeSpan CallPatience => server.CallPatience;

    public static byte[] Encode<T>(T request) => JsonSerializer.SerializeToUtf8Bytes(request, BackendWire.Json);

    public static T Decode<T>(string answer)
    {
        try
        {
            // The JSON literal null deserializes to null; throwing here sends it through the same
            // catch as malformed text.
            return JsonSerializer.Deserialize<T>(answer, BackendWire.Json) ?? throw new JsonException("The answer is null.");
        }
        catch (JsonException error)
        {
            throw new BackendException(BackendFailure.NoAnswer, "The server's answer is unreadable.", error);
        }
    }

    /// <summary>Posts once the server has started, and gives up when it has not answered within the patience.</summary>
    public async Task<string> PostAsync(string route, byte[] body, string? token, TimeSpan patience, CancellationToken cancel = default)
    {
        try
        {
            return await server.ReachAsync(deadline => SendAsync(route, body, token, deadline), patience, cancel);
        }
        catch (HttpRequestException error) when (NeverConnected(error))
        {
            // This clause has to come first, since the next one also matches HttpRequestException.
            throw new BackendException(BackendFailure.Unreachable, "The server cannot be reached.", error);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            // A caller's own cancellation ends up here as well, so it surfaces as NoAnswer and not
            // as OperationCanceledException.
            throw new BackendException(BackendFailure.NoAnswer, "The server did not answer.", error);
        }
    }

    public void Dispose() => _http.Dispose();

    private async Task<string> SendAsync(string route, byte[] body, string? token, CancellationToken cancel)
    {
        // A request message can be sent only once, so each attempt builds its own.
        using var request = new HttpRequestMessage(HttpMethod.Post, route) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        using var response = await _http.SendAsync(request, cancel);
        // The body is read before the status is checked, because a refusal carries it as the
        // exception's message.
        string answer = await response.Content.ReadAsStringAsync(cancel);
        return response.IsSuccessStatusCode ? answer : throw new BackendException(FailureOf(response), answer);
    }

    private static bool NeverConnected(HttpRequestException error) => error.HttpRequestError
        is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError or HttpRequestError.SecureConnectionError;

    /// <summary>
    /// Failure members share their numbers with HTTP statuses; a status without a member, such as
    /// an unlisted redirect, becomes ServerError.
    /// </summary>
    private static BackendFailure FailureOf(HttpResponseMessage response) =>
        (BackendFailure)response.StatusCode is var failure && Enum.IsDefined(failure) ? failure : BackendFailure.ServerError;
}
