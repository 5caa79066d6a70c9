namespace Velmoran.Engine;

/// <summary>The machine that the current app runs on.</summary>
public static class Device
{
    public static IDevice Current => Runtime.Current.Device;

    /// <summary>Opens an http or https address in the browser and refuses any other.</summary>
    public static void OpenAddress(string address)
    {
        if (Web.TryParse(address, out var uri))
            Current.OpenInBrowser(uri);
        else
            Log.Warning($"Not a web address, so not opened: {address}");
    }
}
