namespace Velmoran.Game.Foundation;

/// <summary>Puts text on the system's clipboard.</summary>
public static class CopyToClipboardHelper
{
    public static void CopyToClipboard(string text) => Device.Current.Clipboard = text;
}
