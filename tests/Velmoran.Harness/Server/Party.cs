using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Harness;

/// <summary>Several whole apps on one server. Whatever is done in one of them, time passes in all.</summary>
public sealed class Party : IDisposable
{
    private readonly List<Headless> _apps = [];
    private readonly List<HeadlessDevice> _devices = [];
    private int _seed;

    public TestServer Server { get; } = new();

    /// <summary>Starts the app of a player who has never played.</summary>
    /// <param name="link">The link that the app is opened with.</param>
    /// <param name="hoursAhead">How far the player's time zone is ahead of the others'.</param>
    /// <param name="social">A working social identity.</param>
    /// <param name="edition">The edition's name.</param>
    /// <param name="debug">Whether the debug overlay exists.</param>
    /// <param name="tune">Changes the edition's values once the main scene is built and before it starts.</param>
    /// <param name="server">Another server to play on, which keeps the party's time.</param>
    public GameApp Launch(
        string? link = null,
        int hoursAhead = 0,
        FacebookMaster? social = null,
        string edition = Edition.Main,
        bool debug = false,
        Action<BaseGameSettings>? tune = null,
        TestServer? server = null)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Player", TimeSpan.FromHours(hoursAhead), null, null);
        var time = hoursAhead != 0
            ? new SettableClock(Server.Clock.GetUtcNow()) { Zone = zone }
            : server is null ? null : Server.Clock;
        _devices.Add(new HeadlessDevice());
        var app = Admit(new GameApp(edition, server ?? Server, _devices[^1], ++_seed, time, link, debug, social));
        if (tune is not null)
            app.Runtime.ESceneLoaded += () => tune(app.Get<BaseGameSettings>());
        return app;
    }

    /// <summary>Starts the main edition again on the device of an app that has ended.</summary>
    public GameApp Restart(GameApp ended) => Admit(new GameApp(Edition.Main, Server, ended.Device, ++_seed)).Boot();

    /// <summary>Launches an app, takes it to the menu, connects its social identity and names its player.</summary>
    public GameApp Add(
        string name,
        string? link = null,
        int hoursAhead = 0,
        FacebookMaster? social = null,
        string edition = Edition.Main,
        bool debug = false,
        Action<BaseGameSettings>? tune = null,
        TestServer? server = null)
    {
        var app = Launch(link, hoursAhead, social, edition, debug, tune, server).ReachMenu();
        if (social is not null)
            Connect(app);
        app.Flow.DatabaseMasterRef.ModifyPlayerData(name, app.Player.ImageUrl);
        app.Run(0.5);
        return app;
    }

    public void Dispose()
    {
        try
        {
            foreach (var app in _apps.ToArray())
                app.Dispose();
        }
        finally
        {
            Server.Dispose();
            _devices.ForEach(device => device.Dispose());
        }
    }

    private GameApp Admit(GameApp app)
    {
        app.Company = _apps;
        _apps.Add(app);
        return app;
    }

    private static void Connect(GameApp app)
    {
        app.Flow.DatabaseMasterRef.Login(
            LoginMaster.LoginStartSource.Retry, useFacebookIfPossible: true, useAppleIfPossible: false);
        app.RunUntilPushed(() => !app.Flow.LoginMasterRef.IsBusy && app.Flow.NetworkMessageMasterRef.CanChat);
        app.ReachMenu();
    }
}
