using Velmoran.Game.Foundation;
using Velmoran.Game.Scenes;
using Velmoran.Online;
using Velmoran.Protocol;

namespace Velmoran.Desktop;

public sealed partial class DesktopApp
{
    private readonly Task<ServerLocator?> _server;

    /// <summary>What hosts the server on this machine when nobody else does, unless the game was given another server.</summary>
    public LocalServerProcess? LocalServer { get; private set; }

    /// <summary>Loads the game's first scene. Until then the app is empty.</summary>
    /// <exception cref="EditionException">One of the edition's values is unusable.</exception>
    public void StartGame()
    {
        var options = Launcher.ChooseLinkServer(new LaunchOptions
        {
            Edition = _options.Edition,
            Server = _server.GetAwaiter().GetResult(),
            Debug = _options.Debug,
            Link = _options.Link,
        });
        Launcher.Start(options with { Server = options.Server is { } server ? UseServer(server) : null });
    }

    // Begun before the window opens, on another thread, a local server is usually up by the time that the game logs in.
    private Task<ServerLocator?> BeginServer(Task<bool> hasServer)
    {
        // Made here, so that it is stopped in its place among the other parts; it starts nothing until it is asked to.
        var local = _options.Server is null ? HostWhenNoneAnswers() : null;
        return Task.Run(async () =>
        {
            if (!await hasServer.ConfigureAwait(false))
                return null;

            var server = local ?? new ServerLocator(_options.Server!);

            // A link to a table elsewhere will most likely be played there, and then nothing is to be hosted here.
            if (LinkedServer.Elsewhere(_options.Link, server.Address) is null)
                _ = server.WaitForStartAsync();
            return server;
        });
    }

    // An unusable edition is told when the game starts.
    private static bool HasServer(string edition)
    {
        try
        {
            return Edition.Load(edition).HasServer;
        }
        catch (EditionException)
        {
            return false;
        }
    }

    private ServerLocator UseServer(ServerLocator server)
    {
        if (server.IsExposed)
            Log.Warning($"{server.Address.Authority} is reached by plain http: anyone on the way can read what is sent.");
        Web.UseHandler(server.CreateHandler());
        Runtime.Track(server.WaitForStartAsync(), static start => start.GetAwaiter().GetResult());
        return server;
    }

    private ServerLocator HostWhenNoneAnswers()
    {
        LocalServer = Own(new LocalServerProcess(
            new Uri(ServerRoutes.DefaultAddress),
            _options.ServerFolder,
            warning => ProfileLog.Write(new LogEntry(LogLevel.Warning, warning))));
        return new ServerLocator(LocalServer.Address, LocalServer.EnsureRunningAsync);
    }
}
