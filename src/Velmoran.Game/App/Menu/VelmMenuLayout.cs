/*
 * Composes the main menu from the edition's settings. Build picks the online or the offline cards
 * by HasServer, fills the view's card list, makes the row from that list and wraps it in a stage.
 * The footer then offers what the cards leave out, so statistics and rules each have one place.
 * Along the way the buttons are stored in the view, which later resizes, hides or highlights them;
 * those that an edition lacks stay null.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.App.MenuLayout;
using static Velmoran.Game.Foundation.BaseGameSettings;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>The main menu of the main, premium and offline editions: a row of cards with the gold one in the middle.</summary>
public static class VelmMenuLayout
{
    private const float ArtSize = 176;

    public static Widget Build(VelmMenuView view, BaseGameSettings settings)
    {
        // The list must be filled before the row is made from it on the next line. Its order is
        // also the order of the cards on screen.
        view.MainMenuButtons.AddRange(settings.HasServer ? OnlineCards(view, settings) : OfflineCards(view));
        view.MainMenuButtonsHorizontal = ReadingRow().Holding(view.MainMenuButtons);
        view.MainMenuButtonsStage = new Stage(Screen.ReferenceSize) { view.MainMenuButtonsHorizontal };
        var tagline = settings is PremiumGameSettings ? Tagline(settings) : null;
        return MainMenu(view, tagline, view.MainMenuButtonsStage, Footer(view, settings));
    }

    /// <summary>
    /// Gives five cards, with the gold one third and so in the middle. The last is the tournament
    /// where there are competitions, and statistics otherwise.
    /// </summary>
    private static MainMenuButton[] OnlineCards(VelmMenuView view, BaseGameSettings settings)
    {
        // A coin economy changes only the wording of the first two cards; their click handlers
        // stay the same.
        bool usesCoins = settings.TypeOfEconomy == EconomyType.Coin;
        return
        [
            view.PracticeButton =
                SideCard("robot", usesCoins ? "practice" : "singleplay", "againstthecomputer", view.SinglePlayClicked),
            view.CustomGameButton =
                SideCard("sliders", "menucustom", usesCoins ? "pickstakeandtime" : "pickplayersandtime", view.CustomGameClicked),
            view.PlayNowButton = MainCard("playnow", "findatableonline", view.PlayNowClicked),
            view.FriendsButton = SideCard("friends", "friends", "playbyroomcode", view.PrivateGameClicked),
            settings.HasCompetitions
                ? view.TournamentButton = SideCard("trophy", "tournament", "competeforprizes", view.TournamentCardClicked)
                : StatisticsCard(view),
        ];
    }

    /// <summary>
    /// Gives three cards with practice as the gold one in the middle. PlayNowButton stays null,
    /// which makes PlayNowButtonSetAnimationActive fall back to PracticeButton.
    /// </summary>
    private static MainMenuButton[] OfflineCards(VelmMenuView view)
    {
        // The local keeps the card's own type for the array, since an assignment expression takes
        // the type of the property, and RulesButton also has to accept the footer's button.
        var rules = SideCard("book", "rules", "learnhowtoplay", () => view.SetCurrentScreen(MenuScreenName.GameRules));
        view.RulesButton = rules;
        view.PracticeButton = MainCard("play", "againstthecomputer", view.SinglePlayClicked);
        return [rules, view.PracticeButton, StatisticsCard(view)];
    }

    /// <summary>
    /// Stores the card through With instead of an assignment, so that the expression still yields a
    /// MainMenuButton for the arrays.
    /// </summary>
    private static MainMenuButton StatisticsCard(VelmMenuView view) =>
        SideCard("chart", "statistics", "yourwinsandrecords", () => view.SetCurrentScreen(MenuScreenName.GameStats))
            .With(card => view.StatisticsButton = card);

    private static MainMenuButton SideCard(string art, string titleKey, string hintKey, Action clicked) =>
        new(Theme.Card, Art(art, ArtSize), titleKey, hintKey, clicked);

    private static MainMenuButton MainCard(string titleKey, string hintKey, Action clicked) =>
        new(Theme.MainCard, Fan(88, TileArt.Face(1, 7), TileArt.Joker, TileArt.Face(1, 9)), titleKey, hintKey, clicked);

    /// <summary>
    /// The crown goes only with the premium text; without a server the text stands alone.
    /// </summary>
    private static Row Tagline(BaseGameSettings settings) => ReadingRow(Theme.SmallGap).Holding(
        settings.HasServer ? Icon("crown", Theme.BodySize, Theme.Gold) : null,
        Text(settings.HasServer ? "premiumedition" : "offlineedition", Theme.CaptionSize, Theme.Gold, bold: true));

    /// <summary>
    /// Without a server the footer holds the settings button alone, because rules and statistics
    /// are cards there. With one, statistics joins the footer only where the tournament has taken
    /// its card. The offline button starts hidden, and the view's LoginEnded shows it after a
    /// failed login.
    /// </summary>
    private static Row Footer(VelmMenuView view, BaseGameSettings settings)
    {
        var footer = ReadingRow(Theme.SmallGap + 4);
        if (settings.HasServer)
        {
            footer.Holding(
                view.DailyBonusButton = DailyBonus(view),
                view.OfflineModeButton =
                    new PushButton(Theme.FlatLook, "offline", view.OfflineModeButtonHandler, "wifi-off").Hidden(),
                Spacer(),
                settings.HasCompetitions
                    ? view.StatisticsButton = ScreenButton(view, "statistics", "statistics", MenuScreenName.GameStats)
                    : null,
                view.RulesButton = ScreenButton(view, "rules", "rules", MenuScreenName.GameRules),
                view.ShareButton = PlainButton("share", view.ShareClicked, "share"));
        }

        return footer.Holding(view.SettingsButton = ScreenButton(view, "settings", "settings", MenuScreenName.Settings));
    }

    private static PushButton DailyBonus(VelmMenuView view) => PlainButton("dailybonus", view.DailyBonusClicked).With(button =>
    {
        // The button is made without an icon name, so its picture, tint and visibility are set by
        // hand, and white leaves the picture's own colours.
        button.MinWidth = 420;
        (button.Icon.Sprite, button.Icon.Tint, button.Icon.Active) = (Sprite.Load("gift"), Color.White, true);
        button.Icon.Sized(56, 56);
    });
}
