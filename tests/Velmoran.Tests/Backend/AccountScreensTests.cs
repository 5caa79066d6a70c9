/*
 * Drives whole game apps through their real screens against one test server and checks what the
 * player sees of the first start, account syncing, reinstalls and operator notices. The test
 * runner builds a new instance for each test, so server and device start fresh. Giving the same
 * device to two apps in turn plays a restart, while a new device with the same Secret plays a
 * reinstall whose progress can only come from the server. Introduce, CopyCode and Choose walk
 * through dialogs that several steps share, and each expects the app to be on a certain screen.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Backend;

/// <summary>The account as a player meets it: whole apps, their real screens, and the real server.</summary>
public sealed class AccountScreensTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly HeadlessDevice _device = new();

    public void Dispose()
    {
        _device.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void TheFirstStartWelcomesAndAsksForANameAndTheSecondDoesNeither()
    {
        string record;
        using (var app = new GameApp(server: _server, device: _device))
        {
            Introduce(app, "Alex");
            Assert.Equal(("Alex", 2500), (app.Player.FullName, app.Player.GoldCoins));
            // The id is kept while the first app is alive, so that the restart can be checked
            // against the same record and not merely the same name and coins.
            Assert.NotEmpty(record = app.Player.DatabaseID);
        }

        using var again = new GameApp(server: _server, device: _device).Boot();
        // Introduce needs a welcome popup to get through, so the second start uses plain Boot and
        // runs as long as Introduce does at its end; by then a popup that was wrongly due would be
        // open.
        again.Run(6);
        Assert.False(IsOpen(again, PopupName.NewAndUpgradedVelmoran) || IsOpen(again, PopupName.SignUpBonus));
        Assert.Equal((record, "Alex", 2500), (again.Player.DatabaseID, again.Player.FullName, again.Player.GoldCoins));
    }

    [Fact]
    public void AGameFinishedWithoutAServerArrivesOnceWhenItStarts()
    {
        // Stopping the server before the app exists means that the game can only be counted on the
        // device at first.
        _server.Stop();
        int xp;
        using (var app = new GameApp(server: _server, device: _device).ReachMenu())
        {
            app.StartPractice().WinGame().Click("BackToMenuButton");
            app.RunUntil(() => app.Player.XP > 0);
            xp = app.Player.XP;
            _server.Start();
            // Stats known from the server show that the two have spoken; the further run lets
            // requests still under way finish before the app is disposed.
            app.RunUntil(() => app.Get<DatabaseMaster>().LastKnownUserGameStats is not null);
            app.Run(2);
        }

        // Nothing of the first run is on this disk, so what it shows has come from the server.
        using var reinstalled = new HeadlessDevice { Secret = _device.Secret };
        using var again = new GameApp(server: _server, device: reinstalled).ReachMenu();
        again.ClickWhenReady(nameof(BaseMenuView.StatisticsButton));
        again.RunUntil(() => again.IsVisible("XPValue"));
        // The count of "1" is what proves single delivery, as a game reported twice would read
        // "2".
        Assert.Equal((xp, "1", $"{xp}"), (again.Player.XP, again.Read("GamesPlayedValue"), again.Read("XPValue")));
    }

    [Fact]
    public void ASyncCodeBringsOneAccountToTwoApps()
    {
        using var a = new GameApp(server: _server).ReachMenu();
        // Added to the 2,500 of a new player, these coins make the 7,500 that tells this account
        // from the other one below.
        a.Get<DatabaseMaster>().ModifyCoins(5000, default, default);
        using var b = new GameApp(server: _server, seed: 2).ReachMenu();
        // CopyCode leaves each app in its sync popup, which is why b can press EnterCodeButton
        // next without opening the settings.
        string code = CopyCode(a), ownCode = CopyCode(b);

        b.Click("EnterCodeButton");
        (string Code, string Key)[] refusals =
            [(" ", "cannotsyncwiththisid"), (ownCode, "cannotsynctoyourownaccount"), ("WRONGWRONG22", "cannotsyncwiththisid")];
        foreach (var (refused, key) in refusals)
        {
            Enter(refused);
            b.RunUntil(() => b.Shows(TranslateUtil.Translate(key)));
            // Closing the message brings back the input field, which the next Enter waits for.
            b.ClickWhenReady(nameof(BasePopupView.PopupTemplateMiddleButton));
        }

        Enter(code);
        b.ClickWhenReady(nameof(SyncAccountView.BottomToggle));
        // Cancelling is an option like the others: it replaces the account picked before and still
        // has to be confirmed with the middle button. No "imsure" question follows, so Choose
        // can't be used here.
        b.Click(nameof(SyncAccountView.CancelToggle));
        b.Click($"SyncAccountView/{nameof(SyncAccountView.MiddleButton)}");
        Assert.False(IsOpen(b, PopupName.SyncAccountPromptPopup) || IsOpen(b, PopupName.SyncAccountOptionalPopup));

        // Cancelling has led back to the settings, so the path starts there and not at the menu.
        b.ClickWhenReady(nameof(SettingsView.SyncAccountButton));
        b.ClickWhenReady("EnterCodeButton");
        Enter(code);
        b.RunUntil(() => b.CanClick(nameof(SyncAccountView.BottomToggle)));
        // Nothing is selected yet, so confirming must be impossible until the player picks an
        // account.
        Assert.False(b.CanClick($"SyncAccountView/{nameof(SyncAccountView.MiddleButton)}"));
        Assert.EndsWith("7,500", b.Read(nameof(SyncAccountView.BottomToggle)));
        Choose(b, nameof(SyncAccountView.BottomToggle));
        b.RunUntil(() => b.Read("CoinsText") == "7,500");
        // App a is never told to reload; it must simply keep its coins while b moves over to its
        // record.
        a.RunUntil(() => a.Read("CoinsText") == "7,500");
        Assert.Equal(a.Player.DatabaseID, b.Player.DatabaseID);

        void Enter(string text)
        {
            b.RunUntil(() => b.CanClick(nameof(BaseSyncCodePopupView.EnterIDInputField)));
            b.Fill(nameof(BaseSyncCodePopupView.EnterIDInputField), text);
            b.Click("SyncButton");
        }
    }

    [Fact]
    public void AfterAReinstallWithProgressOfItsOwnThePlayerMustChoose()
    {
        using (var first = new GameApp(server: _server, device: _device))
            Introduce(first, "Alex");

        // With the server down, the reinstalled app can't find the old record and starts one of
        // its own, which the extra coin then makes worth asking about.
        _server.Stop();
        using var reinstalled = new HeadlessDevice { Secret = _device.Secret };
        using var app = new GameApp(server: _server, device: reinstalled).ReachMenu();
        app.Get<DatabaseMaster>().ModifyCoins(1, default, default);
        _server.Start();
        app.RunUntil(() => app.CanClick(nameof(SyncAccountView.BottomToggle)));
        app.Press(Key.Escape);
        // Escape must not offer a way round the choice, and this chooser has no cancel option at
        // all.
        Assert.False(app.IsVisible(nameof(SyncAccountView.CancelToggle)));

        Choose(app, nameof(SyncAccountView.BottomToggle));
        // The bottom option is the server's record, so the name returns and the coin earned
        // offline is gone.
        app.RunUntil(() => app.Player is { FullName: "Alex", GoldCoins: 2500 });
    }

    [Fact]
    public void AChoiceThatComesUpAtATableWaitsForTheMenuAndShowsTheGamesReward()
    {
        // This run only leaves a record without XP on the server, for the reinstalled app to
        // collide with.
        new GameApp(server: _server, device: _device).ReachMenu().Dispose();
        _server.Stop();
        using var reinstalled = new HeadlessDevice { Secret = _device.Secret };
        using var app = new GameApp(server: _server, device: reinstalled).ReachMenu().StartPractice();
        _server.Start();
        // The login has to end while the player is still at the table, otherwise the chooser would
        // have no reason to wait.
        app.RunUntil(() => app.Flow.LoginMasterRef.LoginPublicState == LoginMaster.LoginPublicStates.LoggedIn);

        app.WinGame().Click("BackToMenuButton");
        app.RunUntil(() => IsOpen(app, PopupName.SyncAccountMandatoryPopup));

        var chooser = app.Get<SyncAccountView>();
        Assert.NotEqual(0, app.Player.XP);
        // Top is the device's own progress and must include the XP just won; bottom is the
        // server's record, which is still at 0.
        Assert.Equal((app.Player.XP, 0), (chooser.TopPlayerDataView.XPVal, chooser.BottomPlayerDataView.XPVal));
    }

    /// <summary>
    /// Both rows hold only while the running version is at least 1.0.0 and below 1.0.10, so raising
    /// the version to 1.0.10 means changing the second row.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", false)]
    [InlineData("1.0.10", true)]
    public void ABuildBelowTheMinimumCanOnlyGoToTheStoreOrQuit(string minimum, bool forced)
    {
        _server.SetOperatorFile("settings.json", $$"""{ "MinimumVersion": "{{minimum}}" }""");
        using var app = new GameApp(server: _server).ReachMenu();
        app.Run(3);
        Assert.Equal(forced, app.Shows(TranslateUtil.Translate("upgradeavailable")));
        if (!forced)
            return;

        // Escape comes first and must leave the popup in place, or the click on "ok" would find
        // nothing to press.
        app.Press(Key.Escape);
        app.Click(TranslateUtil.Translate("ok"));
        Assert.Equal(("/download", true), (Assert.Single(app.Device.OpenedAddresses).AbsolutePath, app.Device.QuitRequested));
    }

    /// <summary>
    /// The version name matches in both rows, so the build number alone decides.
    /// </summary>
    [Theory]
    [InlineData(AppInfo.BuildNumber, true)]
    [InlineData("999", false)]
    public void AnEmergencyNoticeIsOnScreenInItsBuildOnly(string build, bool shown)
    {
        _server.SetOperatorFile("emergency-notice.json", $$"""
            {
              "MessageSettings": { "IncludedVersionNumbers": ["{{build}}"], "IncludedVersionNames": ["{{AppInfo.Version}}"] },
              "MessagesInLanguages": [{ "LanguageString": "English", "Title": "Back at noon" }]
            }
            """);
        using var app = new GameApp(server: _server).ReachMenu();
        app.Run(1);
        Assert.Equal(shown, app.Shows("Back at noon"));
    }

    /// <summary>
    /// An address needs a dot in its domain, and digits will do there. The long one is wrong only
    /// in its last character, so it can't be refused before its end.
    /// </summary>
    [Theory]
    [InlineData("", LoginView.FieldStatus.Empty)]
    [InlineData("a.b@example.org", LoginView.FieldStatus.OK)]
    [InlineData("ab@10.0.0.255", LoginView.FieldStatus.OK)]
    [InlineData("ab@example", LoginView.FieldStatus.Invalid)]
    [InlineData("ab@aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.!", LoginView.FieldStatus.Invalid)]
    public void RecoveryAddressesAreChecked(string address, LoginView.FieldStatus status) =>
        Assert.Equal(status, LoginView.ValidateEmail(address));

    private static bool IsOpen(GameApp app, PopupName popup) => app.Get<BasePopupView>().IsPopupOpen(popup);

    /// <summary>
    /// Works only on a device's first start, since it waits for the welcome popup. Continue must
    /// stay disabled until a name is filled in, and the closing run gives the popups and the
    /// requests time to finish.
    /// </summary>
    private static void Introduce(GameApp app, string name)
    {
        app.Boot().ClickWhenReady("WelcomeButton");
        app.RunUntil(() => app.CanClick(nameof(BasePopupView.SignUpBonusNameInputField)));
        app.RunUntil(() => app.Shows("2,500"));
        Assert.False(app.CanClick(nameof(BasePopupView.SignUpBonusContinueButton)));
        app.Fill(nameof(BasePopupView.SignUpBonusNameInputField), name);
        app.Click(nameof(BasePopupView.SignUpBonusContinueButton));
        app.Run(6);
    }

    /// <summary>
    /// Starts at the menu and leaves the sync popup open; the code is read from the app's own
    /// device, so two apps don't overwrite each other's clipboard.
    /// </summary>
    private static string CopyCode(GameApp app)
    {
        app.ClickWhenReady(nameof(BaseMenuView.SettingsButton));
        app.ClickWhenReady(nameof(SettingsView.SyncAccountButton));
        app.ClickWhenReady("CopyCodeButton");
        return app.Device.Clipboard;
    }

    /// <summary>
    /// Expects an open chooser. Picking an account takes three steps: select it, confirm, and
    /// answer the "imsure" question, without which nothing is switched.
    /// </summary>
    private static void Choose(GameApp app, string account)
    {
        app.Click(account);
        app.Click($"SyncAccountView/{nameof(SyncAccountView.MiddleButton)}");
        app.ClickWhenReady(TranslateUtil.Translate("imsure"));
    }
}
