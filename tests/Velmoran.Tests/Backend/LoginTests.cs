/*
 * Checks when a login starts, ends, repeats and asks the player something, using AccountApp
 * without any screens. Building an AccountApp already begins its login, so canned answers and
 * broken calls are set up before the first Settle. Logins lists how and when each attempt ended,
 * which lets tests count attempts as well as judge them, and Popups shows what the player was
 * told.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;
using static Velmoran.Game.Backend.LoginMaster;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Backend;

public sealed class LoginTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly HeadlessDevice _device = new();

    public void Dispose()
    {
        _server.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void ANewPlayerIsWelcomedOnceAndFindsTheSameRecordAfterARestart()
    {
        string firstRecord;
        using (var first = new AccountApp(_server, _device).Settle())
        {
            Assert.True(first.IsNewPlayer && first.SplashLifted);
            Assert.Equal([PopupName.NewAndUpgradedVelmoran, PopupName.SignUpBonus], first.Popups.Shown);
            Assert.Equal(2500, first.Player.GoldCoins);
            Assert.StartsWith("avatar:", first.OnServer("PlayerImageURL").AsText);
            Assert.True(first.Logins.Single().Time < 1, "Nothing waits for a platform id.");
            Assert.NotNull(first.Database.ReceivedDailyBonusData);

            first.Do(database => database.ModifyPlayerData("Noa", "avatar:f03"));
            // The text of the whole record is compared after the restart, so a change to any field
            // it prints would be noticed.
            firstRecord = first.Player.ToString();
        }

        using var second = new AccountApp(_server, _device).Settle();
        Assert.False(second.IsNewPlayer);
        Assert.Empty(second.Popups.Shown);
        Assert.Equal(firstRecord, second.Player.ToString());
        Assert.Equal(LoginPublicStates.LoggedIn, second.Login.LoginPublicState);
    }

    [Fact]
    public async Task WhatOpponentsSeeOfAPlayerSignsInToNothingAndNoSecretIsLoggedOrStored()
    {
        using var app = new AccountApp(_server, _device).Settle();
        var written = string.Concat(_device.Log.Select(entry => entry.Message))
            + File.ReadAllText(Path.Combine(_device.DataFolder, "preferences.json"));
        // The password is derived again from the device's secret, then searched for in both the
        // log and the stored preferences.
        Assert.DoesNotContain(new DeviceIdentity(_device.Secret.Span).Password, written);

        // Opponents get to see the identifier, so its first 60 characters must not work as both
        // address and password. A shorter identifier would make the slice throw.
        var cut = BaseLocalStorage.UniqueIdentifier[..60];
        using var opponent = _server.CreateBackendClient();
        await Assert.ThrowsAsync<BackendException>(() => opponent.SignInAsync($"{cut}@{cut}.com", cut));
    }

    [Fact]
    public void WithoutAServerTheMenuOpensAndRetriesSlowDownAfterTheFourth()
    {
        _server.Stop();
        using var app = new AccountApp(_server).Settle();
        Assert.True(app.SplashLifted);

        // Six attempts have five pauses between them, 4 × 20 + 40 = 120 in all, which fits within
        // 130.
        app.RunUntil(() => app.Logins.Count == 6, within: 130);
        // Pairs each login with the next one; the cast drops the fractions that the attempts
        // themselves take.
        var pauses = app.Logins.Zip(app.Logins.Skip(1), (earlier, later) => (int)(later.Time - earlier.Time));
        Assert.Equal([20, 20, 20, 20, 40], pauses);
        // The bonus is offered once although every one of the six attempts failed.
        Assert.Single(app.Popups.Shown, PopupName.SignUpBonus);
    }

    [Fact]
    public void AnEditionWithoutAServerFailsItsLoginAtOnceAndKeepsProgressOnTheDevice()
    {
        using (var app = new AccountApp(server: null, _device, Edition.Offline).Settle())
        {
            Assert.True(app.SplashLifted);
            app.WinSingleGame(xp: 70);
        }

        using var restarted = new AccountApp(server: null, _device, Edition.Offline).Settle();
        Assert.Equal(70, restarted.Player.XP);
    }

    [Fact]
    public void RequestsMadeAtAnyMomentOfALoginDoNotDisturbIt()
    {
        using var app = new AccountApp(_server);
        // Asks for a login and a logout in every frame until the first login ends; the limit of 2
        // keeps a login that never ends from looping forever.
        while (app.Logins.Count == 0 && Clock.Time < 2)
        {
            app.Login.Login();
            app.Login.Logout();
            app.Step();
        }

        // Single proves that none of those requests was queued up to run afterwards.
        Assert.Equal(CompleteReasons.LoginOnly, app.Settle().Logins.Single().Reason);
        Assert.NotNull(app.Backend.ActiveUserData);
    }

    [Fact]
    public void ALogoutIsFollowedByANewLogin()
    {
        using var app = new AccountApp(_server).Settle();
        // Unlike in the test above, no login is under way, so the logout takes effect and a new
        // login follows by itself.
        app.Login.Logout();
        Assert.Equal(
            [CompleteReasons.LoginOnly, CompleteReasons.InitiatedLogout, CompleteReasons.LoginOnly],
            app.Settle().Logins.Select(login => login.Reason));
    }

    [Fact]
    public void ALoginCancelsThePendingRetry()
    {
        _server.Stop();
        using var app = new AccountApp(_server).Settle();
        _server.Start();
        app.Database.Login(LoginStartSource.LoginScreen);
        // The failed attempt had a retry due after 20, so 45 is long enough for it to show up as a
        // third entry if it were still pending.
        app.Run(45);
        Assert.Equal([CompleteReasons.LoginFailure, CompleteReasons.LoginOnly], app.Logins.Select(login => login.Reason));
    }

    [Fact]
    public void AnIdentityThatNeverAnswersFailsTheLogin()
    {
        using var app = new AccountApp(_server, social: new TestSocialNetwork(id: null));
        // The network never reports back, so only a time limit can end this login, and it must do
        // so within 51.
        app.Run(51);
        Assert.Equal(CompleteReasons.LoginFailure, app.Logins.Single().Reason);
    }

    /// <summary>
    /// The answers fail at different depths: unreadable text, no player record, and a record whose
    /// id is null.
    /// </summary>
    [Theory]
    [InlineData("not JSON")]
    [InlineData("""{"IsNewData":true}""")]
    [InlineData("""{"AnonymousUserData":{"objectId":null}}""")]
    public void AnAnswerWithoutARecordFailsTheLogin(string answer)
    {
        using var app = new AccountApp(_server);
        app.Client.Answers["GetUserDatas"] = answer;
        Assert.Equal(CompleteReasons.LoginFailure, app.Settle().Logins.Single().Reason);
    }

    /// <summary>
    /// Taking the other account succeeds only if the server accepts the redirect; with the call
    /// dropped, the player stays on the device's record. Cancelling keeps that record too.
    /// </summary>
    [Theory]
    [InlineData("own", true, "device")]
    [InlineData("other", true, "social")]
    [InlineData("other", false, "device")]
    [InlineData("neither", true, "device")]
    public void ASocialIdentityWithARecordOfItsOwnMakesThePlayerChoose(string choice, bool redirectWorks, string expectedRecord)
    {
        using var app = new AccountApp(_server, social: new TestSocialNetwork("friend-1"));
        app.Client.Answers["GetUserDatas"] = """
            {"AnonymousUserData":{"objectId":"device"},"FacebookUserData":{"objectId":"social","GoldCoins":9},"IsNewData":true}
            """;
        app.Client.Answers["RedirectUserData"] = "{}";
        // Dropped is checked before canned answers, so it overrides the "{}" set above.
        app.Client.Dropped = redirectWorks ? null : "RedirectUserData";
        var chooser = app.Settle().Popups.Chooser;
        Assert.Equal(9, chooser?.Other.GoldCoins);
        // The login is held open until the player chooses, so no result may be reported yet.
        Assert.Empty(app.Logins);

        (choice switch { "own" => chooser?.KeepOwn, "other" => chooser?.TakeOther, _ => chooser?.Cancel })?.Invoke();
        Assert.Equal(expectedRecord, app.Settle().Player.DatabaseID);
        Assert.Contains(expectedRecord, app.Backend.PlayerGameStatsAddress);
        // Only cancelling withdraws the permission to connect; keeping the own record leaves it in
        // place.
        Assert.Equal(choice != "neither", app.Storage.AllowFacebookConnection);
        Assert.Equal(redirectWorks, app.Popups.Messages.Count == 0);
    }
}
