using Velmoran.Game.Foundation;

namespace Velmoran.Game.Scenes;

/// <summary>Starts an edition of the game in the current app.</summary>
public static class Launcher
{
    /// <exception cref="EditionException">There is no such edition, or its values are unusable.</exception>
    public static void Start(LaunchOptions options)
    {
        var settings = Edition.Load(options.Edition, options.Server?.Address);
        if (!settings.HasServer)
            options = options with { Server = null };
        ProfileIdentity.Server = options.Server?.Address;

        Theme.Palette = settings is TambrelGameSettings ? Palette.Bright : Palette.Felt;
        Runtime.Current.LoadScene(BootScene.Build(settings, options));
    }
}
