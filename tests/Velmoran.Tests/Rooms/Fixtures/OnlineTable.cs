using System.Runtime.CompilerServices;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Tests.Rooms;

/// <summary>Devices around one table on the real server, all on one fast clock.</summary>
public sealed class OnlineTable : IDisposable
{
    public const int TurnSeconds = 20;

    private const string RoomName = "table";
    private const double FrameSeconds = 0.1;

    private readonly List<TableDevice> _devices = [];
    private readonly TestServer _server = new();

    /// <summary>A device that runs along but has not come to the table yet.</summary>
    public TableDevice AddDevice(string name, HeadlessDevice? machine = null)
    {
        var device = new TableDevice(seed: _devices.Count + 1, device: machine, time: _server.Clock, server: _server.Locator);
        _devices.Add(device.GoBy(name));
        return device;
    }

    /// <summary>Whom a private table invites: everybody whom the tests bring to one.</summary>
    private static readonly string[] Friends = ["Bob", "Cat", "Dan", "Eve", "Mallory"];

    public TableDevice Open(TableDevice host, GamePlayersType type, int players = 4)
    {
        var setUp = new VelmPreGameData { PlayersType = type, TargetPlayersNum = players, GameValueIndex = 0, TurnTimeIndex = 1 };
        if (type == GamePlayersType.Private)
            setUp.Invitees = [.. Friends];
        host.Room.StartRoutine(host.Room.CreateEmptyGame(host.Account.Player, setUp, RoomName, clientInitNeeded: true));
        RunUntil(() => host.State is not null);
        return host;
    }

    /// <summary>Brings a new player to the table, or back to the menu when the table refuses.</summary>
    public TableDevice Join(string name)
    {
        var guest = AddDevice(name);
        guest.Room.StartRoutine(guest.Room.JoinGame(new VelmPreGameData { Name = RoomName }, seatNum: 0, guest.Account.Player));
        RunUntil(() => guest.State is not null || guest.MenuReturns > 0);
        return guest;
    }

    /// <summary>Enters the room with a record of the test's own making.</summary>
    public TableDevice JoinAs(Action<VelmGameClient> forge)
    {
        var guest = AddDevice("Mallory");
        var connectivity = guest.Room.ConnectivityMasterRef;
        connectivity.StartRoutine(connectivity.RequestOnlineState(online: true, nameof(JoinAs), timeout: 0));
        RunUntil(() => connectivity.IsReadyForOnlineOperations);

        // The room layer knows nothing of this join and leaves again at once, but by then the host has seen the record.
        var record = (VelmGameClient)guest.Room.CreateUpdatedPlayerProperties(guest.Account.Player, seat: 0, null);
        forge(record);
        guest.Room.SetMyClientToCP(record);
        connectivity.Client.JoinRoom(RoomName);
        return guest;
    }

    /// <summary>Stops the server and starts it again, with none of its rooms.</summary>
    public void RestartServer() => _server.Restart();

    /// <summary>Ends a device without a word to the others.</summary>
    public void Kill(TableDevice device)
    {
        _devices.Remove(device);
        device.App.Runtime.MakeCurrent();
        device.Dispose();
    }

    /// <summary>One frame on every device but the lagging one, after all that was sent has arrived.</summary>
    public void Step(TableDevice? lagging = null)
    {
        // Twice: what one device sent may reach another only after that one has had its own answer.
        for (var round = 0; round < 2; round++)
            Task.WaitAll(_devices.Select(device => device.Room.ConnectivityMasterRef.Client.CatchUpAsync()));
        Headless.StepTogether([.. _devices.Where(device => device != lagging).Select(device => device.App)], FrameSeconds);
    }

    public void Run(double seconds, TableDevice? lagging = null)
    {
        for (var frames = (int)Math.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step(lagging);
    }

    public void RunUntil(Func<bool> condition, double within = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            Assert.True(waited < within, $"Still not true after {within} s: {what}");
            Step();
        }
    }

    /// <summary>Lets everybody else draw a tile until it is this player's turn.</summary>
    public void PassTurnTo(TableDevice player)
    {
        RunUntil(() =>
        {
            _devices.Find(device => device != player && device.IsMyTurn)?.Play(BaseMovesData.MoveType.PassMove);
            return player.IsMyTurn;
        });
        Run(0.3);
    }

    public void Dispose()
    {
        _devices.ToList().ForEach(Kill);
        _server.Dispose();
    }
}
