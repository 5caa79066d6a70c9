using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>Lays out the rules screen and the examples that its texts name.</summary>
internal static class RulesLayout
{
    private const float TextWidth = 1400;
    private const float TileWidth = 76;
    private const float PictureHeight = 140;
    private const float PlaceholderSize = 115;

    /// <summary>
    /// Sets stand apart by "|". A tile is its colour (black k, blue b, yellow y, red r) and number, or "*" for the joker; "+"
    /// marks one that comes from the rack. The other words are icons.
    /// </summary>
    private static readonly Dictionary<string, string> Examples = new()
    {
        ["run"] = "b3 b4 b5 b6 | check | r12 r13 r1 | close",
        ["group"] = "k8 r8 y8 | check | b5 b5 r5 | close",
        ["opening"] = "r4 r5 r6 | k5 b5 y5 | check",
        ["extend"] = "y7 y8 y9 | right | y7 y8 y9 +y10",
        ["borrow"] = "k4 b4 y4 r4 | right | k4 b4 y4 | r4 +r5 +r6",
        ["split"] = "b4 b5 b6 b7 b8 | right | b4 b5 b6 | +b6 b7 b8",
        ["joker"] = "k5 * k7 | right | k5 +k6 k7 | +r9 +b9 *",
        ["pair"] = "r4 r5 | check | b1 b2 b3 | check",
        ["wrong"] = "r4 b5 | close | y2 y4 | close",
        ["same"] = "k7 y7 r7 | check",
        ["star"] = "r2 * r4",
    };

    public static Widget Screen(BaseGameRulesView view, Action back, bool centred)
    {
        view.GameRulesText = new Label(fontSize: Theme.BodySize) { Color = Theme.Text, Wraps = true, LineSpacing = 1.1f };
        view.Images.AddRange(Examples.Select(example => Example(example.Value, centred).Named(example.Key).Hidden()));
        var page = new Widget { view.GameRulesText }.Holding(view.Images).Sized(TextWidth).Anchored(Anchor.Top);
        view.ScrollRectRef = Scroll(page);
        view.LTRTopButton = IconButton("up", view.TopButton).Anchored(Anchor.BottomRight, Theme.Gap);
        view.RTLTopButton = IconButton("up", view.TopButton).Anchored(Anchor.BottomLeft, Theme.Gap).Hidden();
        view.UpArrow = new Widget { view.LTRTopButton, view.RTLTopButton }.With(buttons => buttons.Alpha = 0);
        return SubScreen(Heading("rules"), back, Panel(new Widget { view.ScrollRectRef, view.UpArrow }).Padded(Theme.Gap));
    }

    /// <summary>In the rules only headings are bold.</summary>
    public static string StyleHeadings(string text) =>
        text.Replace("<b>", $"<size={Theme.TitleSize}><color={Theme.Gold.ToHex()}><b>").Replace("</b>", "</b></color></size>");

    /// <summary>Makes a placeholder invisible, and its line as high as a picture.</summary>
    public static string AsRoomForPicture(string placeholder) =>
        $"<size={PlaceholderSize}><color={Color.Clear.ToHex()}>{placeholder}</color></size>";

    private static Row Example(string sets, bool centred) =>
        new Row(Theme.Gap).Holding(sets.Split(" | ").Select(Set))
            .Sized(centred ? TextWidth : null, PictureHeight + Theme.SmallGap);

    private static Widget Set(string set) => set switch
    {
        "check" => Icon(set, color: Theme.Green).Margined(new Insets(Right: Theme.LargeGap)),
        "close" => Icon(set, color: Theme.DangerText).Margined(new Insets(Right: Theme.LargeGap)),
        "right" => Icon(set),
        _ => new Row().Holding(set.Split(' ').Select(ExampleTile)).Anchored(Anchor.Center),
    };

    private static Widget ExampleTile(string tile) => tile switch
    {
        "*" => Tile(TileArt.Joker, TileWidth),
        ['+', .. var rest] => new Box(Theme.FromRackMark) { ExampleTile(rest) }.Padded(3).Anchored(Anchor.Center),
        _ => Tile(TileArt.Face("kbyr".IndexOf(tile[0]), int.Parse(tile[1..])), TileWidth),
    };
}
