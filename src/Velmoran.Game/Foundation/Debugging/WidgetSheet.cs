using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Foundation;

/// <summary>Every kind of widget of the kit on one screen, with letters of every script, so that a look can be judged at a glance.</summary>
/// <remarks>The gallery takes its picture; with the debug overlay a developer opens it in the window, at any size.</remarks>
public static class WidgetSheet
{
    private const string Letters = "Zażółć gęślą jaźń · Şu güzel çiğ İğne · 다람쥐 쳇바퀴 · 天地玄黄";
    private const string Hebrew = "דג סקרן שט בים מאוכזב ולפתע מצא חברה נחמדה, והם שיחקו יחד עד הערב · مرحبا بالعالم";

    /// <param name="close">What the cross in the corner does; without it there is none.</param>
    public static Backdrop Build(Action? close = null) => new Backdrop(Theme.Palette.Backdrop)
    {
        new Column(Theme.LargeGap)
        {
            Logo("Velmoran", 92),
            new Row(Theme.LargeGap) { Panel(Controls()).Growing(), Panel(Texts()).Growing() }.Growing(),
        }.Padded(Theme.ScreenMargin),
        close is null ? null : CloseCross(close, Theme.ScreenMargin).Named("CloseButton"),
    }.Named(nameof(WidgetSheet)).With(sheet => sheet.BlocksPointer = true);

    private static Column Controls()
    {
        var badged = PlainButton("languagename", icon: "globe");
        AddBadge(badged, new NotificationIconView()).UpdateNotification(3);
        return new Column(Theme.Gap)
        {
            new Row(Theme.Gap) { PrimaryButton("languagename").Growing(), ConfirmButton("languagename").Growing(), DangerButton("languagename").Growing() },
            new Row(Theme.Gap) { badged.Growing(), PrimaryButton("languagename").With(b => b.SetInteractable(false)).Growing(), IconButton("settings") },
            new Row(Theme.Gap) { new Switch { IsOn = true }, new Switch(), Field().With(field => field.Text = "שלום Alex").Growing() },
            new Row(Theme.Gap) { new ProgressBar(Theme.GreenFill) { Progress = 0.6f, Height = 24, Grow = 1 }, new LevelStar(64) { Level = 12 }, Spinner() },
            new Row().Holding([.. Enumerable.Range(0, 4).Select(color => Tile(TileArt.Face(color, 7 + (2 * color)), 100)), Tile(TileArt.Joker, 100)]),
            new Grid(6, Theme.SmallGap).Holding(
                Enumerable.Range(1, 6).Select(n => Avatar(100).With(avatar => avatar.Sprite = Sprite.Load($"avatars/m{n:00}")))),
        };
    }

    private static Column Texts() => new(Theme.SmallGap)
    {
        Value("Heading", Theme.HeadingSize),
        Sample("Plain, <b>bold</b>, <color=#ffd867>gold</color>, <size=42>large</size> and 1,500 <sprite=0>"),
        Sample(Letters),
        Sample(RTLHelper.GetRTLString(Hebrew, false)),
        Divider(),
        Well(Scroll(new Column(Theme.SmallGap).Holding(Enumerable.Range(1, 12).Select(n =>
            new Box(n == 2 ? Theme.MarkedRow : Theme.ListRow) { Value($"Row {n}") }.Sized(height: 64))))).Growing(),
    };

    private static Label Sample(string text) => new(text, Theme.BodySize) { Color = Theme.Text, Wraps = true };
}
