/*
 * Builds the widget trees of the about screen and of the rating popup. While building, it stores
 * the widgets that change later in the properties of the two views. AboutView.Init and
 * RateUsView's enabling code use them without building anything, so the tree has to exist before
 * either runs.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>Lays out the about screen and the rating popup.</summary>
internal static class AboutLayout
{
    private const float StarSize = 120;

    public static Widget Screen(AboutView view, Action back, bool canRate)
    {
        var version = Text("", bold: true);
        view.VersionText = version.Translation();
        // With canRate false the reference is null, which AboutView.Init allows for before it
        // activates the button.
        view.RateButton = canRate ? PrimaryButton("rateus", view.OpenRatePopup).Sized(420).Anchored(Anchor.Center) : null;
        return SubScreen(Heading("about"), back, Panel(new Column(Theme.LargeGap)
        {
            Logo(AppInfo.ProductName, 104),
            Body("aboutthegame"),
            version,
            view.RateButton,
            Divider(),
            (view.CopyrightText = Value("", Theme.CaptionSize, Theme.MutedText)),
        }).Padded(Theme.ScreenMargin).Sized(1100).Anchored(Anchor.Center));
    }

    public static Widget RatePopup(RateUsView view) => PopupCard(
        Medallion("emoji/love"),
        view.Close,
        Title("rateus"),
        view.RatingContainer = new Column(Theme.Gap)
        {
            Body("howdoyoulikethegame"),
            new Row().Holding(Enumerable.Range(0, RateUsView.Stars).Select(index => Star(view, index))).Margined(Theme.SmallGap),
            PrimaryButton("rate", view.RateButton).Named("SendRatingButton").Sized(360).Anchored(Anchor.Center),
        },
        view.AddressContainer = new Column(Theme.Gap)
        {
            Body("nobrowseropened"),
            Well(view.AddressText = Value().Named("RatePageAddress")),
            PopupButtons(
                PlainButton("copy", view.CopyAddressPressed, "copy").Named("CopyAddressButton"),
                PrimaryButton("ok", view.Close).Carrying(new WayOut())),
        }.Hidden());

    /// <summary>
    /// The filled star must stay the button's first child, because HoverHandler switches
    /// Children[0]. The empty star is the button's sibling, so it remains when the filled one is
    /// hidden.
    /// </summary>
    private static Widget Star(RateUsView view, int index)
    {
        var button = new Button(() => view.ChooseRating(index)) { Art("star", StarSize) }.Sized(StarSize + Theme.Gap, StarSize);
        // Hovering changes what is lit but not Rating, so leaving can restore the choice: Rating 1
        // lights two stars again.
        button.EPointerEnter += () => view.HoverHandler(index);
        button.EPointerExit += view.MouseExit;
        view.RateUsButtons.Add(button);
        return new Widget { Art("star-empty", StarSize), button.Named($"Star{index + 1}") };
    }
}
