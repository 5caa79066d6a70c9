/*
 * Checks how two devices come to share one account: one shows a code, the other enters it and its
 * player chooses which progress to keep. Both apps run against the same server and differ in coins
 * and statistics, so the result shows whose progress survived. Requests can be dropped by path to
 * leave changes unsent before the choice or to make the final step fail.
 */
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Backend;

public sealed class SyncCodeTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly AccountApp _a;
    private readonly AccountApp _b;

    public SyncCodeTests()
    {
        // The first device ends with 2500 + 5000 = 7500 coins and 40 XP. The second stays at the
        // 2500 coins of a new account.
        _a = new AccountApp(_server).Settle();
        _a.Earn(5000);
        _a.WinSingleGame(xp: 40);
        _b = new AccountApp(_server).Settle();
    }

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData(true, 7500, 40)]
    [InlineData(false, 2511, 7)]
    public void BothDevicesEndOnTheChosenAccountWhateverWasUnsent(bool takeOther, int expectedCoins, int expectedXP)
    {
        // One path can be dropped at a time, so the coins and the game are each made while their
        // own path is cut off. The choice must still offer 2511 coins as this device's own.
        _b.Client.Dropped = _b.RecordPath;
        _b.Earn(11);
        _b.Client.Dropped = "GameStats/";
        _b.WinSingleGame(xp: 7);
        _b.Client.Dropped = _b.RecordPath;
        _b.Earn(0);

        Enter(CodeOf(_a));
        Assert.Contains(PopupName.SyncAccountOptionalPending, _b.Popups.Shown);
        Assert.Equal((2511, 7500), (_b.Popups.Chooser?.Own.GoldCoins, _b.Popups.Chooser?.Other.GoldCoins));
        _b.Client.Dropped = null;
        _b.Do(_ => (takeOther ? _b.Popups.Chooser?.TakeOther : _b.Popups.Chooser?.KeepOwn)?.Invoke());
        // The first device learns of the choice at its next login. Without it, its local coins
        // could differ from the shared account.
        _a.LogInAgain();

        Assert.Equal(_a.Player.DatabaseID, _b.Player.DatabaseID);
        Assert.Equal(expectedCoins, _a.OnServer("GoldCoins").AsInt);
        Assert.All([_a, _b], app =>
            Assert.Equal(
                (expectedCoins, expectedXP), (app.Player.GoldCoins, app.Database.LastKnownUserGameStats?.SingleplayerXP)));
    }

    [Fact]
    public void OnesOwnCodeAndAWrongOneAreRefused()
    {
        Enter(CodeOf(_b));
        Enter("WRONGWRONG22");
        Assert.Equal(["cannotsynctoyourownaccount", "cannotsyncwiththisid"], _b.Popups.Messages);
        Assert.Equal(2, _b.Popups.SyncFailures);
        Assert.Null(_b.Popups.Chooser);
    }

    [Fact]
    public void ARedirectThatFailsIsReportedAndLeavesThePlayerLoggedIn()
    {
        Enter(CodeOf(_a));
        _b.Client.Dropped = "RedirectUserData";
        _b.Do(_ => _b.Popups.Chooser?.TakeOther());
        // The failure brings one message and no second login, and the device's own account keeps
        // its 2500 coins.
        Assert.Single(_b.Popups.Messages);
        Assert.Single(_b.Logins);
        Assert.Equal(2500, _b.OnServer("GoldCoins").AsInt);
    }

    /// <summary>
    /// The code arrives through an event, so the handler has to be in place before the request
    /// runs. If no code comes, the type check fails the test here.
    /// </summary>
    private static string CodeOf(AccountApp app)
    {
        string? code = null;
        app.Database.EGotSyncAccountCode += received => code = received;
        app.Do(database => database.GetOrRegisterSyncAccountCode());
        return Assert.IsType<string>(code);
    }

    private void Enter(string code) => _b.Do(database => database.SyncAccount(code));
}
