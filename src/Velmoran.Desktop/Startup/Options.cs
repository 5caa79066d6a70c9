using System.Drawing;

namespace Velmoran.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options
{
    /// <summary>The user's usual place for an application's data.</summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Velmoran");

    public string Edition { get; init; } = Game.Foundation.Edition.Main;

    /// <summary>Null takes the first profile that no other window has open.</summary>
    public string? Profile { get; init; }

    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>Null uses the server on this machine, and hosts it when none answers.</summary>
    public Uri? Server { get; init; }

    /// <summary>Null fits the window to the display.</summary>
    public Size? Size { get; init; }

    public bool Debug { get; init; }

    /// <summary>Whether showing a picture waits for the display's next refresh. Only a measurement wants it not to.</summary>
    public bool WaitForDisplay { get; init; } = true;

    /// <summary>The invitation link that the game was opened with.</summary>
    public string? Link { get; init; }
}
