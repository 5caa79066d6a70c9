using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Online;
using Velmoran.Protocol;

namespace Velmoran.Game.Scenes;

/// <summary>Builds the small scene that is shown while the main one loads.</summary>
internal static class BootScene
{
    public static Widget Build(VelmGameSettings settings, LaunchOptions options)
    {
        // Read while the loading bar runs, so that the main scene finds its texts ready.
        var tables = TranslateUtil.GameTables.Where(table => settings.SupportedLanguages.Contains(table.Language));
        LanguageData.ReadEarly(tables.Select(table => table.File));

        // Beside the scene, not in it, because it outlives the change of scene. A start on another server replaces the one before.
        foreach (var former in Runtime.Current.Root.ComponentsBelow<BackendAsyncOperationsLayer>().ToList())
        {
            former.BackendClientRef.Dispose();
            former.Node.Destroy();
        }

        var backend = new BackendAsyncOperationsLayer { BackendClientRef = CreateBackendClient(settings, options) };
        Runtime.Current.Root.Add(new Node(nameof(BackendAsyncOperationsLayer)) { backend });

        var view = new LoadingSceneView { FirstLoadingTime = 0.35f, SecondLoadingTime = 0.25f };
        var picture = LoadingSceneLayout.Build(view, AppInfo.ProductName).Carrying(view);
        var screenSize = new ScreenSizeMaster();
        var loader = new SceneLoaderManager(() => new MainScene(settings, options, backend).Build())
        {
            BackendAsyncOperationsLayerRef = backend,
            LoadingScreenSizeMaster = screenSize,
            LoadingSceneViewRef = view,
            BackgroundImageAspectRatioRectRef = new NarrowScreenAspectRatioRect(picture),
        };
        screenSize.NarrowScreenViews.Add(loader);
        return new Widget(nameof(BootScene)) { new Backdrop(Theme.Palette.Backdrop), picture, screenSize, loader };
    }

    private static IBackendClient CreateBackendClient(VelmGameSettings settings, LaunchOptions options) => options.Server is { } server
        ? new HttpBackendClient(server, ProfileIdentity.For(server.Address, settings.LocalStorageVersion).DeviceIdentifier, settings.BundleID)
        : new NoServerBackendClient();
}
