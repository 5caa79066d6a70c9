using Velmoran.Game.Backend;
using Velmoran.Online;

namespace Velmoran.Game.Scenes;

/// <summary>What the program decides before the game starts.</summary>
public sealed record LaunchOptions
{
    public string Edition { get; init; } = Foundation.Edition.Main;

    /// <summary>Where the server is. Without one, and in editions that have none, no socket is ever opened.</summary>
    public ServerLocator? Server { get; init; }

    /// <summary>Whether the debug overlay exists.</summary>
    public bool Debug { get; init; }

    /// <summary>The link that the program was opened with.</summary>
    public string? Link { get; init; }

    /// <summary>Whether the server that <see cref="Link"/> names has been looked for, and <see cref="Server"/> chosen.</summary>
    public bool IsLinkServerChosen { get; init; }

    /// <summary>A server that <see cref="Link"/> names, other than <see cref="Server"/>, where none of ours answered.</summary>
    public Uri? SilentLinkServer { get; init; }

    /// <summary>A working social identity. Without one, the controls that need it are left out.</summary>
    public FacebookMaster? SocialIdentity { get; init; }

    /// <summary>A working Apple identity. Without one, its controls are left out.</summary>
    public AppleAuthMaster? AppleIdentity { get; init; }
}
