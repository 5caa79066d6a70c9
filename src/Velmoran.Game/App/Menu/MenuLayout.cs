using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>What the menus of all editions share: the splash, and the frame around the cards.</summary>
public static class MenuLayout
{
    private const float LogoTile = 94;
    private const float CardOverhang = 6;

    public static Widget Splash() => new Column(Theme.LargeGap * 2, justify: 0.5f)
    {
        Logo(AppInfo.ProductName, 150),
        new Column(Theme.Gap)
        {
            Spinner().Anchored(Anchor.Center),
            Text("connecting", color: Theme.MutedText).Named("ConnectingText").Carrying(new EllipsisAnimation()),
        },
    }.Named(nameof(MenuScreenName.Splash));

    /// <summary>The logo, the cards and a line of buttons, each with its share of the height under the profile strip.</summary>
    public static Widget MainMenu(BaseMenuView view, Widget? tagline, Stage cards, Row footer)
    {
        view.MenuLogo = Logo(AppInfo.ProductName, LogoTile).Anchored(Anchor.Top, Insets.Symmetric(0, Theme.SmallGap));
        tagline?.Anchored(Anchor.Bottom);
        var logo = new Stage(new Vector2(LogoTile * 12, tagline is null ? 166 : 196)) { view.MenuLogo, tagline };
        return new Column(Theme.LargeGap + Theme.SmallGap)
        {
            new Widget { logo }.Growing(),
            new Widget { cards.Margined(new Insets(Left: CardOverhang, Right: CardOverhang, Bottom: Theme.Gap)) }.Growing(2.9f),
            footer.Sized(height: Theme.ButtonHeight),
        }
            .Padded(new Insets(Theme.ScreenMargin, Theme.StripHeight + Theme.Gap, Theme.ScreenMargin, Theme.LargeGap))
            .Named(nameof(MenuScreenName.MainMenu));
    }

    public static PushButton ScreenButton(BaseMenuView view, string key, string icon, MenuScreenName screen) =>
        PlainButton(key, () => view.SetCurrentScreen(screen), icon);

    /// <summary>Tiles held like a hand of cards, the middle one in front.</summary>
    public static Widget Fan(float tileWidth, params Sprite[] faces)
    {
        var tiles = faces.Select((face, index) => Tile(face, tileWidth).Anchored(Anchor.Center).With(tile =>
        {
            float offset = index - ((faces.Length - 1) / 2f);
            tile.Position = new Vector2(offset * 0.86f, (Math.Abs(offset) * 0.2f) - 0.1f) * tileWidth;
            tile.Rotation = offset * 14;
        }));
        return new Widget().Holding(tiles.OrderByDescending(tile => Math.Abs(tile.Rotation)));
    }
}
