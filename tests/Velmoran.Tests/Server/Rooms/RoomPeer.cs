using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Tests.Server;

/// <summary>A real room client that writes down what it is told, calling the others by their "n" property.</summary>
internal sealed class RoomPeer : IDisposable
{
    private readonly List<string> _log = [];

    public RoomPeer(ServerLocator? server, string name = "self", DeviceIdentity? device = null)
    {
        Device = device ?? DeviceIdentity.CreateRandom();
        Client = new RoomClient(Id, server);
        Client.SetPlayerProperties(new() { ["n"] = name });
        Client.Joined += room => _log.Add($"joined {room.Name}");
        Client.EntryRefused += refusal => _log.Add($"{refusal.Entry} refused: {refusal.Error}");
        Client.LeftRoom += () => _log.Add("left");
        Client.PlayerEntered += member => _log.Add($"{member.Properties["n"]} entered");
        Client.PlayerLeft += member => _log.Add($"{member.Properties["n"]} left");
        Client.MasterSwitched += () => _log.Add($"{NameOf(Client.Room?.MasterId)} is master of {Client.Room?.Members.Count}");
        Client.RoomPropertiesChanged += () => _log.Add("written");
        Client.Called += call => _log.Add($"{call.Name}({string.Join(',', call.Arguments)}) from {NameOf(call.SenderId)}");
        Client.Disconnected += cause => _log.Add($"disconnected: {cause}");
    }

    public DeviceIdentity Device { get; }

    public string Id => RoomCredentials.PlayerIdPrefix + Device.PlayerId;

    public RoomClient Client { get; }

    public JoinedRoom Room => Client.Room ?? throw new InvalidOperationException("The peer is in no room.");

    public void Connect(string version = "1.0", string edition = "main", string? userId = null) =>
        Client.Connect(userId ?? Id, version, edition, Device.DeviceIdentifier);

    /// <summary>What has happened since the last call.</summary>
    public string[] TakeLog()
    {
        string[] log = [.. _log];
        _log.Clear();
        return log;
    }

    public void Dispose() => Client.Dispose();

    private string? NameOf(string? playerId) => Client.Room?.Find(playerId ?? "")?.Properties["n"];
}
