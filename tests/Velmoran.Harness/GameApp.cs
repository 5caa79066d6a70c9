using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Scenes;

namespace Velmoran.Harness;

/// <summary>The whole game, started from its real scenes as the desktop program starts it, and driven as a player would.</summary>
public sealed partial class GameApp : Headless
{
    /// <param name="edition">The edition's name.</param>
    /// <param name="server">The server to play on, whose clock the app shares; without one, none answers.</param>
    /// <param name="device">The device of an earlier run, for a restart.</param>
    /// <param name="seed">The seed of the app's random source; players at one table need different ones.</param>
    /// <param name="time">The clock of an earlier run, when there is no server to keep it.</param>
    /// <param name="link">The link that the program is opened with.</param>
    /// <param name="debug">Whether the debug overlay exists.</param>
    /// <param name="social">A working social identity.</param>
    /// <param name="window">The window's size in pixels from the start, as a command line can give it.</param>
    public GameApp(
        string edition = Edition.Main,
        TestServer? server = null,
        HeadlessDevice? device = null,
        int seed = 1,
        SettableClock? time = null,
        string? link = null,
        bool debug = false,
        FacebookMaster? social = null,
        (int Width, int Height)? window = null)
        : base(seed, device, time ?? server?.Clock)
    {
        Server = server;
        if (window is var (width, height))
            Screen.Resize(width, height);
        Runtime.ESceneLoaded += SceneLoaded;
        Launcher.Start(new() { Edition = edition, Server = server?.Locator, Link = link, Debug = debug, SocialIdentity = social });
    }

    public TestServer? Server { get; }
}
