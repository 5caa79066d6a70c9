using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Velmoran.Protocol;
using Velmoran.Server;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

/// <summary>What one client, speaking HTTP from an address of its own, can make the server do.</summary>
public sealed class BackendLimitTests : BackendTest
{
    private const string Attacker = "127.0.0.2";
    private const string Honest = "127.0.0.3";

    [Fact]
    public async Task WrongPasswordsOverManyAccountsAreCountedByAddress()
    {
        var accounts = new List<Client>();
        for (int index = 0; index < 8; index++)
            accounts.Add(await NewPlayer());
        using var attacker = new Stranger(Server.Address, Attacker);
        using var honest = new Stranger(Server.Address, Honest);

        var answers = new List<HttpStatusCode>();
        foreach (var account in accounts)
        {
            for (int guess = 0; guess < 4; guess++)
                answers.Add((await attacker.SignIn(account.Device, "not the password")).StatusCode);
        }

        int allowed = Server.Options.Settings.WrongPasswordsPerMinute;
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.Unauthorized, allowed), answers.Take(allowed));
        Assert.All(answers.Skip(allowed), status => Assert.Equal(HttpStatusCode.TooManyRequests, status));
        using var refused = await attacker.SignIn(accounts[0].Device, accounts[0].Device.Password);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.NotNull(refused.Headers.RetryAfter?.Delta);

        foreach (var account in accounts)
        {
            using var signedIn = await honest.SignIn(account.Device, account.Device.Password);
            Assert.Equal(HttpStatusCode.OK, signedIn.StatusCode);
        }
    }

    [Fact]
    public async Task OneAddressHashesOnePasswordAtATimeAndAllOfThemAFewAtOnce()
    {
        using var work = new PasswordWork();
        var running = await Turn(work.TakeTurnAsync(Attacker, CancellationToken.None), "the first turn");
        var waiting = Enumerable.Range(0, PasswordWork.WaitingPerClient)
            .Select(_ => work.TakeTurnAsync(Attacker, CancellationToken.None))
            .ToList();

        var oneTooMany = work.TakeTurnAsync(Attacker, CancellationToken.None);
        await Refused(Throttled, Turn(oneTooMany, "the refusal of a sign-in over the address's queue"));
        var others = new List<IDisposable>();
        for (int other = 1; other < PasswordWork.AtOnce; other++)
            others.Add(await Turn(work.TakeTurnAsync($"198.51.100.{other}", CancellationToken.None), $"the turn of address {other}"));
        var overLimit = work.TakeTurnAsync(Honest, CancellationToken.None);
        Assert.False(overLimit.IsCompleted);

        running.Dispose();
        (await Turn(overLimit, "the honest turn, once a turn ended")).Dispose();
        using (await Turn(waiting[0], "the next turn of the address"))
            Assert.DoesNotContain(waiting.Skip(1), turn => turn.IsCompleted);
        others.ForEach(turn => turn.Dispose());
        foreach (var turn in waiting)
            (await Turn(turn, "the address's waiting turns, one after another")).Dispose();
    }

    [Fact]
    public async Task AnAccountHoldsOnlySoManyWatchesAndNothingOfThemStaysBehind()
    {
        var limit = Server.Get<WatchLimit>();
        var watcher = new Stranger(Server.Address, Attacker);
        await watcher.SignUp();
        const string path = "PrivateGames/Games/Rooms/none";
        string seen;
        using (var first = await watcher.Post(ServerRoutes.WatchDocument, new { path, seenVersion = (string?)null }))
            seen = (string)JsonNode.Parse(await first.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!["version"]!;

        var waiting = Enumerable.Range(0, WatchLimit.PerAccount)
            .Select(_ => watcher.Post(ServerRoutes.WatchDocument, new { path, seenVersion = seen }))
            .ToList();
        await Until(() => limit.Count == WatchLimit.PerAccount, "the watches to wait on the server");
        using (var oneTooMany = await watcher.Post(ServerRoutes.WatchDocument, new { path, seenVersion = seen }))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, oneTooMany.StatusCode);
            Assert.NotNull(oneTooMany.Headers.RetryAfter?.Delta);
        }

        Assert.DoesNotContain(waiting, watch => watch.IsCompleted);
        watcher.Dispose();
        await Until(() => limit.Count == 0, "the watches of a client that went away to end");
    }

    [Fact]
    public async Task GuessesAreCountedByAddressAndByWhatIsGuessed()
    {
        var host = await NewPlayer();
        await host.Call(
            "RegisterInvitationalGame",
            ("roomName", "RO_1"),
            ("roomCode", "0012345"),
            ("gameValueIndex", 0f),
            ("turnTimeIndex", 0f),
            ("userObjectId", host.Id));
        using var attacker = new Stranger(Server.Address, Attacker);
        using var honest = new Stranger(Server.Address, Honest);
        await attacker.SignUp();
        await honest.SignUp();

        for (int guess = 0; guess < Server.Options.Settings.GuessesPerMinute; guess++)
        {
            using var hit = await FindRoom(attacker, "0012345");
            using var miss = await FindRoom(attacker, $"{guess:D7}");
            Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (hit.StatusCode, miss.StatusCode));
        }

        using var refused = await FindRoom(attacker, "0012345");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.InRange(refused.Headers.RetryAfter?.Delta ?? TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(6));
        Assert.Contains("room code", await refused.Content.ReadAsStringAsync());

        using var syncCode = await attacker.Post(ServerRoutes.Functions + "/SyncAccount", new { syncCode = "AAAAAAAAAAAA" });
        using var found = await FindRoom(honest, "0012345");
        Assert.Equal(HttpStatusCode.OK, syncCode.StatusCode);
        Assert.Equal("RO_1", (string?)JsonNode.Parse(await found.Content.ReadAsStringAsync())!["fields"]!["RoomName"]);
    }

    [Fact]
    public async Task AUsedUpShareComesBackOnlyAsTheServersClockRuns()
    {
        using var attacker = new Stranger(Server.Address, Attacker);
        await attacker.SignUp();
        int perMinute = Server.Options.Settings.GuessesPerMinute;
        var period = TimeSpan.FromMinutes(1) / perMinute;
        async Task<HttpStatusCode> Miss()
        {
            using var answer = await FindRoom(attacker, "7654321");
            return answer.StatusCode;
        }

        async Task<List<HttpStatusCode>> MissUntilRefused()
        {
            var answers = new List<HttpStatusCode>();
            while (answers.Count <= 2 * perMinute && (answers.Count == 0 || answers[^1] == HttpStatusCode.OK))
                answers.Add(await Miss());
            return answers;
        }

        Assert.Equal(perMinute, (await MissUntilRefused()).Count(status => status == HttpStatusCode.OK));

        Server.Clock.Advance(period - TimeSpan.FromSeconds(1));
        using (var early = await FindRoom(attacker, "7654321"))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, early.StatusCode);
            Assert.Equal(TimeSpan.FromSeconds(1), early.Headers.RetryAfter?.Delta);
        }

        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.TooManyRequests], await MissUntilRefused());

        // A full bucket is the same as none, so it is let go (here the sign-up's too), and a client that comes back much
        // later has its minute's share: that of its address, of its network and of its account.
        Server.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(perMinute, (await MissUntilRefused()).Count(status => status == HttpStatusCode.OK));
        Assert.Equal(3, Server.Get<Throttle>().Count);
    }

    [Theory]
    [InlineData("2001:db8:1:{0:x}::1", "2001:db8:2::1")]
    [InlineData("198.51.100.{0}", "198.51.101.1")]
    [InlineData("::ffff:198.51.100.{0}", "198.51.101.1")]
    public void ANetworkGuessesOnlyAFewClientsWorthHoweverManyAddressesItHas(string addresses, string elsewhere)
    {
        var clock = new SettableClock(TestServer.StartTime);
        var settings = new ServerSettings();
        using var throttle = new Throttle(settings, clock);
        int misses = 0;
        string refusal = "";
        for (int client = 1; client < 250 && refusal == ""; client++)
        {
            for (int guess = 0; guess < settings.GuessesPerMinute && refusal == ""; guess++)
            {
                try
                {
                    throttle.SpendGuess(Throttle.RoomCode, string.Format(CultureInfo.InvariantCulture, addresses, client), $"account {client}");
                    misses++;
                }
                catch (BackendException refused)
                {
                    refusal = refused.Message;
                }
            }
        }

        Assert.Equal(4 * settings.GuessesPerMinute, misses);
        Assert.StartsWith("Too many room code attempts from this network.", refusal);
        throttle.SpendGuess(Throttle.RoomCode, elsewhere, "account elsewhere");
    }

    [Theory]
    [InlineData("192.0.2.1", "192.0.2.1")]
    [InlineData("::ffff:192.0.2.1", "192.0.2.1")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::/64")]
    public void AnIPv6ClientIsCountedByItsNetwork(string address, string counted) => Assert.Equal(counted, ClientKey.Of(address));

    [Fact]
    public async Task APlayerHoldsOnlyAFewLiveRoomCodes()
    {
        var (host, guest) = (await NewPlayer(), await NewPlayer());
        Task<JsonNode> Register(int room) => host.Call(
            "RegisterInvitationalGame",
            ("roomName", $"RO_{room}"),
            ("roomCode", $"{room:D7}"),
            ("gameValueIndex", 0f),
            ("turnTimeIndex", 0f),
            ("userObjectId", host.Id));

        for (int room = 1; room <= 5; room++)
        {
            await Register(room);
            Server.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        var live = new List<int>();
        for (int room = 1; room <= 5; room++)
        {
            if (await guest.Backend.QueryAsync(InvitationalRooms, "RoomCode", $"{room:D7}") is not null)
                live.Add(room);
        }

        Assert.Equal([3, 4, 5], live);
        for (int room = 6; room <= 10; room++)
            await Register(room);

        await Refused(Throttled, Register(11));
    }

    [Fact]
    public async Task ADeleteThatDeletesNothingWakesNoListener()
    {
        var ann = await NewPlayer("ann");
        var changes = Server.Get<PrivateGameChanges>();
        await ann.Call(
            "RegisterPrivateGame",
            ("players", new[] { "bob" }),
            ("inviterID", "ann"),
            ("roomName", "RO_1"),
            ("gameValueIndex", 0f),
            ("turnTimeIndex", 0f));

        var idle = changes.Next;
        for (int call = 0; call < 3; call++)
            await ann.Call("DeletePrivateGame", ("roomName", "RO_2"));
        await ann.Call("DeclinePrivateGame", ("roomName", "RO_1"), ("rejecterID", ann.Id));
        Assert.False(idle.IsCompleted);

        await ann.Call("DeletePrivateGame", ("roomName", "RO_1"));
        Assert.True(idle.IsCompleted);
    }

    [Fact]
    public async Task PurchaseReportsAreBoundedByAddressAndByPlayer()
    {
        using var player = new Stranger(Server.Address, "127.0.0.10");
        await player.SignUp();
        var report = new
        {
            path = "Shop/Events/Steam",
            fields = new Dictionary<string, object>
            {
                ["UserId"] = await player.FetchRecordId(),
                ["CoinsPreBuy"] = 0,
                ["CoinsPostBuy"] = 1000,
            },
        };
        var answers = new List<HttpStatusCode>();
        for (int last = 10; last < 16; last++)
        {
            using var address = new Stranger(Server.Address, $"127.0.0.{last}") { Token = player.Token };
            for (int purchase = 0; purchase < 11; purchase++)
            {
                using var answer = await address.Post(ServerRoutes.AddDocument, report);
                answers.Add(answer.StatusCode);
            }
        }

        // Ten from each address, and fifty in all.
        var expected = Enumerable.Range(0, answers.Count)
            .Select(index => index < 55 && index % 11 < 10 ? HttpStatusCode.OK : HttpStatusCode.TooManyRequests);
        Assert.Equal(expected, answers);
    }

    [Fact]
    public async Task NamesAndPicturesKeepToTheGamesForms()
    {
        var player = await NewPlayer();
        (string Key, string Value, bool Taken)[] cases =
        [
            ("PlayerName", "Noa", true),
            ("PlayerName", "נועה 😀", true),
            ("PlayerName", new string('x', PlayerLimits.MaxNameLength), true),
            ("PlayerName", new string('x', PlayerLimits.MaxNameLength + 1), false),
            ("PlayerName", "Bell\u0007", false),
            ("PlayerName", "Ann\u202Enimda", false),
            ("PlayerName", "\u200Fאבי", false),
            ("PlayerName", "Ann\u200E", false),
            ("PlayerName", "علي\u061C7", false),
            ("PlayerName", "Ann\u2067x", false),
            ("PlayerName", "Ann\u200B", false),
            ("PlayerName", "\u3164", false),
            ("PlayerName", "   ", false),
            ("PlayerName", "Ann\U000E0041", false),
            ("PlayerName", "Ann\uE000", false),
            ("PlayerImageURL", "avatar:f03", true),
            ("PlayerImageURL", "https://social.invalid/17/picture?type=large", true),
            ("PlayerImageURL", "", true),
            ("PlayerImageURL", "file:///etc/passwd", false),
            ("PlayerImageURL", "javascript:alert(1)", false),
            ("PlayerImageURL", "https://user:secret@pictures.example/a.png", false),
            ("PlayerImageURL", "avatar:../../x", false),
            ("PlayerImageURL", "https://pictures.example/" + new string('a', PlayerLimits.MaxPictureLength), false),
        ];

        foreach (var (key, value, taken) in cases)
        {
            var write = player.Update(player.RecordPath, (key, value));
            if (taken)
                await write;
            else
                Assert.Equal(Invalid, (await Assert.ThrowsAsync<BackendException>(() => write)).Failure);
            Assert.True(taken == (await player.Read(player.RecordPath, key) == value), $"{key} = {value}");
        }

        await Refused(Invalid, player.Call(
            "GetAndSetPeriodicHighScores",
            ("privateDataID", player.Id),
            ("score", 10),
            ("xp", 1),
            ("fullName", new string('x', 100)),
            ("imageUrl", "file:///etc/passwd"),
            ("doGetAllHighScores", false)));
    }

    [Fact]
    public async Task HouseAdsGoByThePublicAddressAndNotByTheHostHeader()
    {
        using var configured = new TestServer(options =>
        {
            options.Settings.PublicAddress = new Uri("https://play.example.org/");
            return options;
        });
        using var http = new HttpClient { BaseAddress = configured.Address };
        using var request = new HttpRequestMessage(HttpMethod.Get, ServerRoutes.HouseAds + "?localization=eng");
        request.Headers.Host = "attacker.example";

        using var answer = await http.SendAsync(request);
        var addresses = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["AdURLs"]!.AsArray();

        Assert.NotEmpty(addresses);
        Assert.All(addresses, address => Assert.StartsWith("https://play.example.org/house-ads/eng/", (string?)address));
    }

    [Fact]
    public async Task ASchemaErrorSaysWhatIsWrongAndWhere()
    {
        string installation = """{"bundleId":"org.velmoran.main","deviceIdentifier":"d"}""";
        (string Route, string Body, string Reason)[] cases =
        [
            (ServerRoutes.SignIn, "{", "The body is not JSON: it goes wrong at line 1, byte 2."),
            (ServerRoutes.SignIn, "[]", "The body must be an object."),
            (ServerRoutes.SignIn, """{"password":"p","installation":""" + installation + "}", "\"name\" is missing."),
            (ServerRoutes.SignIn, """{"name":7,"password":"p","installation":""" + installation + "}", "\"name\" must be a text."),
            (ServerRoutes.SignIn, """{"name":"n","password":"p","installation":null}""", "\"installation\" must not be null."),
            (ServerRoutes.SignIn,
                """{"name":"n","password":"p","installation":{"bundleId":"org.velmoran.main"}}""",
                "\"installation.deviceIdentifier\" is missing."),
            (ServerRoutes.SignUp,
                """{"name":"n","password":"p","installation":{"bundleId":"x","deviceIdentifier":"d"}}""",
                "\"installation.bundleId\" is an edition without accounts."),
            (ServerRoutes.ProviderSignIn,
                """{"credential":{"provider":"Fax","token":"t"},"installation":""" + installation + "}",
                "\"credential.provider\" does not take this value."),
            (ServerRoutes.GetDocument, """{"path":["Shop"]}""", "\"path\" must be a text."),
            (ServerRoutes.GetDocument, """{"path":"UserData//x"}""", "\"path\" has an empty segment."),
            (ServerRoutes.GetDocument, """{"path":"Shop/Products/AllProducts"}""",
                "\"path\" names a collection, where a document is wanted."),
            (ServerRoutes.UpdateDocument, """{"path":"Settings/VersionSettings","fields":7}""", "\"fields\" must be an object."),
        ];

        foreach (var (route, body, reason) in cases)
        {
            using var answer = await Http.PostAsync(route, new StringContent(body, Encoding.UTF8, "application/json"));
            Assert.Equal((HttpStatusCode.BadRequest, reason), (answer.StatusCode, await answer.Content.ReadAsStringAsync()));
        }

        var player = await NewPlayer();
        var unknown = await Assert.ThrowsAsync<BackendException>(() => player.Update(player.RecordPath, ("IsAdmin", true)));
        Assert.Equal((Invalid, "This document has no field \"IsAdmin\"."), (unknown.Failure, unknown.Message));
    }

    private static async Task Until(Func<bool> condition, string what)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (!condition())
        {
            if (patience.IsCancellationRequested)
                throw new TimeoutException($"Waited 30 s in vain for {what}.");
            await Task.Delay(20, CancellationToken.None);
        }
    }

    // Whatever goes wrong, a turn that never comes fails the test instead of holding it up.
    private static async Task<IDisposable> Turn(Task<IDisposable> turn, string what)
    {
        try
        {
            return await turn.WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"Waited 30 s in vain for {what}.");
        }
    }

    private static Task<HttpResponseMessage> FindRoom(Stranger client, string code) =>
        client.Post(ServerRoutes.QueryDocuments, new { path = InvitationalRooms, field = "RoomCode", value = code });
}
