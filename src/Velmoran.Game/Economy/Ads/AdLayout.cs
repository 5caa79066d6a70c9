/*
 * Builds the house ad and the demo ad from one Frame, which takes a tag, a closing action, a
 * picture and a footer. The house ad's footer is a button to learn more, the demo ad's a countdown
 * with text and bar. While building, both methods store on the view the widgets that it changes
 * later. The result starts out inactive, so the ad is not seen until it is activated.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Economy;

/// <summary>The two kinds of ad, in one frame: a tag that says what it is, a cross, the picture, and a line below it.</summary>
internal static class AdLayout
{
    private static readonly Vector2 DemoSize = new(1280, 720);

    /// <summary>
    /// The picture is created empty and kept on the view, which can then put in the ad to be shown.
    /// </summary>
    public static Widget HouseAd(HouseAdView view) => Frame(
        "advertisement",
        view.CloseAd,
        view.AdPicture = new Picture { CornerRadius = Theme.PanelRadius },
        view.LearnMoreButton = PrimaryButton("learnmore", HouseAdView.LearnMorePressed));

    /// <summary>
    /// Closing goes through ClosePressed on the view, and the whole countdown column is stored
    /// besides its text and bar, so it can be switched as one.
    /// </summary>
    public static Widget DemoAd(DemoAdView view) => Frame(
        "demoad",
        view.ClosePressed,
        new Stage(DemoSize) { DemoPicture() },
        view.Countdown = new Column(Theme.SmallGap)
        {
            (view.CountdownText = Text("", bold: true)),
            new Box(Theme.Rim, BoxStyle.Round) { (view.CountdownBar = new ProgressBar(Theme.GoldFill)) }
                .Padded(Theme.RimWidth)
                .Sized(height: 24),
        }.Sized(640));

    /// <summary>
    /// Draws the placeholder from the game's own art and texts, so it needs no downloaded picture.
    /// The rays are faint and come first, which puts them behind the text.
    /// </summary>
    private static Box DemoPicture() => new Box(Theme.DemoAd)
    {
        Art("rays", 700).Floating(Anchor.Center).With(rays => rays.Alpha = 0.25f),
        new Column(Theme.Gap, justify: 0.5f)
        {
            Logo(AppInfo.ProductName, 84),
            Art("mascot", 300).Anchored(Anchor.Center),
            Heading("demoad").Colored(Theme.Gold),
            Body("demoadexplanation"),
        },
    }.Padded(Theme.LargeGap);

    /// <summary>
    /// The modal and the cross get the same closing action, so both ways out run the same code. The
    /// box blocks the pointer to keep presses from reaching the screen below.
    /// </summary>
    private static Box Frame(string tagKey, Action close, Widget picture, Widget footer) =>
        new Box(Theme.AdSurround) { Active = false, BlocksPointer = true, Padding = Theme.LargeGap }
            .Carrying(new Modal(close))
            .Holding(new Column(Theme.Gap)
            {
                new Widget
                {
                    // The tag and the cross sit at opposite ends, and each carries its own
                    // ReadingSide.
                    new Box(Theme.ListRow) { Text(tagKey, Theme.CaptionSize, Theme.MutedText, bold: true) }
                        .Padded(Insets.Symmetric(Theme.Gap, Theme.SmallGap))
                        .Anchored(Anchor.Left)
                        .Carrying(new ReadingSide()),
                    IconButton("close", close).Named("CloseAdButton").Anchored(Anchor.Right).Carrying(new ReadingSide()),
                }.Sized(height: Theme.ButtonHeight),
                new Widget { picture }.Growing(),
                new Widget { footer.Anchored(Anchor.Center) }.Sized(height: Theme.ButtonHeight),
            });
}
