using System.Runtime.InteropServices;

namespace Velmoran.Desktop;

/// <summary>An app on everything that the desktop gives it: a profile, a log, a window, sound and a server.</summary>
public sealed partial class DesktopApp : IDisposable
{
    private readonly Stack<IDisposable> _owned = new();
    private readonly Options _options;
    private readonly DesktopDevice _device;

    /// <exception cref="StartupException">The profile or the window cannot be opened.</exception>
    public DesktopApp(Options options)
    {
        _options = options;

        // Done on other threads while the profile and the window open, as each takes a while the first time: the first picture
        // also readies the reader of vector art, and the first edition the reader of settings.
        var icon = Task.Run(() => Sprite.Load("app-icon").EncodePng());
        var hasServer = Task.Run(() => HasServer(options.Edition));
        NativeHeap.ReturnLargeBlocks();
        try
        {
            var profile = Own(Profile.Open(options.DataFolder, options.Edition, options.Profile));
            ProfileLog = new ProfileLog(profile.Folder, options.Debug ? Console.Error : null);
            _server = BeginServer(hasServer);
            Window = Own(Window.Open(TitleFor(profile), options.Size, options.WaitForDisplay));
            _device = new DesktopDevice(Window, profile, ProfileLog);
            Runtime = Own(new Runtime(_device, TimeProvider.System, Random.Shared.Next()));
        }
        catch
        {
            Dispose();
            throw;
        }

        var pixels = Window.PixelSize;
        Log.Info($"Started the {options.Edition} edition at {pixels.Width}x{pixels.Height}, drawn by {Window.Renderer.Name}.");
        Runtime.Screen.Resize(pixels.Width, pixels.Height);
        Own(new AudioOutput(Runtime.Mixer));
        Loop = new FrameLoop(Window, Runtime);
        Window.SetIcon(icon.GetAwaiter().GetResult());
        Window.Show();
    }

    public ProfileLog ProfileLog { get; }

    public Window Window { get; }

    public Runtime Runtime { get; }

    public FrameLoop Loop { get; }

    /// <summary>Runs until the window is closed, the game quits or a signal comes, and then closes in order.</summary>
    public void Run()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            Own(PosixSignalRegistration.Create(signal, QuitInOrder));

        Loop.RunUntil(() => _device.QuitRequested);
        Runtime.Quit();
        Log.Info("Closed.");
    }

    public void Dispose()
    {
        while (_owned.TryPop(out var part))
            part.Dispose();
    }

    // Further players' windows say whose they are.
    private static string TitleFor(Profile profile) => profile.IsFirst ? "Velmoran" : $"Velmoran - {profile.Name}";

    // A second signal ends the process the usual way, in case the game hangs.
    private void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !_device.QuitRequested;
        _device.Quit();
    }

    private T Own<T>(T part)
        where T : IDisposable
    {
        _owned.Push(part);
        return part;
    }
}
