/*
 * Builds the shop screen's widget tree and hands the view every piece it later drives. Build
 * registers the tile factories for ShopView.AddTile to call, then lays out three sibling states:
 * loading, error and content. Shelf makes the scrolling row that the tiles are inserted into,
 * while EnergyCard stands in when the economy is not coin based. PackTile and VideoTile share Tile
 * for the card and differ in picture, button look and price. Build has to run before the view's
 * Init, which reads the widgets and factories assigned here.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Economy.ProductDesc;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Economy;

/// <summary>The shop: a row of tiles where there are coins to buy, and the player's energy where there are none.</summary>
internal static class ShopLayout
{
    /// <summary>
    /// Must match the numbered sprites, coins-1 to coins-6. ShopView logs a warning when the
    /// catalogue's product count differs from this.
    /// </summary>
    private const int CoinPictures = 6;
    private const float TileGap = 20;
    private const float RibbonHeight = 52;

    private static readonly Vector2 TileSize = new(240, 500);

    public static Widget Build(VelmShopView view, BaseGameSettings settings, Action back)
    {
        // Smallest first: index 0 holds coins-1 and index 5 holds coins-6. ShopView picks by the
        // product's place in the sorted catalogue, so this order pairs small packs with small
        // pictures.
        view.CoinSprites = [.. Enumerable.Range(1, CoinPictures).Select(size => Sprite.Load($"coins-{size}"))];
        // Factories rather than finished tiles, because each product needs a tile of its own. A
        // kind without an entry here gets no tile.
        view.ProductTemplatesBySpecification[ProductSpecification.ConsumableCoin] = PackTile;
        view.ProductTemplatesBySpecification[ProductSpecification.RewardedAd] = VideoTile;

        bool sellsCoins = settings.TypeOfEconomy == BaseGameSettings.EconomyType.Coin;
        // Only the loading notice starts visible. ShopView.ShowOnly later switches among these
        // three, so each must be assigned to the view as well as placed in the tree.
        return SubScreen(Heading("shop"), back, new Widget
        {
            (view.LoadingIcon = ListNotice(Spinner(96), Body("loading"))),
            (view.ErrorText = ListNotice(Art("plug", 220), Body("shoploadfailed")).Hidden()),
            (view.ShopFinishedLoadingContainer = new Column(Theme.Gap, justify: 0.5f)
            {
                Shelf(view).With(shelf => shelf.Active = sellsCoins),
                sellsCoins ? TestStoreNotice() : EnergyCard(settings),
            }.Hidden()),
        });
    }

    private static Widget Shelf(VelmShopView view)
    {
        // Assigned even when no coins are sold: the shelf is then merely inactive, and the view
        // still counts and inserts children in this row.
        view.ProductContainer = ReadingRow(TileGap);
        // The top padding leaves room for the ribbons, which stick out above their cards by half
        // their height.
        view.ProductContainer.Padding = new Insets(Top: RibbonHeight, Bottom: Theme.ScreenMargin);
        // The negative margin widens the scroll area by the screen margin on both sides, and the
        // equal padding moves the tiles back in. Change the two together, or the row no longer
        // lines up with the rest of the screen.
        var scroll = new ScrollView(view.ProductContainer, Axis.Horizontal)
        {
            Padding = Insets.Symmetric(Theme.ScreenMargin, 0),
            Margin = Insets.Symmetric(-Theme.ScreenMargin, 0),
        };
        view.ProductScrollableContent = new ScrollableContent
        {
            ScrollRectRef = scroll,
            LeftArrow = Arrow("left", Anchor.Left),
            RightArrow = Arrow("right", Anchor.Right),
        };
        return new Widget { scroll, view.ProductScrollableContent.LeftArrow, view.ProductScrollableContent.RightArrow }
            .Sized(Screen.ReferenceSize.X - (2 * Theme.ScreenMargin))
            .Anchored(Anchor.Center)
            .Carrying(view.ProductScrollableContent);

        // Arrows start fully transparent but active; the ScrollableContent holds the references to
        // both.
        static Widget Arrow(string icon, Anchor side) =>
            Icon(icon, 56).Floating(side, -Theme.ScreenMargin).With(arrow => arrow.Alpha = 0);
    }

    private static Box TestStoreNotice() => new Box(Theme.Pill)
    {
        ReadingRow(Theme.SmallGap).Holding(Icon("info", 32, Theme.Sky), Text("teststorenotice", color: Theme.MutedText)),
    }.Padded(Insets.Symmetric(Theme.LargeGap, 16)).Anchored(Anchor.Center);

    /// <summary>
    /// Returns the tile, not the card, since ShopView fills the tile and inserts its Node. The
    /// picture and price are created first because Tile places them in the card.
    /// </summary>
    private static BaseProductView PackTile()
    {
        var tile = new VelmProductView
        {
            CenterCoinImage = new Picture().Sized(200, 200),
            CostFld = Value(size: Theme.PriceSize, color: Theme.GreenInk),
        };
        var card = Tile(tile, tile.CenterCoinImage, Theme.ConfirmLook, tile.CostFld);
        card.Add(tile.RedRibbon = Ribbon(Theme.BonusRibbon, tile.RedRibbonTranslateText = RibbonText()));
        card.Add(tile.BlueRibbon = Ribbon(Theme.ChoiceRibbon, tile.BlueRibbonTranslateText = RibbonText()));
        return tile;
    }

    /// <summary>
    /// Sets no CostFld, picture or ribbon on the tile, so these stay null and
    /// VelmProductView.FillLocal has to tolerate that. The price label is a fixed text instead.
    /// </summary>
    private static BaseProductView VideoTile()
    {
        var tile = new VelmProductView();
        var picture = new Column(Theme.SmallGap, justify: 0.5f) { Icon("video", 110, Theme.Sky), Caption("watchavideo") };
        Tile(tile, picture, Theme.PrimaryLook, Text("free", Theme.PriceSize, Theme.GoldInk, bold: true));
        return tile;
    }

    /// <summary>The whole card is the button; what looks like one at its foot carries the price.</summary>
    private static Box Tile(VelmProductView tile, Widget picture, ButtonLook look, Label price)
    {
        var card = new Box(Theme.Panel)
        {
            new Column
            {
                (tile.TitleFld = Value(size: Theme.TitleSize, color: Theme.Gold)),
                Text("coins", Theme.CaptionSize, Theme.MutedText),
                new Widget
                {
                    new Box(Theme.Highlight, BoxStyle.Round).Sized(204, 204).Anchored(Anchor.Center),
                    picture.Anchored(Anchor.Center),
                }.Growing(),
                new Box(look.Face) { price }.Padded(Insets.Symmetric(Theme.SmallGap, 0)).Sized(height: Theme.ButtonHeight),
            },
        }.Padded(new Insets(18, RibbonHeight, 18, 20));
        // Attaching the tile ties it to this card, and a press anywhere on the card goes to that
        // tile's BuyClicked.
        Pressable(card, () => tile.BuyClicked(playSound: false)).Sized(TileSize.X, TileSize.Y).Attach(tile);
        return card;
    }

    private static Label RibbonText() => Text("", Theme.CaptionSize, Color.White, bold: true);

    /// <summary>
    /// Floats on the card's top edge with a top inset of -52 / 2 = -26, so half of the ribbon lies
    /// above the card. The shelf's top padding has to stay at least that large.
    /// </summary>
    private static Box Ribbon(BoxStyle style, Label text) => new Box(style) { text }
        .Padded(Insets.Symmetric(Theme.SmallGap, 0))
        .Sized(height: RibbonHeight)
        .Floating(Anchor.TopEdge, new Insets(4, -RibbonHeight / 2, 4));

    private static Box EnergyCard(BaseGameSettings settings)
    {
        // One picture per unit of TotalEnergy: a total of 5 gives five, and 0 gives an empty row.
        // Both labels start blank and are handed to the ShopEnergyView, which is carried by the
        // panel.
        var energy = new ShopEnergyView
        {
            Units = [.. Enumerable.Range(0, settings.TotalEnergy).Select(_ => Art("energy", 130))],
            StateText = Text("", Theme.TitleSize, Theme.Gold, bold: true),
            RuleText = Body(""),
        };
        return Panel(new Column(Theme.Gap)
        {
            Title("yourenergy"),
            Well(ReadingRow().Holding(energy.Units)).Padded(Theme.Gap),
            energy.StateText,
            energy.RuleText,
            Divider(),
            Caption("nothingtobuy"),
        }).Sized(1040).Anchored(Anchor.Center).Carrying(energy);
    }
}
