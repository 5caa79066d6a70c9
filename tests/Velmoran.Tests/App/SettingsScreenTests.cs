/*
 * Walks through the settings, about, rating and account screens and checks both what they show and
 * what they change. Most tests pass a new GameApp through InSettings, which opens the settings
 * from the menu, then click controls by name and compare the widgets with the stored preferences
 * or the player. Run gives the screens time to settle between a click and a check. Addresses and
 * the clipboard are read from app.Device, so no real browser opens. Tests that need the account or
 * web pages start a TestServer first.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.App;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// The controls that exist only in editions with a server. The plain strings are widget names
    /// like the others.
    /// </summary>
    private static readonly string[] ServerControls =
        [nameof(SettingsView.SyncAccountButton), nameof(SettingsView.DeleteAccountButton), "SupportButton", "TermsButton", "PrivacyButton"];

    /// <summary>
    /// The flag tells whether the edition has server features at all. No server runs here, which is
    /// why the account buttons can be seen in those editions but not pressed.
    /// </summary>
    [Theory]
    [InlineData("main", true)]
    [InlineData("premium", true)]
    [InlineData("offline", false)]
    [InlineData("tambrel", false)]
    public void EscapeLeadsFromAboutToSettingsTheMenuTheQuitPopupAndBack(string edition, bool hasServer)
    {
        using var app = InSettings(new GameApp(edition));
        Assert.All(ServerControls, name => Assert.Equal(hasServer, app.IsVisible(name)));
        Assert.False(app.CanClick(nameof(SettingsView.SyncAccountButton)) || app.CanClick(nameof(SettingsView.DeleteAccountButton)));
        Assert.False(app.IsVisible(nameof(SettingsView.FacebookConnect)) || app.IsVisible(nameof(SettingsView.AppleConnect)));

        app.Click("AboutButton");
        Assert.True(app.Shows($"Version {AppInfo.Version}") && app.Shows("© 2027"));
        Assert.Equal(hasServer, app.IsVisible(nameof(AboutView.RateButton)));

        (MenuScreenName, bool)[] expected =
        [
            (MenuScreenName.Settings, false), (MenuScreenName.MainMenu, false),
            (MenuScreenName.MainMenu, true), (MenuScreenName.MainMenu, false),
        ];
        // Four presses of Escape: About to Settings, Settings to the menu, the menu to the quit
        // popup, and the popup back to the menu. The flag in a step tells whether the popup is
        // open.
        foreach (var step in expected)
        {
            app.Press(Key.Escape);
            app.Run(0.5);
            Assert.Equal(step, (app.Get<BaseMenuView>().CurrentScreen, app.Get<BasePopupView>().IsPopupOpen(PopupName.QuitGame)));
        }

        // Escape on the quit popup must close it and not confirm it.
        Assert.False(app.Device.QuitRequested);
    }

    /// <summary>
    /// The last argument lists the values read after successive clicks, so its first word is the
    /// one that follows the starting value: the players row shows 3, then 4, then 2. It is split at
    /// spaces, so a value with a space in it can't be listed.
    /// </summary>
    [Theory]
    [InlineData("premium", "players", "3 4 2")]
    [InlineData("premium", "secondsperturn", "20 40 60 90")]
    [InlineData("offline", "difficulty", "Pro Easy")]
    [InlineData("offline", "tablefelt", "Red Wood Blue Green")]
    [InlineData("tambrel", "tablebackground", "Forest Desert Music Snow Space")]
    [InlineData("tambrel", "rackcolor", "Blue Yellow Red Green")]
    public void AChoiceGoesRound(string edition, string row, string shown)
    {
        using var app = InSettings(new GameApp(edition));
        foreach (string choice in shown.Split(' '))
        {
            app.Click($"{row} choice");
            Assert.Equal(choice, app.Read($"{row} choice"));
        }
    }

    [Fact]
    public void UntimedTurnsAreNotShownAsZeroSeconds()
    {
        using var app = InSettings(new GameApp("tambrel"));
        Assert.Equal(SingleSettingView.Untimed, app.Get<SettingsView>().SingleTurnTimeButtonText?.Text);
    }

    [Theory]
    [InlineData("main")]
    [InlineData("offline")]
    [InlineData("tambrel")]
    public void EachSwitchFlipsItsOwnPreference(string edition)
    {
        using var app = InSettings(new GameApp(edition));
        var settings = app.Get<VelmGameSettings>();
        app.Click("sound switch");
        app.Click("vibration switch");
        app.Run(0.3);
        // Sound starts on and vibration off, so one click on each gives the opposite pair, while
        // the mark on the last move stays on because nobody touched it.
        Assert.Equal((false, true, true), (settings.SoundsOn, settings.VibrateOn, settings.MarkLastOn));
        Assert.Equal("Vibration on", app.Read(nameof(SettingsView.VibrateToggleContainer)));

        app.Click("vibration switch");
        if (edition == "main")
            app.Click("marklastmove switch");
        // Only the main edition had its third switch clicked, so only there is the mark now off.
        // Vibration is back where it began after two clicks.
        Assert.Equal((false, false, edition != "main"), (settings.SoundsOn, settings.VibrateOn, settings.MarkLastOn));
    }

    // The words of a row switch it as its switch does, and the speaker beside them shows whether sound is on, here and at the table.
    [Theory]
    [InlineData("main")]
    [InlineData("tambrel")]
    public void APressOnASwitchsWordsFlipsItAndTheSpeakerShowsTheState(string edition)
    {
        using var app = InSettings(new GameApp(edition));
        var settings = app.Get<VelmGameSettings>();
        ClickWords(app, "Sound");
        ClickWords(app, "Vibration");
        app.Run(0.3);
        Assert.Equal((false, true), (settings.SoundsOn, settings.VibrateOn));
        Assert.Equal(Kit.IconSprite("sound-off"), Speaker(app.VisibleWidgets).Sprite);

        // A second press must turn sound on again, which shows that the words toggle the setting
        // and don't just switch it off.
        ClickWords(app, "Sound");
        app.Run(0.3);
        Assert.Equal((true, Kit.IconSprite("sound")), (settings.SoundsOn, Speaker(app.VisibleWidgets).Sprite));
    }

    /// <summary>
    /// The speaker is looked for inside the side menu alone, and the press lands on the words
    /// beside it. The icon is read with no Run in between, so it has to change together with the
    /// setting.
    /// </summary>
    [Fact]
    public void TheSideMenusSpeakerShowsWhetherSoundIsOn()
    {
        using var app = new GameApp("main").StartPractice();
        app.Click(nameof(TambrelGameView2D.OpenMenuButton));
        app.Run(0.5);
        var menu = app.Find("SideMenu");
        Assert.Equal(Kit.IconSprite("sound"), Speaker(menu.SelfAndDescendants().OfType<Widget>()).Sprite);
        app.ClickAt(app.Get<VelmGameView2D>().SoundButtonTranslatableText.CanvasBounds.Center);
        Assert.Equal((false, Kit.IconSprite("sound-off")), (app.Get<VelmGameSettings>().SoundsOn, Speaker(menu.SelfAndDescendants().OfType<Widget>()).Sprite));
    }

    /// <summary>
    /// Finds the label by its exact plain text and clicks its centre, so the press lands on the
    /// words and not on the switch. It throws when no visible label matches.
    /// </summary>
    private static void ClickWords(GameApp app, string words) =>
        app.ClickAt(app.VisibleWidgets.OfType<Label>().First(label => label.PlainText == words).CanvasBounds.Center);

    /// <summary>
    /// Knows the speaker by its SoundStateIcon and not by its sprite, since the sprite is what the
    /// tests check. Single throws unless exactly one such picture is among the widgets given.
    /// </summary>
    private static Picture Speaker(IEnumerable<Widget> around) =>
        around.OfType<Picture>().Single(picture => picture.Get<SoundStateIcon>() is not null);

    [Theory]
    [InlineData("offline", "tablefelt")]
    [InlineData("premium", "tablefelt")]
    [InlineData("tambrel", "tablebackground")]
    [InlineData("tambrel", "rackcolor")]
    public void TheChosenLookDressesTheTable(string edition, string row)
    {
        using var app = new GameApp(edition).StartPractice();
        using var unchanged = new GameApp(edition).StartPractice();
        // Two untouched games must look alike first; otherwise the difference found below could
        // come from chance or from comparing by reference, and would prove nothing about the
        // choice.
        Assert.Equal(Looks(app), Looks(unchanged));

        using var other = InSettings(new GameApp(edition));
        other.Click($"{row} choice");
        other.Click("CloseButton");
        if (edition != "tambrel")
            Assert.Equal(MenuScreenName.MainMenu, other.Get<BaseMenuView>().CurrentScreen);
        other.StartPractice();
        Assert.NotEqual(Looks(app), Looks(other));

        // Pairs the table's cloth with the rack, so a change in either one makes the looks differ.
        static (object, object) Looks(GameApp app) =>
            (app.Get<VelmGameView3D>().Cloth.Surface, app.Get<VelmGameView3D>().WideScreenContainer.RackImage.Look);
    }

    [Fact]
    public async Task ThePagesOpenOnOurServerAndNoNameBreaksOutOfTheQuery()
    {
        using var server = new TestServer();
        // The pages must open even while the server is down, so it is stopped before the app
        // starts and comes back only to answer the addresses at the end.
        server.Stop();
        using var app = new GameApp(server: server).ReachMenu();
        app.Click("AvatarButton");
        // The name holds characters with a meaning in a query, and even a false rating, &r=5.
        app.Fill(nameof(AvatarView.UsernameInput), "A+B &r=5 #?");
        app.Click("ApplyButton");
        app.ClickWhenReady(nameof(BaseMenuView.SettingsButton));
        foreach (string button in "TermsButton PrivacyButton SupportButton AboutButton RateButton Star1 SendRatingButton".Split(' '))
            app.ClickWhenReady(button);

        var opened = app.Device.OpenedAddresses;
        // Of the seven buttons only four open a page; About, Rate and the star just lead on to the
        // last one.
        Assert.Equal(["/terms.html", "/privacy.html", "/contact/", "/feedback"], opened.Select(address => address.AbsolutePath));
        Assert.All(opened[2..], address =>
        {
            // Splitting comes before unescaping, so a bare & in the name would cut the data off
            // after "A+B " and the next check would fail.
            string data = Uri.UnescapeDataString(address.Query.Split('&')[0]);
            Assert.Contains("Player Name: A+B &r=5 #?; ", data);
            Assert.Contains("Connects With Facebook: False; Connects With Platform: False", data);
        });
        // The real rating closes the query as r=1, although the name contains r=5.
        Assert.EndsWith("Extra Data: User rated: 1 star; &r=1", Uri.UnescapeDataString(opened[3].Query));
        Assert.Contains("Email Subject: ~*~Velmoran Desktop - Support Request~*~; ", Uri.UnescapeDataString(opened[2].Query));
        Assert.Contains("Email Subject: ~*~Velmoran Desktop - User rated: 1 star~*~; ", Uri.UnescapeDataString(opened[3].Query));

        server.Start();
        using var browser = new HttpClient();
        foreach (var address in opened)
            Assert.True((await browser.GetAsync(address)).IsSuccessStatusCode);
    }

    /// <summary>
    /// Four stars or more lead to the download page, three to the feedback page. Sending without
    /// touching a star leads to the download page as well.
    /// </summary>
    [Theory]
    [InlineData(null, "/download")]
    [InlineData("Star4", "/download")]
    [InlineData("Star3", "/feedback")]
    public void TheStarsFillByThemselvesAndTheRatingDecidesThePage(string? star, string page)
    {
        using var server = new TestServer();
        using var app = InSettings(new GameApp(server: server));
        app.Click("AboutButton");
        app.Click(nameof(AboutView.RateButton));
        app.Run(1.2);
        // One sound for each of the five stars, all within 1.2 seconds and before any click.
        Assert.Equal(5, app.PlayedSounds.Count(sound => sound.Contains("Stars")));

        if (star is not null)
            app.Click(star);
        app.Click("SendRatingButton");
        var opened = Assert.Single(app.Device.OpenedAddresses);
        Assert.Equal(page, opened.AbsolutePath);
        // Sending counts as having rated, whichever page it leads to.
        Assert.True(app.Get<RateUsView>().PlayerRatedGame);

        // Nothing tells whether a browser came up, so the popup stays with the page's address to copy or type.
        Assert.Equal($"{opened.Authority}{opened.AbsolutePath}".TrimEnd('/'), app.Read("RatePageAddress"));
        app.Click("CopyAddressButton");
        // The label leaves out the scheme and the query to stay short enough to type, but the
        // clipboard must get the whole address.
        Assert.Equal(opened, new Uri(app.Device.Clipboard));
        app.Press(Key.Escape);
        Assert.False(app.Get<BasePopupView>().IsPopupOpen(PopupName.RateUsPrompt));
    }

    /// <summary>
    /// With 1 the second popup is cancelled and the account must stay unflagged; with 2 both are
    /// confirmed and the flag is set.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void DeletingTheAccountTakesTwoConfirmations(int confirmations)
    {
        using var server = new TestServer();
        using var app = InSettings(new GameApp(server: server));
        var popups = app.Get<BasePopupView>();
        app.Click(nameof(SettingsView.DeleteAccountButton));
        app.Run(0.5);
        AssertWarns();
        app.ClickWhenReady("Confirm");
        app.Run(0.5);
        AssertWarns();
        app.Click(confirmations == 2 ? "Confirm" : "Cancel");
        Assert.Equal(confirmations == 2, app.Player.IsFlaggedForDeletion);

        // Both steps look like what they lead to: a warning over a red confirm, not the rules book over a gold one.
        void AssertWarns()
        {
            Assert.NotEqual("icons/rules", popups.PopupTemplatePicture.Sprite?.Name);
            Assert.Equal(Theme.DangerLook.Face, popups.PopupTemplateLeftButton.Face.Style);
            Assert.Equal(Theme.DangerLook.Ink, popups.PopupTemplateLeftButton.Caption.Color);
        }
    }

    [Fact]
    public void DisconnectingTheSocialIdentityDropsItsIdAndPictureForGood()
    {
        using var server = new TestServer();
        using var app = InSettings(new GameApp(server: server, social: new TestSocialNetwork("77")));
        app.Click(nameof(SettingsView.FacebookConnect));
        app.ClickWhenReady(nameof(SettingsView.FacebookDisconnect));
        Assert.Contains("/77/picture", app.Player.ImageUrl);

        app.ClickWhenReady(nameof(BasePopupView.PopupTemplateLeftButton));
        app.RunUntil(() => app.CanClick(nameof(SettingsView.FacebookConnect)));
        app.Run(1);
        // Logging in again fetches the player anew, so an id or picture that was dropped only on
        // this side would come back and fail the checks below.
        app.Flow.DatabaseMasterRef.RetryLogin();
        app.Run(2);

        Assert.StartsWith("avatar:", app.Player.ImageUrl);
        Assert.Equal(("", true), (app.Player.FacebookId, app.CanClick(nameof(SettingsView.FacebookConnect))));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("offline")]
    [InlineData("tambrel")]
    public void TheLanguagesAreAListThatNamesEachInItsOwnWords(string edition)
    {
        using var app = InSettings(new GameApp(edition));
        var settings = app.Get<BaseGameSettings>();
        var view = app.Get<SettingsView>();

        app.Click("language choice");
        // Compares names and order. Only choices that can be clicked are taken, so one that is
        // hidden for this edition doesn't count.
        Assert.Equal(
            [.. settings.SupportedLanguages.Select(language => $"{language} language")],
            view.LanguageChoices.Where(choice => app.CanClick(choice.Button)).Select(choice => choice.Button.Name));
        // The last word is the Hebrew name with its letters in the order they are drawn from left
        // to right, the reverse of how it is typed.
        Assert.True(app.Shows("Deutsch") && app.Shows("한국어") && app.Shows("中文") && app.Shows("תירבע"));
        Assert.Equal(Theme.MarkedRow, view.LanguageChoices.Single(choice => choice.Language == settings.Language).Face.Style);

        app.Press(Key.Escape);
        // Escape closes only the list: the settings stay open and the language is unchanged.
        Assert.Equal((false, MenuScreenName.Settings), (app.IsVisible(nameof(SettingsView.LanguageList)), app.Get<BaseMenuView>().CurrentScreen));
        Assert.Equal(TranslateUtil.LanguageName.English, settings.Language);

        app.Click("language choice");
        app.Click("Korean language");
        // A choice takes effect at once and closes the list, with no button to confirm it.
        Assert.Equal((TranslateUtil.LanguageName.Korean, false), (settings.Language, app.IsVisible(nameof(SettingsView.LanguageList))));
        Assert.True(app.Shows("설정"));
    }

    /// <summary>
    /// Returns the same app that it was given, so a test can build it and open the settings in one
    /// expression; the caller still owns it and disposes of it. The menu has to be reached first,
    /// because the settings button is there.
    /// </summary>
    private static GameApp InSettings(GameApp app)
    {
        app.ReachMenu().ClickWhenReady(nameof(BaseMenuView.SettingsButton));
        app.Run(0.3);
        return app;
    }
}
