/*
 * Checks how the main menu opens screens and finds its way back, in each edition and with or
 * without a server. The menu keeps its open screens as a path that starts at MainMenu; opening a
 * screen adds to the path and Escape takes the last one off, until at the main menu it offers to
 * quit. A popup comes before the screens and takes Escape for itself. Further tests cover the
 * level cards, the layout in several window sizes and redrawing at rest.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.App.BaseMenuView.MenuScreenName;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.VelmGameData;

namespace Velmoran.Tests.App;

public class MenuTests
{
    [Theory]
    [InlineData(Edition.Main, "PracticeButton CustomGameButton FriendsButton TournamentButton ShopButton StatisticsButton",
        new[] { SinglePlayerSetup, CustomGame, PrivateGame, Tournament, Shop, GameStats })]
    [InlineData(Edition.Premium, "PracticeButton CustomGameButton FriendsButton ShopButton StatisticsButton",
        new[] { SinglePlayerSetup, CustomGame, PrivateGame, Shop, GameStats })]
    [InlineData(Edition.Offline, "PracticeButton StatisticsButton", new[] { SinglePlayerSetup, GameStats })]
    [InlineData(Edition.Tambrel, "", new MenuScreenName[0])]
    public void EveryButtonOpensItsScreenAndEscapeComesBack(string edition, string buttons, MenuScreenName[] screens)
    {
        using var server = new TestServer();
        using var app = new GameApp(edition, server).ReachMenu();
        var menu = app.Get<BaseMenuView>();
        var everywhere = new[] { (nameof(BaseMenuView.RulesButton), GameRules), (nameof(BaseMenuView.SettingsButton), Settings), ("AvatarButton", Avatar) };

        // Buttons and screens are paired by position. For Tambrel the empty string splits into one
        // empty name, but Zip stops at the empty screen list, so only the three common buttons are
        // tried.
        foreach (var (button, screen) in buttons.Split(' ').Zip(screens).Concat(everywhere))
        {
            app.Click(button);
            app.Run(0.5);
            Assert.Equal([MainMenu, screen], menu.ScreenPath);
            Assert.Contains(menu.MenuScreens, entry => entry.MenuScreenNameRef == screen && entry.ScreenInst.IsActiveInScene);
            Escape(app);
            Assert.Equal([MainMenu], menu.ScreenPath);
        }

        // Play now and sharing go with the custom game: an edition that has it must show at least
        // one of the two buttons, and an edition without it must show neither.
        Assert.Equal(screens.Contains(CustomGame), app.IsVisible(nameof(VelmMenuView.PlayNowButton)) || app.IsVisible(nameof(VelmMenuView.ShareButton)));
        Assert.Equal(screens.Contains(Tournament), menu.IsLegalGoToScreen(Tournament));
        Assert.False(menu.IsLegalGoToScreen(Splash));
    }

    [Fact]
    public void EscapeWalksBackThroughSettingsOverTheirScreenAndThenOffersToQuit()
    {
        using var app = new GameApp().ReachMenu();
        var menu = app.Get<BaseMenuView>();
        app.Click(nameof(VelmMenuView.PracticeButton));
        // Settings and About are opened by code on top of the practice set-up, which gives a path
        // of four screens to walk back through.
        menu.SetCurrentScreen(Settings);
        menu.SetCurrentScreen(About);
        Assert.False(app.IsVisible("AvatarButton"));

        Escape(app);
        Assert.Equal([MainMenu, SinglePlayerSetup, Settings], menu.ScreenPath);
        // Settings lies over the set-up without hiding it, so the start button is visible here; it
        // can be clicked only after the next Escape closes the settings.
        Assert.True(app.IsVisible("StartButton") && app.IsVisible("AvatarButton"));
        Escape(app);
        Assert.True(app.CanClick("StartButton"));
        Escape(app);
        // The Escape before this one returned to the main menu, and with no screen left to close
        // this one brings the offer to quit.
        Escape(app);
        Assert.True(IsOpen(app, PopupName.QuitGame));
        Escape(app);
        Assert.True(app.CanClick(nameof(VelmMenuView.PracticeButton)));
    }

    [Fact]
    public void AScreenOpenedDuringTheSplashStillLeadsBackToQuit()
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server).Boot();
        var menu = app.Get<BaseMenuView>();
        Assert.Equal(Splash, menu.CurrentScreen);

        menu.SetCurrentScreen(GameRules);
        // The splash is not kept in the path: MainMenu takes its place underneath, so that Escape
        // does not lead back to the splash.
        Assert.Equal([MainMenu, GameRules], menu.ScreenPath);
        app.ReachMenu();
        // By now the app is at the main menu, so one Escape is enough for the offer, and the
        // button is found by its translated text.
        Escape(app);
        app.Click(TranslateUtil.Translate("yescapitalized"));

        Assert.True(app.Device.QuitRequested);
    }

    /// <summary>
    /// The waiting popup may not be closed by Escape, yet it still has to swallow the key; in all
    /// three cases the practice set-up stays the current screen.
    /// </summary>
    [Theory]
    [InlineData(PopupName.DailyBonusPopup, true)]
    [InlineData(PopupName.GameAlreadyStarted, true)]
    [InlineData(PopupName.PleaseWaitPopup, false)]
    public void EscapeNeverReachesTheScreenUnderAPopup(PopupName popup, bool closes)
    {
        using var app = new GameApp().ReachMenu();
        app.Click(nameof(VelmMenuView.PracticeButton));
        app.Get<BasePopupView>().ShowPopup(popup);

        Escape(app);

        Assert.Equal(SinglePlayerSetup, app.Get<BaseMenuView>().CurrentScreen);
        Assert.Equal(!closes, IsOpen(app, popup));
    }

    [Theory]
    [InlineData(nameof(VelmMenuView.OfflineModeButton), PopupName.OfflinePopup)]
    [InlineData(nameof(VelmMenuView.TournamentButton), PopupName.TournamentNotAvailable)]
    public void WithoutTheServerTheMenuSaysSo(string button, PopupName popup)
    {
        // The app is built without a server, which is what both buttons have to report.
        using var app = new GameApp().ReachMenu();

        app.Click(button);

        Assert.True(IsOpen(app, popup));
    }

    [Fact]
    public void SharingCopiesTheStoreLinks()
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server).ReachMenu();

        app.Click(nameof(VelmMenuView.ShareButton));

        string link = app.Flow.GameSettingsRef.GoogleStoreURL;
        Assert.Equal($"Android: {link}\n\niOS: {link}", app.Device.Clipboard);
        app.RunUntil(() => app.Shows("Link copied"), within: 2);
    }

    [Theory]
    [InlineData("BeginnerButton", GameRulesPresetTypes.TambrelBeginner)]
    [InlineData("IntermediateButton", GameRulesPresetTypes.TambrelIntermediate)]
    [InlineData("AdvancedButton", GameRulesPresetTypes.TambrelAdvanced)]
    public void ALevelCardStartsAGameByItsRules(string card, GameRulesPresetTypes rules)
    {
        using var app = new GameApp(Edition.Tambrel).ReachMenu();
        // This stays null if the card raises no event, and the comparison below then fails with a
        // readable difference.
        BasePreGameData? asked = null;
        app.Get<BaseMenuView>().EPlayNow += setUp => asked = setUp;

        app.Click(card);

        Assert.Equal(((int)rules, BaseGameData.GamePlayersType.Single), (asked?.RulesPresetIndex, asked?.PlayersType));
        Assert.Equal(BaseFlowMaster.FlowState.Game, app.Flow.State);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(960, 540)]
    public void TheCardsFitEveryWindowSideBySide(int width, int height)
    {
        using var app = new GameApp().ReachMenu();

        app.Resize(width, height);

        var cards = app.Get<VelmMenuView>().MainMenuButtons.ConvertAll(card => card.CanvasBounds);
        Assert.All(cards, card => Assert.True(app.Screen.LocalBounds.Contains(card)));
        // Each card is paired with its right-hand neighbour and must end before that one begins;
        // touching edges do not pass.
        Assert.All(cards.Zip(cards.Skip(1)), pair => Assert.True(pair.First.Right < pair.Second.X));
        // Y grows downwards, so the cards have to end above the settings button.
        Assert.All(cards, card => Assert.True(card.Bottom < app.Find(nameof(BaseMenuView.SettingsButton)).CanvasBounds.Y));
    }

    [Theory]
    [InlineData(Edition.Premium)]
    [InlineData(Edition.Tambrel)]
    public void AMenuAtRestIsNotDrawnAgain(string edition)
    {
        using var app = new GameApp(edition).ReachMenu();
        app.Run(2);
        // Capturing draws the screen, so a need to draw after the next run can only come from
        // something that changed while the menu was at rest.
        app.Screen.CapturePng();

        app.Run(3);

        Assert.False(app.Screen.NeedsDraw);
    }

    private static bool IsOpen(GameApp app, PopupName popup) => app.Get<BasePopupView>().IsPopupOpen(popup);

    private static void Escape(GameApp app)
    {
        app.Press(Key.Escape);
        // The app runs on after the key so that the screen or popup has finished changing before a
        // test looks or presses again.
        app.Run(0.6);
    }
}
