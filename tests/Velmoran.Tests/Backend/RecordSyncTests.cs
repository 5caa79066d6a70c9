/*
 * Checks that a player's record and game statistics survive lost connections, reinstalls, changed
 * servers and deletion. A test plays on an AccountApp, which stands for one run of the game, then
 * compares the local player with what the server stores. Disposing of the app and starting another
 * on the same device acts as a restart, because the device keeps the secret and the saved
 * preferences. Most sums start from the 2500 coins of a new account.
 */
using Velmoran.Game.Backend;
using static Velmoran.Game.Backend.DatabaseMaster;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Backend;

public sealed class RecordSyncTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly HeadlessDevice _device = new();

    public void Dispose()
    {
        _server.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void ProgressMadeBeforeTheFirstLoginArrivesOnceWhenTheServerIsBack()
    {
        // The server is down for the whole first run, so the win exists just on the device when
        // the next run starts.
        _server.Stop();
        using (var offline = Start())
            offline.WinSingleGame(xp: 40);

        using var app = Start();
        _server.Start();
        app.Run(25);
        // A further login and a read of the statistics give the game the chance to send the win
        // again. Doing so would show as 80 XP or two games.
        app.LogInAgain();
        app.Do(database => database.GetPlayerGameStats());

        Assert.Null(app.Popups.Chooser);
        Assert.Equal(40, app.OnServer("XP").AsInt);
        // The values are games played, games won, total score, XP, total seconds, fastest win and
        // best score. Single-player games have no score, which is written as -1.
        Assert.Equal(new GameStatsCollection(1, 1, -1, 40, 90, 90, -1), app.StatsOnServer()?.SingleplayerStats);
        Assert.Equal(app.StatsOnServer(), app.Database.LastKnownUserGameStats);
    }

    [Fact]
    public void AChangeDuringAnUploadFollowsIt()
    {
        using var app = Start();
        app.Database.ModifyXP(1);
        // Stops at the second request to the record's path, when the upload of the first XP is
        // under way. The next change must be sent after it, not be marked as synced along with it.
        app.RunUntil(() => app.Client.Calls.Count(app.RecordPath.Equals) == 2);
        app.Do(database => database.ModifyXP(10));
        Assert.Equal(11, app.OnServer("XP").AsInt);
        Assert.Equal(AttributeSyncState.Synced, app.Database.DynamicParamsSyncedWithDB);
    }

    [Fact]
    public void ANameIsKeptWithoutWhatTheServerRefusesAndTheRecordStillUploads()
    {
        using var app = Start();
        // Direction marks, a zero-width space and a Hangul filler surround the visible name and
        // have to be stripped. The second name consists of blank characters alone, so nothing is
        // left of it and the earlier name stays.
        app.Do(database => database.ModifyPlayerData("\u200Fנועה\u061C\u2067\u200B\u3164", "avatar:f03"));
        app.Do(database => database.ModifyPlayerData("\u2800 \u200D", "avatar:f03"));
        app.Do(database => database.ModifyXP(7));

        Assert.Equal("נועה", app.Player.FullName);
        Assert.Equal(("נועה", 7), (app.OnServer("PlayerName").AsText, app.OnServer("XP").AsInt));
    }

    [Fact]
    public void ANameStoredBeforeTheRuleHeldIsCleanedBeforeTheGameShowsItToAnyone()
    {
        using (var earlier = Start())
        {
            var stored = earlier.Player.Clone();
            stored.FullName = "Noa\u200B\uFEFF";
            // Writing to storage directly goes round ModifyPlayerData, which would have cleaned
            // the name. The flush makes it visible to the next run.
            earlier.Storage.LastSuccessfullPLayerData = stored;
            Preferences.Current.Flush();
        }

        // With no server to answer, the clean name can come just from the loading of the stored
        // player.
        _server.Stop();
        using var app = Start();
        Assert.Equal("Noa", app.Player.FullName);
    }

    [Fact]
    public void AnUploadIsAttemptedThreeTimesAndThenWaitsForTheNextLogin()
    {
        using var app = Start();
        // Clears the requests made by the login, so that the count below holds the three upload
        // attempts and nothing else.
        app.Client.Calls.Clear();
        app.Client.Dropped = app.RecordPath;
        app.Earn(100);
        Assert.Equal(3, app.Client.Calls.Count);

        app.Client.Dropped = null;
        app.LogInAgain();
        Assert.Equal(2600, app.OnServer("GoldCoins").AsInt);
    }

    [Fact]
    public void ChangesMadeAtAnyMomentOfALoginAreKept()
    {
        using var app = Start();
        // One XP is added in each frame while a login starts in the fourth, so changes fall
        // before, during and after it. If the record that the login fetches replaced the local
        // one, the total would be below 30.
        for (var frame = 0; frame < 30; frame++)
        {
            app.Database.ModifyXP(1);
            if (frame == 3)
                app.Login.Login();
            app.Step();
        }

        Assert.Equal(30, app.Settle().OnServer("XP").AsInt);
    }

    [Theory]
    [InlineData(true, 2550)]
    [InlineData(false, 9000)]
    public void AfterAReinstallNothingIsUploadedUntilThePlayerHasChosen(bool keepLocal, int expectedCoins)
    {
        using (var before = Start())
            before.Earn(6500);

        // The same secret leads to the same account, but the storage is empty, so the game cannot
        // know whether its own progress or the server's should win.
        using var reinstalled = new HeadlessDevice { Secret = _device.Secret };
        using var app = new AccountApp(_server, reinstalled);
        app.Earn(20);
        app.Earn(30);
        Assert.Contains(PopupName.SyncAccountMandatoryPending, app.Popups.Shown);
        // The server still holds 2500 + 6500 = 9000, though the new install has earned 20 and 30.
        // Those make 2550 locally, and uploading them before the choice would destroy the larger
        // amount.
        Assert.Equal(9000, app.OnServer("GoldCoins").AsInt);

        (keepLocal ? app.Popups.Chooser?.KeepOwn : app.Popups.Chooser?.TakeOther)?.Invoke();
        Assert.Equal(expectedCoins, app.Settle().Player.GoldCoins);
        Assert.Equal(expectedCoins, app.OnServer("GoldCoins").AsInt);
    }

    [Fact]
    public void ProgressFollowsThePlayerToAFriendsServerAndBack()
    {
        using var friends = new TestServer();
        using (var atHome = Start())
            atHome.WinSingleGame(xp: 40);
        using (var visiting = new AccountApp(friends, _device).Settle())
        {
            // The unknown server takes the device's progress without asking the player, since
            // there is no other progress there to choose between.
            Assert.Equal(LoginMaster.CompleteReasons.LoginOnly, visiting.Logins.Single().Reason);
            Assert.Equal(40, visiting.OnServer("XP").AsInt);
            visiting.WinSingleGame(xp: 25);
        }

        using var back = Start();
        // Home still has 40 XP and the device has 65. The device's record continues the one at
        // home, so it is uploaded without a question.
        Assert.Empty(back.Popups.Shown);
        Assert.Equal(65, back.OnServer("XP").AsInt);
        Assert.Equal(new GameStatsCollection(2, 2, -1, 65, 180, 90, -1), back.StatsOnServer()?.SingleplayerStats);
    }

    [Fact]
    public void AServerThatWasWipedGetsTheProgressBack()
    {
        using (var before = Start())
            before.Earn(700);
        _server.Stop();

        // The old server must be stopped first, because the new and empty one takes over its
        // address. To the device it looks like the same server with the account gone.
        using var wiped = new TestServer(options => options with { Address = _server.Address });
        using var app = new AccountApp(wiped, _device).Settle();
        Assert.Equal(3200, app.OnServer("GoldCoins").AsInt);
    }

    [Fact]
    public void AServerSwappedUnderARunningGameIsSignedUpToAgainWithTheSameCoins()
    {
        using var app = Start();
        app.Earn(700);
        _server.Stop();
        using var other = new TestServer(options => options with { Address = _server.Address });

        // This change meets a server that knows neither the session nor the account. The game has
        // to sign up again by itself and bring all its coins: 2500 + 700 + 50.
        app.Earn(50);
        app.Run(3);
        Assert.Equal(3250, app.Player.GoldCoins);
        Assert.Equal(3250, app.OnServer("GoldCoins").AsInt);
        Assert.Equal(AttributeSyncState.Synced, app.Database.DynamicParamsSyncedWithDB);
        Assert.DoesNotContain(app.Logins, login => login.Reason == LoginMaster.CompleteReasons.LoginFailure);
    }

    [Fact]
    public void ProgressSurvivesTwoServersThatTakeTurnsAtOneAddress()
    {
        using (var first = Start())
            first.Earn(100);
        _server.Stop();
        using (var other = new TestServer(options => options with { Address = _server.Address }))
        using (var meanwhile = new AccountApp(other, _device).Settle())
            meanwhile.Earn(600);
        // The first server returns with the 2600 coins it last saw, while the device has moved on
        // to 3200 at the same address. The device's later amount has to win.
        _server.Start();

        using var back = Start();
        Assert.Equal(3200, back.OnServer("GoldCoins").AsInt);
    }

    [Fact]
    public void ADeletionIsUploadedUntilConfirmedAndThePurgedAccountStartsAfresh()
    {
        using var app = Start();
        app.WinSingleGame();
        app.Client.Dropped = app.RecordPath;
        app.Do(database => database.SetAccountForDeletion());
        app.Earn(1);
        // The deletion has not reached the server, so the record must stay marked as changed or
        // the next login would not send it.
        Assert.Equal(AttributeSyncState.ChangedByUser, app.Database.DynamicParamsSyncedWithDB);

        app.Client.Dropped = null;
        app.LogInAgain();
        Assert.True(app.OnServer("IsFlaggedForDeletion").AsBool);

        app.Client.Calls.Clear();
        app.Earn(1);
        // Once the server has confirmed the deletion, later earnings cause no requests at all.
        Assert.Empty(app.Client.Calls);

        // After 25 hours the server has purged the account, so the login creates a new one. Old
        // XP, coins and statistics must not be carried into it from the device.
        _server.Clock.Advance(TimeSpan.FromHours(25));
        app.LogInAgain();
        Assert.Equal((0, 2500, false), (app.Player.XP, app.Player.GoldCoins, app.Player.IsFlaggedForDeletion));
        Assert.Equal(new UserGameStats(), app.Database.LastKnownUserGameStats);
    }

    private AccountApp Start() => new AccountApp(_server, _device).Settle();
}
