using System.Collections;

namespace Velmoran.Game.App;

/// <summary>The boot scene's loading bar, which fills in two stages.</summary>
public sealed class LoadingSceneView : Component
{
    /// <summary>The bar never claims to be done: the main scene takes its place instead.</summary>
    public const float MostProgress = 0.99f;

    private const float LeastBarWidth = 0.08f;

    public Label LoadingText { get; set; } = null!;

    /// <summary>Its right anchor shows the progress.</summary>
    public Widget LoadingBar { get; set; } = null!;

    public Widget LoadingBarFlare { get; set; } = null!;

    public float FirstLoadingTime { get; init; } = 1;

    public float SecondLoadingTime { get; init; } = 1;

    /// <summary>Where the first stage stops, from 0 to 1.</summary>
    public float StopPercentage { get; init; } = 0.65f;

    public void Init()
    {
        LoadingBarFlare.Alpha = 0;
        LoadingBar.Anchor = Anchor.LeftEdge;
        ShowPercentage(0);
    }

    public void SetProgress(float progressValue)
    {
        float progress = Math.Min(progressValue, MostProgress);
        LoadingBar.Anchor = new Anchor(0, 0, Math.Max(progress, LeastBarWidth), 1);
        LoadingBarFlare.Alpha = Math.Min(progress / StopPercentage, 1);
        ShowPercentage(progress);
    }

    /// <summary>Runs one stage. The bar gains <paramref name="ratioOfTotalTime"/> of the stage's end value.</summary>
    public IEnumerator FillBar(float fromPercentage, float toPercentage, float loadingTime, float ratioOfTotalTime)
    {
        ShowPercentage(fromPercentage);
        for (float start = Clock.Time; Clock.Time - start <= loadingTime;)
        {
            SetProgress(fromPercentage + (ratioOfTotalTime * toPercentage * (Clock.Time - start) / loadingTime));
            yield return null;
        }

        ShowPercentage(toPercentage);
    }

    private void ShowPercentage(float progress) => LoadingText.Text = $"{progress * 100:00}%";
}
