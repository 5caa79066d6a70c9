/*
 * Builds the boot screen and gives LoadingSceneView the bar, flare and label that it then updates
 * as loading proceeds.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>The game's name over the loading bar. It has no words, because the languages are not loaded yet.</summary>
internal static class LoadingSceneLayout
{
    private const float BarWidth = 760;
    private const float BarHeight = 32;
    private const float FlareSize = 150;

    /// <summary>
    /// The flare's right inset is (32 - 150) / 2 = -59, so it reaches 59 past the bar's end. Its
    /// centre then lies 16 inside, half the bar's height, and moves along as the bar's right anchor
    /// grows.
    /// </summary>
    public static Widget Build(LoadingSceneView view, string title) => new Column(Theme.LargeGap, justify: 0.5f)
    {
        Logo(title, tileWidth: 132).Margined(new Insets(Bottom: Theme.LargeGap)),
        new Box(Theme.Pill)
        {
            (view.LoadingBar = new Box(new BoxStyle(Theme.GoldFill, BoxStyle.Round))
            {
                (view.LoadingBarFlare = Art("glow", FlareSize).Floating(Anchor.Right, new Insets(Right: (BarHeight - FlareSize) / 2))),
            }),
        }.Sized(BarWidth, BarHeight).Anchored(Anchor.Center),
        (view.LoadingText = Value(color: Theme.MutedText)),
    };
}
