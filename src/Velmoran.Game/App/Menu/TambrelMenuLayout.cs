/*
 * Builds the menu for younger players out of shared Kit and MenuLayout pieces. Build makes three
 * level cards through Level, puts them in a stage, and passes that stage with a footer to
 * MainMenu, adding the mascot at the bottom left. Buttons that the view needs later are stored in
 * it during building, and a press on a card goes to TambrelGamePressed.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.App.MenuLayout;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>The younger players' main menu: the mascot beside three bright cards, each showing a set of its level.</summary>
public static class TambrelMenuLayout
{
    private const float TileWidth = 88;

    /// <summary>What lies behind all the menu's screens.</summary>
    public static Widget Frame(TambrelMenuView view) => new() { (view.Scenery = new Picture { Fit = PictureFit.Cover }) };

    public static Widget Build(TambrelMenuView view)
    {
        var cards = new Stage(new Vector2(1180, 480))
        {
            ReadingRow(Theme.LargeGap).Holding(
                Level(view, 0, "beginner", "beginnerhint", TileArt.Face(3, 1), TileArt.Face(3, 2)).Named("BeginnerButton"),
                Level(view, 1, "intermediate", "intermediatehint", TileArt.Face(1, 5), TileArt.Joker).Named("IntermediateButton"),
                Level(view, 2, "advanced", "advancedhint", TileArt.Face(0, 8), TileArt.Joker, TileArt.Face(0, 10))
                    .Named("AdvancedButton")),
        };

        // Any wider and the cards would run into the mascot.
        cards.MaxWidth = 1260;
        var footer = ReadingRow().Holding(
            view.RulesButton = ScreenButton(view, "rules", "rules", MenuScreenName.GameRules),
            view.SettingsButton = ScreenButton(view, "settings", "settings", MenuScreenName.Settings));
        return MainMenu(view, tagline: null, cards, footer).Holding(Art("mascot", 310).Floating(Anchor.BottomLeft, Theme.Gap));
    }

    /// <summary>
    /// The level serves three ends here: it picks the look from Theme.LevelCards, sets the number
    /// of stars, and goes to the view when the card is pressed. It must therefore stay a valid
    /// index of that list.
    /// </summary>
    private static MainMenuButton Level(TambrelMenuView view, int level, string titleKey, string hintKey, params Sprite[] set)
    {
        // Levels count from zero, so level 0 gets one star and level 2 gets three.
        var stars = Enumerable.Range(0, level + 1).Select(_ => Art("star", 72));
        var card = new MainMenuButton(
            Theme.LevelCards[level], Fan(TileWidth, set), titleKey, hintKey, () => view.TambrelGamePressed(level));
        // The negative inset lifts the stars 40 units, so they stand out over the card's top edge.
        return card.Holding(new Row().Holding(stars).Floating(Anchor.Top, new Insets(Top: -40))).Growing();
    }
}
