using System.Text.Json.Nodes;

namespace Velmoran.Tests.Server;

/// <summary>Gives each test a server of its own, and fails it if that server logged an error.</summary>
public abstract class BackendTest : IDisposable
{
    private readonly List<Client> _clients = [];

    protected BackendTest() => Http = new HttpClient { BaseAddress = Server.Address };

    protected TestServer Server { get; } = new();

    protected HttpClient Http { get; }

    public void Dispose()
    {
        _clients.ForEach(client => client.Dispose());
        Http.Dispose();
        Server.Dispose();
        Assert.Empty(Server.Warnings);
    }

    protected static void AssertJson(string expected, JsonNode? actual) =>
        Assert.Equal(JsonNode.Parse(expected.Replace('\'', '"'))?.ToJsonString(), actual?.ToJsonString());

    private protected async Task<Client> NewPlayer(string socialToken = "", string edition = Client.MainEdition)
    {
        _clients.Add(await Client.SignUp(Server.Locator, socialToken, edition));
        return _clients[^1];
    }
}
