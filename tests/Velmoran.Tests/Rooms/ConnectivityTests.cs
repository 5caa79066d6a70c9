/*
 * Checks how ConnectivityMaster moves between online and offline against a test server. Requests
 * run as routines through Ask, and the app is then driven until the wanted state is ready.
 * Switches reads the moves that were made from the device log.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms.InfrMultiplayer;

namespace Velmoran.Tests.Rooms;

public sealed class ConnectivityTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly Headless _app;
    private readonly ConnectivityMaster _connectivity;
    private readonly DeviceAccount _account;

    public ConnectivityTests()
    {
        // The app and the server share one clock, so time moves for both together.
        _app = new Headless(time: _server.Clock);
        Edition.Install();
        _account = new DeviceAccount(_server.Locator, ProfileIdentity.For(_server.Address));
        // Sign-in is completed here because the master is given this account's backend before
        // Init.
        _account.SignInAsync().GetAwaiter().GetResult();
        _connectivity = _app.Add(new ConnectivityMaster { ServerLocatorRef = _server.Locator, BackendClientRef = _account.Backend });
        _connectivity.Init();
    }

    public void Dispose()
    {
        _app.Dispose();
        _account.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData("offline a, offline b", false, "online for first, offline for pending from b")]
    [InlineData("offline a, online b", true, "online for first")]
    [InlineData("online a, offline b", false, "online for first, offline for pending from b")]
    public void OfTheRequestsDuringASwitchTheLastOneDecidesWhatFollows(string requests, bool isOnline, string switches)
    {
        // This switch is still under way when the other requests arrive. Only the last of them
        // counts: if it asks for online, the running switch already satisfies it and no second one
        // follows.
        Ask(online: true, "first");
        Assert.False(_connectivity.IsReadyForOnlineOperations);
        foreach (var request in requests.Split(", ").Select(words => words.Split(' ')))
            Ask(request[0] == "online", request[1]);

        _app.RunUntilPushed(() => _connectivity.IsReadyFor(isOnline) && Switches().Count == switches.Split(", ").Length);
        // One more second gives an unwanted extra switch the chance to appear in the log.
        _app.Run(1);

        Assert.Equal(switches, string.Join(", ", Switches()));
        Assert.True(_connectivity.IsReadyFor(isOnline));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyADisconnectThatNobodyAskedForIsANetworkError(bool isLost, int errors)
    {
        var raised = 0;
        _connectivity.ENetworkError += () => raised++;
        Ask(online: true, "first");
        _app.RunUntilPushed(() => _connectivity.IsReadyForOnlineOperations);

        // Both ways end offline, but only stopping the server may raise the error.
        if (isLost)
            _server.Stop();
        else
            Ask(online: false, "second");
        _app.RunUntilPushed(() => _connectivity.IsReadyForOfflineOperations);
        _app.Run(1);

        Assert.Equal(errors, raised);
    }

    private void Ask(bool online, string whereFrom) =>
        _connectivity.StartRoutine(_connectivity.RequestOnlineState(online, whereFrom, timeout: 0));

    private List<string> Switches() =>
        [.. _app.Device.Log.Select(entry => entry.Message).Where(line => line.StartsWith("Going ")).Select(line => line[6..])];
}
