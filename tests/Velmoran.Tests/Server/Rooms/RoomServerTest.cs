using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Tests.Server;

/// <summary>Real room clients against the real server on loopback.</summary>
public abstract class RoomServerTest : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<RoomPeer> _peers = [];

    protected TestServer Server { get; } = new();

    public void Dispose()
    {
        _peers.ForEach(peer => peer.Dispose());
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected RoomPeer Add(RoomPeer peer)
    {
        _peers.Add(peer);
        return peer;
    }

    private protected async Task<RoomPeer> Connect(
        string name, DeviceIdentity? device = null, string version = "1.0", string edition = "main", string? socialId = null)
    {
        var peer = Add(new RoomPeer(Server.Locator, name, device, edition));
        if (socialId is not null)
            await ConfirmSocialId(peer, socialId);
        peer.Connect(version, edition, socialId);
        await Settle();
        Assert.True(peer.Client.IsReady);
        return peer;
    }

    /// <summary>Has the social network confirm a social id for the peer's account, which it may then go by.</summary>
    private protected static Task ConfirmSocialId(RoomPeer peer, string socialId) =>
        (peer.Account ?? throw new InvalidOperationException("The peer has no server.")).ConfirmSocialIdAsync(socialId);

    /// <summary>
    /// Players of these names in the room "table", which the first of them created, with nothing in their logs. A game state in
    /// the options is written once all are in, since a started game takes no newcomers.
    /// </summary>
    private protected async Task<RoomPeer[]> Seat(RoomOptions options, params string[] names)
    {
        var properties = new PropertyTable(options.Properties) { [RoomKeys.GameState] = null };
        List<RoomPeer> seated = [];
        foreach (string name in names)
        {
            var peer = await Connect(name);
            if (seated.Count == 0)
                peer.Client.CreateRoom("table", options with { Properties = properties.WithoutNulls() });
            else
                peer.Client.JoinRoom("table", options.JoinKey);
            await Settle();
            seated.Add(peer);
        }

        if (options.Properties.GetValueOrDefault(RoomKeys.GameState) is { } state)
        {
            seated[0].Client.SetRoomProperties(new() { [RoomKeys.GameState] = state });
            await Settle();
        }

        seated.ForEach(peer => peer.TakeLog());
        return [.. seated];
    }

    /// <summary>Does something as a peer, and returns all that the peer is told as a result.</summary>
    private protected async Task<string> Outcome(RoomPeer peer, Action<RoomClient> act)
    {
        peer.TakeLog();
        act(peer.Client);
        await Settle();
        return string.Join("; ", peer.TakeLog());
    }

    /// <summary>Delivers everything in flight: one round for the server to hear all, another for all to hear the server.</summary>
    private protected async Task Settle()
    {
        for (int round = 0; round < 2; round++)
            await Task.WhenAll(_peers.Select(peer => peer.Client.CatchUpAsync())).WaitAsync(Patience);
        _peers.ForEach(peer => peer.Client.Service(0));
    }

    /// <summary>For what no request brings about, such as the server noticing a closed socket.</summary>
    private protected async Task SettleUntil(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(Patience);
        do
        {
            await Task.Delay(20, patience.Token);
            await Settle();
        }
        while (!condition());
    }
}
