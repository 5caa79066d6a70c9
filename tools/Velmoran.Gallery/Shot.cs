namespace Velmoran.Gallery;

/// <summary>One picture of the gallery.</summary>
/// <param name="Name">Its file name, without the extension.</param>
/// <param name="Stage">Takes a game that has just reached its menu to what is to be shown.</param>
internal sealed record Shot(string Name, Action<GameApp> Stage)
{
    /// <summary>The editions that have this screen; by default all.</summary>
    public string[]? Editions { get; init; }

    /// <summary>Whether staging begins with the launch, before the menu.</summary>
    public bool FromLaunch { get; init; }

    /// <summary>Whether the game is given a server.</summary>
    public bool Online { get; init; }

    /// <summary>Whether the game has a social network to connect to.</summary>
    public bool Social { get; init; }

    /// <summary>Whether the game has its debug overlay.</summary>
    public bool Debug { get; init; }

    /// <summary>The seconds that animations get to settle before the picture is taken.</summary>
    public double Settle { get; init; } = 1.2;
}
