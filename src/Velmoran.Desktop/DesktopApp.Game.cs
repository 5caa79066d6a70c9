using Velmoran.Game.Foundation;
using Velmoran.Game.Scenes;
using Velmoran.Online;
using Velmoran.Server;

namespace Velmoran.Desktop;

public sealed partial class DesktopApp
{
    /// <summary>Loads the game's first scene. Until then the app is empty.</summary>
    /// <exception cref="EditionException">One of the edition's values is unusable.</exception>
    public void StartGame() => Launcher.Start(new LaunchOptions
    {
        Edition = _options.Edition,
        Server = Edition.Load(_options.Edition).HasServer ? LocateServer() : null,
        Debug = _options.Debug,
        Link = _options.Link,
    });

    private ServerLocator LocateServer()
    {
        var server = _options.Server is { } address ? new ServerLocator(address) : HostWhenNoneAnswers();
        if (server.IsExposed)
            Log.Warning($"{server.Address.Authority} is reached by plain http: anyone on the way can read what is sent.");
        Web.UseHandler(server.CreateHandler());

        // Begun now, on another thread, a local server is usually up by the time that the game logs in.
        Runtime.Track(server.WaitForStartAsync(), static start => start.GetAwaiter().GetResult());
        return server;
    }

    // All profiles share the folder, so the accounts are the same whichever window happens to host.
    private ServerLocator HostWhenNoneAnswers()
    {
        string folder = Path.Combine(_options.DataFolder, "server");
        var local = Own(new LocalServer(folder, warning => ProfileLog.Write(new LogEntry(LogLevel.Warning, warning))));
        return new ServerLocator(local.Address, local.EnsureRunningAsync);
    }
}
