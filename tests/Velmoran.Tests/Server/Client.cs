using System.Text.Json.Nodes;
using Velmoran.Online;
using Velmoran.Protocol;

namespace Velmoran.Tests.Server;

/// <summary>A device that has signed up and fetched its record, and talks to the backend without a game around it.</summary>
internal sealed class Client(HttpBackendClient backend, DeviceIdentity device) : IDisposable
{
    public const string MainEdition = "org.velmoran.main";

    /// <summary>The collection of the rooms that a code opens.</summary>
    public const string InvitationalRooms = "PrivateGames/InvitationalGames/Rooms/";

    public HttpBackendClient Backend { get; } = backend;

    public DeviceIdentity Device { get; } = device;

    public string AuthId => Backend.CurrentUserId ?? "";

    public string Id { get; private set; } = "";

    public string RecordPath => $"UserData/{Id}";

    public string StatsPath => $"UserData/{Id}/ExtraData/GameStats/";

    public static async Task<Client> SignUp(ServerLocator server, string socialToken = "", string edition = MainEdition)
    {
        var device = DeviceIdentity.CreateRandom();
        var client = new Client(new HttpBackendClient(server, device.DeviceIdentifier, edition), device);
        await client.Backend.SignUpAsync(device.SignInName, device.Password);
        await client.FetchRecord(socialToken);
        return client;
    }

    public static Dictionary<string, BackendValue> Map(params (string Key, BackendValue Value)[] fields) => fields.ToDictionary();

    public static async Task Refused(BackendFailure expected, Task call) =>
        Assert.Equal(expected, (await Assert.ThrowsAsync<BackendException>(() => call)).Failure);

    public async Task<JsonNode> FetchRecord(string socialToken = "")
    {
        var answer = await Call("GetUserDatas", ("anonymousUserID", AuthId), ("facebookParseSyncString", socialToken));
        Id = (string)answer["AnonymousUserData"]!["objectId"]!;
        return answer;
    }

    public async Task<JsonNode> Call(string function, params (string, BackendValue)[] request) =>
        JsonNode.Parse(await Backend.CallFunctionAsync(function, Map(request)))!;

    public Task Update(string path, params (string, BackendValue)[] fields) => Backend.UpdateDocumentAsync(path, Map(fields));

    public async Task<BackendValue> Read(string path, string field) => (await Backend.GetDocumentAsync(path))![field];

    public async Task<string> SyncCode() =>
        (string)(await Call("GetOrRegisterSyncAccountCode", ("userID", Id), ("pointer", AuthId)))["syncCode"]!;

    public Task Redirect(string keep, string other) =>
        Call("RedirectUserData", ("anonymousUserID", AuthId), ("facebookUserID", other), ("correctUserID", keep));

    /// <summary>Takes over another device's record, as a player does with a sync code.</summary>
    public async Task Adopt(Client other)
    {
        await Call("SyncAccount", ("syncCode", await other.SyncCode()));
        await Redirect(keep: other.AuthId, other.AuthId);
        await FetchRecord();
    }

    public void Dispose() => Backend.Dispose();
}
