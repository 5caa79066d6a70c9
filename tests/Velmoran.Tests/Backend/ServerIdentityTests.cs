/*
 * Checks that a device shows each server a separate identity, so that whoever runs one server
 * cannot use what it sees to sign in on another. Two servers record the body of each
 * authentication request in a queue, and the tests compare the names, passwords and device
 * identifiers found there. Accounts made with the older identity, which does not depend on a
 * server's address, must keep working where they were made and stay hidden elsewhere. The last
 * test follows the same identity into the multiplayer rooms.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;
using Velmoran.Tests.Server;

namespace Velmoran.Tests.Backend;

public sealed class ServerIdentityTests : IDisposable
{
    /// <summary>
    /// The queues are filled by the servers' request handling and read by the test, hence a
    /// concurrent type. They are created by the field initializers, before the constructor passes
    /// them to the recorders.
    /// </summary>
    private readonly ConcurrentQueue<JsonNode> _spied = new();
    private readonly ConcurrentQueue<JsonNode> _honestlySeen = new();
    private readonly TestServer _spy;
    private readonly TestServer _honest;
    private readonly HeadlessDevice _device = new();

    public ServerIdentityTests() => (_spy, _honest) = (Recording(_spied), Recording(_honestlySeen));

    public void Dispose()
    {
        _spy.Dispose();
        _honest.Dispose();
        _device.Dispose();
    }

    [Fact]
    public async Task NothingThatOneServerIsShownSignsInOnAnother()
    {
        using (var atTheSpy = new AccountApp(_spy, _device).Settle())
            Assert.NotEmpty(atTheSpy.Player.DatabaseID);
        using (var atHome = new AccountApp(_honest, _device).Settle())
            Assert.NotEmpty(atHome.Player.DatabaseID);

        var stolen = Credentials(_spied);
        // Not one name, password or device identifier may be common to both servers.
        Assert.Empty(stolen.Intersect(Credentials(_honestlySeen)));

        var seenFirst = _spied.First();
        var (name, password) = ((string)seenFirst["name"]!, (string)seenFirst["password"]!);
        string device = (string)seenFirst["installation"]!["deviceIdentifier"]!;
        // The thief copies the device identifier as well as the name and password, so the refusal
        // does not hinge on a mismatched device.
        using var thief = new HttpBackendClient(_honest.Locator, device, Client.MainEdition);
        await Client.Refused(BackendFailure.NotSignedIn, thief.SignInAsync(name, password));

        // Going back finds the same account, and the spy is shown what it was shown before.
        int seen = _spied.Count;
        using (new AccountApp(_spy, _device).Settle())
            Assert.Equal(stolen, Credentials(_spied.Skip(seen)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnAccountMadeBeforeServersWereToldApartKeepsItsCoinsThereAndIsKeptFromOthers(bool strangerFirst)
    {
        var before = await MadeBeforeServersWereToldApart(coins: 1234);

        // A friend's server may be the first that the profile meets after the change, but the account is not there.
        if (strangerFirst)
        {
            using var atTheSpy = new AccountApp(_spy, _device).Settle();
            Assert.NotEmpty(atTheSpy.Player.DatabaseID);
        }

        // The first start has to find the old account by its old identity. The second shows that
        // this still holds once the game has been through such a login.
        for (int start = 0; start < 2; start++)
        {
            using var app = new AccountApp(_honest, _device).Settle();
            Assert.Equal(1234, app.Player.GoldCoins);
        }

        using (new AccountApp(_spy, _device).Settle())
            Assert.DoesNotContain(before.Password, Credentials(_spied));
        // This covers the original sign-up and both starts: the honest server was shown the old
        // password each time, so no second identity was tried there.
        Assert.All(_honestlySeen, seen => Assert.Equal(before.Password, (string?)seen["password"]));
    }

    /// <summary>
    /// Letter case in the scheme or host and a trailing slash do not make another server. A
    /// different scheme, port or path does, and one secret then yields a different password for
    /// each of the four addresses.
    /// </summary>
    [Fact]
    public void AServerIsTheAddressThatThePlayerGave()
    {
        string[] same = ["http://Example.org:5417", "http://example.org:5417/", "HTTP://EXAMPLE.ORG:5417"];
        Assert.Single(same.Select(address => DeviceIdentity.ServerKey(new Uri(address))).Distinct());

        string[] apart = ["http://example.org:5417", "https://example.org:5417", "http://example.org", "http://example.org:5417/v2"];
        var secret = _device.Secret.Span.ToArray();
        Assert.Equal(apart.Length, apart.Select(address => new DeviceIdentity(secret, new Uri(address)).Password).Distinct().Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task InTheRoomsThePlayerIsWhomItsAccountSignedInAs(bool isFromBefore)
    {
        // An older account is known by an identity made from the secret alone, a newer one by the
        // secret together with the server's address.
        var expected = isFromBefore
            ? await MadeBeforeServersWereToldApart()
            : new DeviceIdentity(_device.Secret.Span, _honest.Address);
        using var app = new AccountApp(_honest, _device).Settle();
        var connectivity = app.Add(new ConnectivityMaster { ServerLocatorRef = _honest.Locator, BackendClientRef = app.Client });
        connectivity.Init();

        // Going online and creating a room both need answers pushed by the server, so the app is
        // run until each has arrived. The client cannot create a room before it is ready.
        connectivity.StartRoutine(connectivity.RequestOnlineState(online: true, nameof(AccountApp), timeout: 0));
        app.RunUntilPushed(() => connectivity.IsReadyForOnlineOperations);
        connectivity.Client.CreateRoom("table", new());
        app.RunUntilPushed(() => connectivity.Client.Room is not null);

        Assert.Equal(RoomCredentials.PlayerIdPrefix + expected.PlayerId, BaseMultiplayerMaster.PlayerInGameID);
        // The creator of a room is its master, so this compares the id the game uses for the
        // player with the one known in the room.
        Assert.Equal(BaseMultiplayerMaster.PlayerInGameID, connectivity.Client.Room!.MasterId);
    }

    /// <summary>
    /// The account of a profile that had signed in on the honest server before identities were bound to servers, and the record
    /// that the profile keeps of it.
    /// </summary>
    private async Task<DeviceIdentity> MadeBeforeServersWereToldApart(int? coins = null)
    {
        // Leaving out the address gives the identity that is the same for each server.
        var before = new DeviceIdentity(_device.Secret.Span);
        string recordId;
        using (var old = new Client(_honest.CreateBackendClient(before), before))
        {
            await old.Backend.SignUpAsync(before.SignInName, before.Password);
            await old.FetchRecord();
            recordId = old.Id;
            if (coins is int amount)
                await old.Update(old.RecordPath, ("GoldCoins", amount));
        }

        using (var earlier = new Headless(device: _device))
        {
            // Fills the local storage as an earlier run would have left it: a successful login,
            // the record's id and the server's address without the final slash. The storage has to
            // be flushed before the next app reads it.
            var storage = Edition.Install(Edition.Main).LocalStorageRef;
            storage.LastLoginWasSuccessful = true;
            storage.LastSuccessfullPLayerData = new PlayerData
            {
                DatabaseID = recordId,
                ServerAddress = _honest.Address.AbsoluteUri.TrimEnd('/'),
                GoldCoins = coins ?? 0,
            };
            Preferences.Current.Flush();
        }

        return before;
    }

    /// <summary>
    /// Collects the three values from each request into one set. A request that lacks one gives
    /// null, which OfType drops, and repeated values count once.
    /// </summary>
    private static HashSet<string> Credentials(IEnumerable<JsonNode> requests) => requests
        .SelectMany(request => new[]
        {
            (string?)request["name"], (string?)request["password"], (string?)request["installation"]?["deviceIdentifier"],
        })
        .OfType<string>()
        .ToHashSet();

    // A server that keeps what each sign-up and sign-in showed it, as anyone who runs one can.
    private static TestServer Recording(ConcurrentQueue<JsonNode> requests) =>
        new TestServer(options => options with
        {
            ConfigureServices = services => services.AddSingleton<IStartupFilter>(new Recorder(requests)),
        });

    /// <summary>
    /// A startup filter can put its own step ahead of the server's pipeline. Here app.Use runs
    /// before next(app), so requests are recorded before the server handles them, including those
    /// it then refuses.
    /// </summary>
    private sealed class Recorder(ConcurrentQueue<JsonNode> requests) : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            app.Use(async (http, following) =>
            {
                if (http.Request.Path.StartsWithSegments("/api/auth"))
                {
                    // A request body can normally be read just once. Buffering it and setting the
                    // position back to 0 lets the endpoint read it again; without that it would
                    // find an empty body.
                    http.Request.EnableBuffering();
                    if (await JsonNode.ParseAsync(http.Request.Body) is { } body)
                        requests.Enqueue(body);
                    http.Request.Body.Position = 0;
                }

                await following();
            });
            next(app);
        };
    }
}
