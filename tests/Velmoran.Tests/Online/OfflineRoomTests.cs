/*
 * Runs the room client without a server, where it plays the room itself. Calls and property writes
 * take effect before the method returns, and only a disconnect waits for the next Service call.
 * RoomPeer logs the events, and TakeLog is compared with the expected order.
 */
using Velmoran.Online;
using Velmoran.Protocol.Rooms;
using Velmoran.Tests.Server;

namespace Velmoran.Tests.Online;

public sealed class OfflineRoomTests : IDisposable
{
    private readonly RoomPeer _peer = new(server: null);

    public OfflineRoomTests() => Client.GoOffline();

    private RoomClient Client => _peer.Client;

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void EverythingHappensAtOnceAndCallbacksMayReenter()
    {
        // The handler writes properties while the call that raised it is still running. A null
        // value deletes its key, so "old" is missing at the end.
        Client.Called += call => Client.SetRoomProperties(new() { ["move"] = call.Arguments[0], ["old"] = null });
        Client.Joined += _ => Client.Call(CallTarget.Master, "Move", "1");

        Client.CreateRoom("solo", new() { Properties = new() { ["old"] = "x" } });
        Client.Call(CallTarget.All, "Move", "2");

        Assert.Equal(["joined solo", "Move(1) from self", "written", "Move(2) from self", "written"], _peer.TakeLog());
        Assert.True(Client.IsMaster);
        Assert.Equal(new PropertyTable { ["move"] = "2" }, Client.Room?.Properties);
    }

    [Fact]
    public void LeavingDiscardsTheRoomAndLeavesTheClientReady()
    {
        Client.CreateRoom("solo", new() { Properties = new() { ["old"] = "x" } });
        Client.LeaveRoom();
        Client.JoinRoom("solo");
        Assert.Equal(["joined solo", "left", "Join refused: NoSuchRoom"], _peer.TakeLog());
        Assert.True(Client.IsReady);

        // A new room under the same name must not inherit the properties of the one that was left.
        Client.CreateRoom("solo", new());
        Assert.Equal([], Client.Room?.Properties);
    }

    [Fact]
    public void ADisconnectIsReportedInTheNextFrameFromAnyState()
    {
        // The second round disconnects a client that is already disconnected and still expects one
        // report.
        for (int i = 0; i < 2; i++)
        {
            Client.Disconnect();
            Assert.Empty(_peer.TakeLog());
            Client.Service(0);
            Assert.Equal(["disconnected: ByClient"], _peer.TakeLog());
        }
    }
}
