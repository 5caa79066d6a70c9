/*
 * Builds the strip's widgets and wires them to the view and the player block that fill them later.
 * Both Build methods go through Player, which registers the level rows, and Bar, which hands the
 * block to the view. Rows added to PlayerIntegerDataObjects are the link to the numbers:
 * BasePlayerDataView finds a row by its type and skips a number that has none. Build must
 * therefore run before the view receives player data.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BasePlayerDataView;
using static Velmoran.Game.Foundation.BaseGameSettings;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>The profile strip: the player and their level at one end, the edition's counters at the other.</summary>
public static class ProfileStripLayout
{
    private const float PillHeight = 64;
    private const float LevelWidth = 300;

    public static Widget Build(VelmProfileStripView view, BaseGameSettings settings)
    {
        // Where score decides the level, the points beside the level bar already are the score, so
        // the separate score pill below is left out. FindRow returns the first row of a type, so a
        // second one would never be filled.
        bool byScore = settings.LevelDecider == LevelDeciderType.LevelDeterminedByScore;
        var block = new VelmPlayerDataView
        {
            LevelDecider = byScore ? PlayerIntegerDataTypes.Score : PlayerIntegerDataTypes.XP,
            NextLevelText = Value(size: Theme.SmallPrintSize, color: Theme.MutedText),
        };
        var editMark = new Box(Theme.GoldFill, BoxStyle.Round) { Icon("edit", 24, Theme.GoldInk).Anchored(Anchor.Center) };
        // Starts hidden; the view shows it through EditAvatarContainers while the GameStats screen
        // is open.
        view.EditAvatarContainers.Add(editMark.Sized(40, 40).Floating(Anchor.BottomRight, -6).Named("EditAvatarMark").Hidden());

        view.Bar = Bar(view, block,
            Player(view, block, editMark, block.NextLevelText),
            Spacer(),
            byScore ? null : Pill(Counter(block, PlayerIntegerDataTypes.Score, "trophy", Theme.Text)),
            settings.TypeOfEconomy switch
            {
                EconomyType.Coin => Coins(view, block),
                EconomyType.Subscription => Energy(view),
                _ => null,
            });
        // The view slides Bar by its Position, inside this plain widget that stays in place.
        return new Widget { view.Bar };
    }

    public static Widget Build(TambrelProfileStripView view)
    {
        // LevelDecider keeps its default, XP. Without a label for the next level, the base
        // FullXPString writes both figures into the points text, parted by a slash.
        var block = new BasePlayerDataView();
        var bar = Bar(view, block, Player(view, block, editMark: null, nextLevel: null), Spacer());

        // Over a picture the bar fades out, so that whatever stands under its edge is not cut there.
        var fade = new Box(Brush.Vertical(Theme.Bar, Theme.Bar.WithAlpha(0))) { IgnoresPointer = true };
        // The negative bottom inset hangs the fade below the bar by its own height, and as it
        // ignores the pointer, what lies under it can still be pressed.
        bar.Add(fade.Sized(height: Theme.Palette.BarFade).Floating(Anchor.BottomEdge, new Insets(Bottom: -Theme.Palette.BarFade)));
        return new Widget { bar };
    }

    /// <summary>A block's picture, over a stand-in for a player who has never reached the server and has none yet.</summary>
    public static Box Portrait(BasePlayerDataView block) => new Box(Theme.Palette.Button, BoxStyle.Round)
    {
        Icon("person", 56).Anchored(Anchor.Center),
        (block.PlayerImage = Avatar(92)),
    }.Anchored(Anchor.Center);

    /// <summary>A block's name, or the word for a guest while there is none.</summary>
    public static Row Name(BasePlayerDataView block)
    {
        var name = block.PlayerNameText = Value(size: Theme.BodySize + 2).With(label => label.MaxWidth = 2 * LevelWidth);
        var guestName = Text("guest", name.FontSize, bold: true);
        // Follows the text itself, so the guest word comes and goes whether the name was set by a
        // record or by a preview.
        name.ETextChanged += () => guestName.Active = name.Text.Length == 0;
        return ReadingRow(0).Holding(name, guestName, Spacer());
    }

    private static Box Bar(BaseProfileStripView view, BasePlayerDataView block, params Widget?[] parts)
    {
        // Everything in the base view that touches numbers, name or picture goes through this
        // reference. Carrying the block on the row below also gives it the node that Init
        // activates.
        view.PlayerDataView = block;
        return new Box(Theme.Bar) { ReadingRow().Holding(parts).Carrying(block) }
            .Anchored(Anchor.TopEdge)
            .Sized(height: Theme.StripHeight)
            .Padded(Insets.Symmetric(Theme.LargeGap + 6, 0));
    }

    private static Button Player(BaseProfileStripView view, BasePlayerDataView block, Widget? editMark, Label? nextLevel)
    {
        var points = Value(size: Theme.SmallPrintSize).Named("PointsText");
        var bar = new ProgressBar(Theme.GreenFill) { Height = 22, Anchor = Anchor.Center, Grow = 1 };
        var star = new LevelStar(64) { Anchor = Anchor.Center };
        // Reads block.LevelDecider, which must be set by now. As this row has a bar, filling it
        // also works out the level: a reached level of 3.4 writes the points, sets the bar to 0.15
        // + 0.85 × 0.4 = 0.49 and passes 3 on to the Level row.
        block.PlayerIntegerDataObjects.Add(new(block.LevelDecider, points, bar, star));
        // Has no bar, so the number is written plainly and the passing on of the level ends here.
        block.PlayerIntegerDataObjects.Add(new(PlayerIntegerDataTypes.Level, star.Number.Named("LevelText")));

        var face = ReadingRow().Holding(
            Portrait(block).Holding(editMark),
            new Column(justify: 0.5f)
            {
                Name(block),
                ReadingRow(Theme.SmallGap).Holding(
                    ReadingRow(4).Holding(bar, star.Margined(Insets.Symmetric(0, -Theme.SmallGap))).Sized(LevelWidth + 40),
                    new Row(6) { points, nextLevel },
                    Spacer()).Sized(height: 40),
            });
        return Pressable(face, view.AvatarClicked).Named("AvatarButton");
    }

    private static Button Coins(VelmProfileStripView view, BasePlayerDataView block)
    {
        var plus = new Box(Theme.ConfirmLook.Face) { Icon("plus", 30, Theme.GreenInk).Anchored(Anchor.Center) };
        // Hidden during a game, while the coin count beside it stays.
        view.InactiveObjectsDuringGame.Add(plus.Sized(60, 52).Anchored(Anchor.Center));
        // Fill switches this container by the type of economy.
        block.CoinsContainer = Pill([.. Counter(block, PlayerIntegerDataTypes.Coins, "coin", Theme.Gold), plus]);
        return Pressable(block.CoinsContainer, view.MoneyClicked).Anchored(Anchor.Center).Named("ShopButton");
    }

    private static Row Energy(VelmProfileStripView view)
    {
        view.Energy = new EnergyView
        {
            AmountText = Value(size: Theme.CounterSize, color: Theme.Gold).Sized(90),
            TimeText = Value(size: Theme.CaptionSize, color: Theme.MutedText).Sized(90),
        };
        view.PremiumShopButton = IconButton("cart", view.ShopCartClicked, PillHeight, Theme.ConfirmLook).Named("ShopButton");
        // The wrapper keeps two switches apart: the view turns the wrapper off during a game, and
        // ShopButtonCanBeDisplayed turns the button itself on or off. With one widget for both,
        // returning to the menu would bring back a button that was meant to stay hidden.
        view.InactiveObjectsDuringGame.Add(new Widget { view.PremiumShopButton.Anchored(Anchor.Center) });
        // The wrapper is fetched back as the last entry of InactiveObjectsDuringGame, so nothing
        // may be added to that list in between.
        return ReadingRow(Theme.SmallGap).Holding(
            Pill(PillIcon("energy"), view.Energy.AmountText, view.Energy.TimeText).Carrying(view.Energy),
            view.InactiveObjectsDuringGame[^1]);
    }

    private static Widget[] Counter(BasePlayerDataView block, PlayerIntegerDataTypes type, string art, Color ink)
    {
        var icon = PillIcon(art);
        var text = Value(size: Theme.CounterSize, color: ink).Named($"{type}Text");
        // The least width keeps the pill from resizing as digits change during a count, until the
        // text outgrows it.
        text.MinWidth = type == PlayerIntegerDataTypes.Coins ? 170 : 120;
        // The icon is registered with its row because the strip finds it there, to pulse it while
        // the number counts.
        block.PlayerIntegerDataObjects.Add(new(type, text, Icon: icon));
        return [icon, text];
    }

    private static Picture PillIcon(string art) => Art(art, 52).Anchored(Anchor.Center);

    private static Box Pill(params Widget[] parts) => new Box(Theme.CounterPill) { ReadingRow(Theme.SmallGap).Holding(parts) }
        .Padded(Insets.Symmetric(Theme.SmallGap - 2, 0))
        .Sized(height: PillHeight)
        .Anchored(Anchor.Center);
}
