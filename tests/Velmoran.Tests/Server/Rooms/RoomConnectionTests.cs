/*
 * These tests watch a room client as its connection is made, lost or silenced, and as its clock
 * runs on. They stop and start the real server, move its clock, or put a relay between client and
 * server, then wait for things to settle and compare the peers' logs and states.
 */
using System.Net;
using System.Net.Sockets;
using Velmoran.Online;

namespace Velmoran.Tests.Server;

public sealed class RoomConnectionTests : RoomServerTest
{
    [Fact]
    public async Task ALostServerIsReportedOnceAndAFailedConnectNotAtAll()
    {
        var ann = (await Seat(new(), "ann"))[0];

        Server.Stop();
        await SettleUntil(() => ann.Client.State == RoomClientState.Disconnected);
        Assert.Equal(["left", "disconnected: ConnectionLost"], ann.TakeLog());

        // The log was emptied just above, so an empty outcome means that the failed attempt
        // reported nothing.
        Assert.Equal("", await Outcome(ann, _ => ann.Connect()));
        Assert.Equal(RoomClientState.Disconnected, ann.Client.State);
    }

    [Fact]
    public async Task ConnectingWaitsForAServerThatHasToBeStartedAlsoForASecondTime()
    {
        // The locator carries a way to start the server, which connecting has to run and wait for.
        // The second pass shows that this also works after a connection has been lost.
        var ann = Add(new RoomPeer(new ServerLocator(Server.Address, () => Task.Run(Server.Start))));
        for (int i = 0; i < 2; i++)
        {
            Server.Stop();
            await SettleUntil(() => !ann.Client.IsReady);

            await Outcome(ann, _ => ann.Connect());
            Assert.True(ann.Client.IsReady);
        }
    }

    [Fact]
    public async Task ServerTimeIsKnownWhenReadyRunsOnWithTheGamesClockAndNeverFalls()
    {
        var ann = await Connect("ann");
        double start = ann.Client.ServerTime;
        Assert.InRange(start - TestServer.StartTime.ToUnixTimeSeconds(), 0, 30);

        ann.Client.Service(now: 20);
        Assert.Equal(start + 20, ann.Client.ServerTime, precision: 3);

        // The server's clock falls by an hour, yet the client's time must stay at start + 20.
        Server.Clock.Advance(TimeSpan.FromHours(-1));
        await Settle();
        Assert.Equal(start + 20, ann.Client.ServerTime, precision: 3);
    }

    [Fact]
    public async Task WhenTheNetworkFallsSilentEachSideDropsTheOther()
    {
        var ann = (await Seat(new(), "ann"))[0];
        using var cable = new TcpListener(IPAddress.Loopback, 0);
        using var cut = new CancellationTokenSource();
        cable.Start();
        // Bob's room connection goes through the relay, while his backend is given the server's
        // own locator. The relay accepts a single connection, which must be the room's.
        var bob = Add(new RoomPeer(new ServerLocator(new Uri($"http://{cable.LocalEndpoint}")), "bob", backend: Server.Locator));
        bob.Connect();
        using var near = await cable.AcceptTcpClientAsync();
        using var far = new TcpClient(Server.Address.Host, Server.Address.Port);
        _ = near.GetStream().CopyToAsync(far.GetStream(), cut.Token);
        _ = far.GetStream().CopyToAsync(near.GetStream(), cut.Token);
        await Settle();
        await Outcome(bob, client => client.JoinRoom("table"));

        // Cancelling stops the copying but leaves both sockets open, so neither side sees a close
        // and each has to notice the silence by itself.
        await cut.CancelAsync();
        await SettleUntil(() => ann.Room.Members.Count == 1 && !bob.Client.IsReady);

        Assert.Equal(["bob entered", "bob left"], ann.TakeLog());
        Assert.Equal(["left", "disconnected: ServerTimeout"], bob.TakeLog());
    }
}
