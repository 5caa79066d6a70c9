using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Tests.Server;

/// <summary>A real room client that writes down what it is told, calling the others by their "n" property.</summary>
internal sealed class RoomPeer : IDisposable
{
    private readonly List<string> _log = [];
    private readonly DeviceAccount? _account;

    /// <summary>A peer that signs its device's account of that edition up or in with the server as it first connects.</summary>
    /// <param name="server">Where the rooms are, and the backend too unless it is given.</param>
    /// <param name="name">What the others call the peer.</param>
    /// <param name="device">The device, which may be another peer's.</param>
    /// <param name="edition">The edition of the account.</param>
    /// <param name="backend">The way to the backend, when it is not that to the rooms.</param>
    public RoomPeer(
        ServerLocator? server, string name = "self", DeviceIdentity? device = null, string edition = "main", ServerLocator? backend = null)
    {
        Device = device ?? DeviceIdentity.CreateRandom();
        _account = (backend ?? server) is { } signIn ? new DeviceAccount(signIn, Device, $"org.velmoran.{edition}") : null;
        Client = new RoomClient(Id, server, _account is null ? null : _account.TokenAsync);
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

    public DeviceAccount? Account => _account;

    /// <summary>The token of the peer's account, for clients of the test's own making.</summary>
    public AccessTokenSource? Tokens => _account is null ? null : _account.TokenAsync;

    public JoinedRoom Room => Client.Room ?? throw new InvalidOperationException("The peer is in no room.");

    public void Connect(string version = "1.0", string edition = "main", string? userId = null) =>
        Client.Connect(userId ?? Id, version, edition);

    /// <summary>What has happened since the last call.</summary>
    public string[] TakeLog()
    {
        string[] log = [.. _log];
        _log.Clear();
        return log;
    }

    public void Dispose()
    {
        Client.Dispose();
        _account?.Dispose();
    }

    private string? NameOf(string? playerId) => Client.Room?.Find(playerId ?? "")?.Properties["n"];
}
