using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Velmoran.Desktop;

/// <summary>The desktop machine as the engine sees it: a window, a profile and its log.</summary>
internal sealed class DesktopDevice(Window window, Profile profile, ProfileLog log) : IDevice
{
    private volatile bool _quitRequested;

    public string DataFolder => profile.Folder;

    public ReadOnlyMemory<byte> Secret => profile.Secret;

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => WarnUnless(SDL_SetClipboardText(value), "The clipboard did not take the text");
    }

    /// <summary>Any thread may ask to quit.</summary>
    public bool QuitRequested => _quitRequested;

    // SDL passes the address to the system's opener as one argument, with no shell between.
    public void OpenInBrowser(Uri address) => WarnUnless(SDL_OpenURL(address.AbsoluteUri), "The browser could not be opened");

    public void RequestAttention() => window.RequestAttention();

    public void KeepAwake() => SDL_DisableScreenSaver();

    public void SetTextInputArea(Rect? area) => window.SetTextInputArea(area);

    public void WriteLog(LogEntry entry) => log.Write(entry);

    public void Quit() => _quitRequested = true;

    private static void WarnUnless(bool succeeded, string failure)
    {
        if (!succeeded)
            Log.Warning($"{failure}: {SDL_GetError()}");
    }
}
