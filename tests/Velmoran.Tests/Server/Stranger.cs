using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Velmoran.Protocol;

namespace Velmoran.Tests.Server;

/// <summary>
/// A client of its own that speaks the backend's HTTP from a loopback address of its choosing, such as 127.0.0.2, so that
/// the server sees it as another machine.
/// </summary>
internal sealed class Stranger(Uri server, string address) : IDisposable
{
    private readonly HttpClient _http = LoopbackAddress.Client(server, address);

    public string? Token { get; set; }

    public string AuthId { get; private set; } = "";

    public static object Installation(string deviceIdentifier) =>
        new { bundleId = Client.MainEdition, deviceIdentifier };

    public Task<HttpResponseMessage> Post(string route, object body) => Post(route, JsonContent.Create(body));

    public async Task<HttpResponseMessage> Post(string route, HttpContent body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, route) { Content = body };
        if (Token is not null)
            request.Headers.Authorization = new("Bearer", Token);
        return await _http.SendAsync(request);
    }

    public Task<HttpResponseMessage> SignIn(DeviceIdentity device, string password) => Post(
        ServerRoutes.SignIn, new { name = device.SignInName, password, installation = Installation(device.DeviceIdentifier) });

    /// <summary>Makes an account of its own and keeps its token.</summary>
    public async Task SignUp()
    {
        var device = DeviceIdentity.CreateRandom();
        using var answer = await Post(
            ServerRoutes.SignUp,
            new { name = device.SignInName, password = device.Password, installation = Installation(device.DeviceIdentifier) });
        var session = JsonNode.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        (Token, AuthId) = ((string?)session["token"], (string)session["authId"]!);
    }

    /// <summary>The id of the account's record, which is made now if there is none.</summary>
    public async Task<string> FetchRecordId()
    {
        using var answer = await Post(ServerRoutes.Functions + "/GetUserDatas", new { anonymousUserID = AuthId });
        var found = JsonNode.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        return (string)found["AnonymousUserData"]!["objectId"]!;
    }

    public void Dispose() => _http.Dispose();
}
