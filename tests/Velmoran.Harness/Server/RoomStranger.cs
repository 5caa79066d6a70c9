using Velmoran.Game.Foundation;
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Harness;

/// <summary>
/// A room client of a test's own, of the game's version, which asks for whatever it likes and is stepped along with the apps.
/// </summary>
public sealed class RoomStranger : IDisposable
{
    private readonly DeviceAccount? _account;

    /// <summary>A stranger with an account of its own, which goes by this user id where it is given.</summary>
    /// <param name="app">The app whose server the stranger speaks to.</param>
    /// <param name="userId">A social id, which the social network confirms for the stranger's account first.</param>
    public RoomStranger(GameApp app, string? userId = null)
    {
        var device = DeviceIdentity.CreateRandom();
        string id = RoomCredentials.PlayerIdPrefix + device.PlayerId;
        App = app;
        _account = app.Server?.Locator is { } server ? new DeviceAccount(server, device) : null;
        if (_account is not null && userId is not null)
            _account.ConfirmSocialIdAsync(userId).GetAwaiter().GetResult();

        Client = new RoomClient(id, app.Server?.Locator, _account is null ? null : _account.TokenAsync);
        Client.RoomListUpdated += list => Listed = list;
        Client.EntryRefused += refusal => Refusals.Add(refusal.Error);
        Client.Connect(userId ?? id, AppInfo.Version, Edition.Main);
        RunUntil(() => Client.IsReady);
    }

    public GameApp App { get; }

    public RoomClient Client { get; }

    /// <summary>The last room list, or null before the first.</summary>
    public IReadOnlyList<RoomListing>? Listed { get; private set; }

    public List<RoomError> Refusals { get; } = [];

    /// <summary>Lets time pass in the apps until the condition holds, delivering what the server says meanwhile.</summary>
    public void RunUntil(Func<bool> condition) => App.RunUntil(() =>
    {
        Client.CatchUpAsync().Wait();
        Client.Service(0);
        return condition();
    });

    /// <summary>Asks for the room list and then for the room by name, and waits for both answers.</summary>
    public void TryToJoin(string room, string? key = null)
    {
        int refusals = Refusals.Count;
        Listed = null;
        Client.RequestRoomList();
        Client.JoinRoom(room, key);
        RunUntil(() => Listed is not null && (Client.Room is not null || Refusals.Count > refusals));
    }

    public void Dispose()
    {
        Client.Dispose();
        _account?.Dispose();
    }
}
