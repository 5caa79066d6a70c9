namespace Velmoran.Engine;

/// <summary>What the engine asks of the machine that it runs on. The desktop program and the harness each provide one.</summary>
public interface IDevice
{
    /// <summary>The profile's own folder, which exists and may be written.</summary>
    string DataFolder { get; }

    /// <summary>The profile's 256 random bits, from which every identity is derived. Never shown, logged or sent.</summary>
    ReadOnlyMemory<byte> Secret { get; }

    string Model { get; }

    string OperatingSystem { get; }

    string Clipboard { get; set; }

    /// <summary>Opens a page in the system's browser. Game code calls <see cref="Device.OpenAddress"/>, which checks it.</summary>
    void OpenInBrowser(Uri address);

    /// <summary>Asks for the player's attention when the window is not focused.</summary>
    void RequestAttention();

    /// <summary>Keeps the screen from going to sleep.</summary>
    void KeepAwake();

    /// <summary>Turns text input on for a field at these window pixels, or off with null.</summary>
    void SetTextInputArea(Rect? area);

    /// <summary>Any thread may call this.</summary>
    void WriteLog(LogEntry entry);

    /// <summary>Asks the program to close once this frame has ended.</summary>
    void Quit();
}
