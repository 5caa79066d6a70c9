/*
 * Follows the app's flow from start-up through the menu into games, mostly where a start is
 * refused, interrupted or overtaken by a reset. The tests bring about the interruption, let the
 * app run on long enough for a leftover step to show itself, and then compare the flow state, the
 * front popup and the coins. A new player has 2,500 coins, so that amount at the end means that
 * nothing was charged.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.App.BaseFlowMaster;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.App;

public sealed class FlowTests
{
    [Fact]
    public void StartUpNamesEachStepForACrashReport()
    {
        using var device = new HeadlessDevice();
        // The first app takes the device into the tutorial and quits, so the start that is
        // examined is not the device's first.
        using (var first = new GameApp(device: device))
            first.StartTutorial().Runtime.Quit();
        using var app = new GameApp(device: device);
        List<string> steps = [];
        // Other crash keys are set as well; only the values under "InitAll" name the steps.
        app.Runtime.ECrashKeySet += (key, value) => steps.AddRange(key == "InitAll" ? [value] : []);

        app.Boot();

        // The order matters as much as the names. The text is split at commas and trimmed, so its
        // line breaks do not count.
        Assert.Equal(
            """
            start, tweenEngine, wideScreenBuffer, globalClassFactory, gameSettings, localStorage, gameRulesProxy,
            xpToLevelConverter, databaseMaster, loginMaster, slaveClient, masterClient, multiplayerMaster, networkMessageMaster,
            popupView, imageURLLoader, gameDataManipulator, AIWrapper, translationUtil, soundsMaster, competitionMaster,
            profileStrip, setState, tutorialMaster, eventListeners, chatView, initViewsLocal, gameView3D, gameView2D,
            customGameViewPrivate, customGameViewMultiplayer, practiceGameSetup, customGameViewInvitational, avatarView,
            aboutView, gameRulesView, backgroundBlockerView, dailyBonusPopupView, socialMaster, privateGameInviteFriendsView,
            settingsView, analyticsMaster, analyticsMaster sent user properties, asyncFlowController,
            databaseMaster.InitialLogin, adsMaster, appTrackingTransparencyManager, shop, gameStatsManager, finished
            """.Split(',', StringSplitOptions.TrimEntries),
            steps);
    }

    /// <summary>
    /// A progress of 0.02 is written as it is but drawn at least 0.08 wide, while 1.5 is held to
    /// 0.99 in both the width and the text.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.08f, "02%")]
    [InlineData(1.5f, 0.99f, "99%")]
    public void TheLoadingBarIsNeverEmptyAndNeverFull(float progress, float width, string text)
    {
        using var app = new GameApp();
        var view = app.Get<LoadingSceneView>();

        view.SetProgress(progress);

        Assert.Equal((width, text), (view.LoadingBar.Anchor.Max.X, view.LoadingText.Text));
    }

    [Fact]
    public void APlayerWhoCannotAffordTheLowestStakeStaysInTheMenu()
    {
        using var app = new GameApp().ReachMenu();
        // The change is relative, so this leaves exactly 99 coins, one short of the lowest stake
        // of 100.
        app.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(0, 0, 99 - app.Player.GoldCoins);

        app.ClickWhenReady(nameof(VelmMenuView.PlayNowButton));

        Assert.Equal((FlowState.Menu, PopupName.YouNeedMoreCoins), (app.Flow.State, app.Flow.PopupViewRef.FrontPopup));
        Assert.True(app.Shows("100"));
    }

    [Fact]
    public void WithoutAServerPlayNowEndsInTheMenuWithAWordOnWhy()
    {
        using var app = new GameApp().ReachMenu();

        app.ClickWhenReady(nameof(VelmMenuView.PlayNowButton));
        app.RunUntil(() => app.Flow.State == FlowState.Menu, within: 30);

        Assert.Equal((PopupName.NetworkErrorInMenu, 2500), (app.Flow.PopupViewRef.FrontPopup, app.Player.GoldCoins));
    }

    [Fact]
    public void ATableTakenOnAnAccountThatIsThenReplacedIsLeftUncharged()
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server).ReachMenu();
        app.Flow.DatabaseMasterRef.SetAccountForDeletion();
        app.Run(2);
        string deleted = app.Player.DatabaseID;
        app.Click(nameof(VelmMenuView.PlayNowButton));
        app.RunUntil(() => app.KnownTable is not null);

        // The account set for deletion is gone for the server after these 25 hours, so the next
        // login brings a different DatabaseID while the table is still held by the old one.
        server.Clock.Advance(TimeSpan.FromHours(25));
        app.Flow.DatabaseMasterRef.RetryLogin();
        app.RunUntil(() => app.Player.DatabaseID != deleted);
        // Time for the old start to go on, if it could: it would then leave the menu or take the
        // stake.
        app.Run(40);

        Assert.Equal((FlowState.Menu, 2500), (app.Flow.State, app.Player.GoldCoins));
        Assert.Null(app.Flow.MultiplayerMasterRef.GetRoomName());
    }

    [Fact]
    public void AStartThatWaitsOnAnAdEndsWithTheReset()
    {
        using var server = new TestServer();
        // The ad stays open until the test closes it, which holds the start at that point.
        using var app = new GameApp(server: server) { ClosesHouseAds = false }.ReachMenu();
        app.Run(200);
        app.Click(nameof(VelmMenuView.PlayNowButton));
        app.RunUntil(() => app.ShowsAd, within: 5);

        app.Flow.ResetFlow(true, true, true);
        // Closing the ad is what the waiting start was held by. After the reset it must lead
        // nowhere: no table, no charge and no popup.
        app.CloseAd();
        app.Run(40);

        Assert.Equal((FlowState.Menu, null, 2500), (app.Flow.State, app.KnownTable, app.Player.GoldCoins));
        Assert.Null(app.Flow.PopupViewRef.FrontPopup);
    }

    [Fact]
    public void TheTimersOfAnAbandonedRoomLeaveTheNextGameAlone()
    {
        using var app = new GameApp().ReachMenu();
        // A room is made and left at once, so that its timers would be the only thing to outlive
        // it.
        app.Flow.CreateEmptyGame(new VelmPreGameData { PlayersType = BaseGameData.GamePlayersType.Invitational, TurnTimeIndex = 1 });
        app.Flow.SlaveClientRef.LeaveGameRequested(doPrompt: false);
        app.Flow.ResetFlow(true, true, true);

        // The practice game runs long enough for a leftover timer to fire and throw the player out
        // of it.
        app.StartPractice().Run(40);

        Assert.Equal(FlowState.Game, app.Flow.State);
    }

    [Fact]
    public void ARefusedRematchLeavesOnceAndTheNextGameGoesOn()
    {
        using var app = new GameApp(Edition.Premium).ReachMenu();
        var settings = app.Flow.GameSettingsRef;
        settings.SinglePlayersNum = 3;
        app.StartPractice().WinGame();
        // The time to fill all the energy units is the whole wait, which means that no energy is
        // left and the rematch has to be refused.
        app.Player.TimeLeftToFullEnergySeconds = settings.TotalEnergy * settings.EnergySingleFillTimeSeconds;

        app.ClickWhenReady("PlayAgainButton");
        app.RunUntil(() => app.Flow.PopupViewRef.IsPopupOpen(PopupName.NotEnoughEnergyPopup));

        Assert.Equal(FlowState.Menu, app.Flow.State);
        app.Flow.StartDefaultFreeGame();
        app.Run(10);
        // The default game has 2 clients while the refused practice game was set up for 3, so this
        // also shows that the new game is not the old one.
        Assert.Equal((FlowState.Game, 2), (app.Flow.State, app.Table.Clients.Count));
    }

    [Fact]
    public void TheFeeShownIsTheFeeCharged()
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server).ReachMenu();

        app.Flow.PlayNow(new VelmPreGameData
        {
            PreGameDataType = BasePreGameData.PreGameDataTypes.CustomGame,
            GameValueIndex = 3,
            TurnTimeIndex = 3,
            TargetPlayersNum = 2,
        });

        // Either way of writing the amount will do, but it must be seen at the start, before the
        // turn is waited for.
        app.RunUntil(() => app.Shows("1,000") || app.Shows("1K"), within: 1);
        app.WaitForMyTurn();
        // Stake index 3 costs 1,000, and 2,500 less 1,000 leaves 1,500.
        Assert.Equal(1500, app.Player.GoldCoins);
    }
}
