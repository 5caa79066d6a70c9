using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>Runs the boot scene: it readies the backend, and builds the main scene between the loading bar's two stages.</summary>
/// <param name="buildMainScene">Builds the main scene without starting it.</param>
public sealed class SceneLoaderManager(Func<Node> buildMainScene) : Component, INarrowScreenView
{
    public BackendAsyncOperationsLayer BackendAsyncOperationsLayerRef { get; set; } = null!;
    public ScreenSizeMaster LoadingScreenSizeMaster { get; set; } = null!;
    public LoadingSceneView LoadingSceneViewRef { get; set; } = null!;
    public NarrowScreenAspectRatioRect BackgroundImageAspectRatioRectRef { get; set; } = null!;

    public void SetNarrowOrWideScreen(bool isNarrow, float bufferSize) => BackgroundImageAspectRatioRectRef.FitBackground(isNarrow);

    protected override void OnStart()
    {
        BackendAsyncOperationsLayerRef.Init();
        LoadingScreenSizeMaster.CalculateAndUpdateScreens();
        LoadingSceneViewRef.Init();
        StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        var view = LoadingSceneViewRef;
        yield return view.FillBar(0, view.StopPercentage, view.FirstLoadingTime, 1);
        var mainScene = buildMainScene();

        // The time that building took belongs to this frame, not to the second stage.
        yield return null;
        yield return view.FillBar(view.StopPercentage, LoadingSceneView.MostProgress, view.SecondLoadingTime, 1 - view.StopPercentage);
        Runtime.Current.LoadScene(mainScene);
    }
}
