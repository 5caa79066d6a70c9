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

    /// <summary>Where the profiles are.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>
    /// Where the local server keeps its database when this window hosts it. Every window on the machine uses the one server at
    /// the local address, whatever its own data folder, so its database has one place for the user: were it in each window's
    /// folder, whichever window happened to host would serve accounts that the others don't have.
    /// </summary>
    public string ServerFolder { get; init; } = DefaultServerFolder;

    /// <summary>Where the local server keeps its database, whoever hosts it.</summary>
    public static string DefaultServerFolder => Path.Combine(DefaultDataFolder, "server");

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
