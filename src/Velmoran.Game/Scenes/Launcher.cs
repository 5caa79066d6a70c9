using Velmoran.Game.Foundation;
using Velmoran.Online;

namespace Velmoran.Game.Scenes;

/// <summary>Starts an edition of the game in the current app.</summary>
public static class Launcher
{
    /// <exception cref="EditionException">There is no such edition, or its values are unusable.</exception>
    public static void Start(LaunchOptions options)
    {
        var settings = Edition.Load(options.Edition, options.Server?.Address);
        if (!settings.HasServer)
            options = options with { Server = null };

        var linked = ChooseLinkServer(options);
        if (linked.Server != options.Server)
            settings = Edition.Load(linked.Edition, linked.Server?.Address);
        options = linked;
        ProfileIdentity.Server = options.Server?.Address;

        Theme.Palette = settings is TambrelGameSettings ? Palette.Bright : Palette.Felt;
        Runtime.Current.LoadScene(BootScene.Build(settings, options));
    }

    /// <summary>
    /// Starts again on a server that a link names and that answers, and follows the link there, as a window opened with the link
    /// would: nothing of the game that ran before is kept but what the device stores.
    /// </summary>
    /// <remarks>It destroys the running scene, so it is called between frames, never in a frame of that scene's components.</remarks>
    public static void Reopen(LaunchOptions options, Uri server, string link)
    {
        Runtime.Current.BeginAnew();
        Start(options with { Server = new ServerLocator(server), Link = link, IsLinkServerChosen = true, SilentLinkServer = null });
    }

    /// <summary>
    /// Plays on the server that the opened link names, as it is that server's table, when one of ours answers there. The player
    /// is that server's own account of the profile, as on any other server. Without a server nothing is looked for.
    /// </summary>
    /// <remarks>It waits for that server's answer, for <see cref="LinkedServer.ProbeTime"/> at most.</remarks>
    public static LaunchOptions ChooseLinkServer(LaunchOptions options)
    {
        if (options.IsLinkServerChosen || options.Server is not { } current
            || LinkedServer.Elsewhere(options.Link, current.Address) is not { } named)
            return options with { IsLinkServerChosen = true };

        return LinkedServer.AnswersAsync(named).GetAwaiter().GetResult()
            ? options with { IsLinkServerChosen = true, Server = new ServerLocator(named) }
            : options with { IsLinkServerChosen = true, SilentLinkServer = named };
    }
}
