/*
 * Runs a server and launches apps against it, with each app's backend client wrapped so that a
 * test can lose or replace single answers. NewPlayer creates a device and an app on it; Restart
 * disposes an app and launches another on the same device. Callers must go on with the app that
 * Restart returns. Time comes from the server's clock, which tests move forward, and the app has
 * to run afterwards to notice.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Competitions;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;
using Velmoran.Tests.Backend;
using Velmoran.Tests.Server;

namespace Velmoran.Tests.Competitions;

/// <summary>Gives each test a server, and whole apps whose line to it can be broken.</summary>
public abstract class TournamentTest : IDisposable
{
    protected const string BestOf5 = "BestOf5Competition";

    /// <summary>
    /// Restarted apps stay listed after Restart has disposed them, so their Dispose is called a
    /// second time at the end. The count also gives each launch its own seed.
    /// </summary>
    private readonly List<GameApp> _apps = [];
    private readonly List<HeadlessDevice> _devices = [];

    protected TestServer Server { get; } = new();

    public void Dispose()
    {
        _apps.ForEach(app => app.Dispose());
        _devices.ForEach(device => device.Dispose());
        Server.Dispose();
    }

    protected static PhasedCompetitionUserModel Record(GameApp app) =>
        app.Get<VelmBestOf5CompetitionBackendManager>().PhasedCompetitionUserData;

    protected static bool IsOpen(GameApp app, BasePopupView.PopupName popup) => app.Flow.PopupViewRef.IsPopupOpen(popup);

    protected static void SetCoins(GameApp app, int coins)
    {
        app.Get<DatabaseMaster>().ModifyXPScoreAndCoins(0, 0, coins - app.Player.GoldCoins);
        app.Run(0.5);
    }

    /// <summary>Presses the left button of the open popup, which joins, confirms or leads to the leaderboard.</summary>
    protected static void Confirm(GameApp app)
    {
        app.ClickWhenReady(nameof(BasePopupView.PopupTemplateLeftButton));
        app.Run(0.5);
    }

    protected static void AskForStatus(GameApp app)
    {
        app.Get<BaseCompetitionMaster>().GetCompetitionStatus();
        app.Run(0.5);
    }

    /// <summary>
    /// The cast holds because Launch puts the wrapper in place; an app built elsewhere has none.
    /// </summary>
    private protected static UnreliableClient Line(GameApp app) => (UnreliableClient)Layer(app).BackendClientRef;

    /// <summary>A new player in the main menu with 5,000 coins, which is the level with a fee of 500.</summary>
    protected GameApp NewPlayer(FacebookMaster? social = null)
    {
        _devices.Add(new HeadlessDevice());
        var app = Launch(_devices[^1], social);
        SetCoins(app, 5000);
        return app;
    }

    protected GameApp Restart(GameApp app, bool wipeStorage = false)
    {
        // Lets writes still under way finish before the app quits.
        app.Run(0.5);
        if (wipeStorage)
            Preferences.Current.DeleteAll();
        app.Runtime.Quit();
        app.Dispose();
        return Launch(app.Device);
    }

    protected GameApp SecondDeviceOf(GameApp first)
    {
        var second = NewPlayer();
        // Task.Run takes the awaits off the test's synchronization context, where blocking on them
        // could deadlock.
        Task.Run(async () =>
        {
            using Client kept = await SignIn(first), joining = await SignIn(second);
            await joining.Adopt(kept);
        }).GetAwaiter().GetResult();
        // The second device now belongs to the first one's account, but its storage still
        // describes its own player, so it is wiped to load the shared record.
        return Restart(second, wipeStorage: true);
    }

    /// <summary>Lets the app sleep until the next day's phase has been running for a while.</summary>
    protected void SleepIntoNextDay(GameApp app)
    {
        // 25 hours after today's midnight is 01:00 UTC tomorrow, whatever the time is now: both
        // 12:00 and 23:00 lead there.
        Server.Clock.SetUtcNow(new DateTimeOffset(Server.Clock.GetUtcNow().Date.AddHours(25), TimeSpan.Zero));
        app.Run(1);
    }

    private static BackendAsyncOperationsLayer Layer(GameApp app) =>
        app.Runtime.Root.ComponentsBelow<BackendAsyncOperationsLayer>().Single();

    private async Task<Client> SignIn(GameApp app)
    {
        var device = new DeviceIdentity(app.Device.Secret.Span, Server.Address);
        var client = new Client(Server.CreateBackendClient(device), device);
        await client.Backend.SignInAsync(device.SignInName, device.Password);
        await client.FetchRecord();
        return client;
    }

    private GameApp Launch(HeadlessDevice device, FacebookMaster? social = null)
    {
        var app = new GameApp(server: Server, device: device, seed: _apps.Count + 1, social: social);
        _apps.Add(app);
        // Wrapped before the menu is reached, so the calls made during start-up after this point
        // are recorded too.
        Layer(app).BackendClientRef = new UnreliableClient(Layer(app).BackendClientRef);
        app.ReachMenu().Run(0.5);
        return app;
    }
}
