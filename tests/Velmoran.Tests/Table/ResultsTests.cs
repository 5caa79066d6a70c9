/*
 * Plays games to their end with WinGame or LoseGame and checks the results screen: its rows, its
 * rewards, its ways out and when another game may be started. Each test builds its own GameApp,
 * and a TestServer or a Party where the game needs one. Settings, energy and rating counters are
 * put in place before the game ends, because the results are judged by them. What happens after a
 * click takes time, so the tests let the app run before they look at coins, popups or the next
 * screen.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Tests.Table;

public class ResultsTests
{
    [Fact]
    public void AnOnlineWinShowsThePotAndItsRewardsFlyToTheStrip()
    {
        // Declared before the app, so it is disposed after it: using declarations are undone in
        // reverse order, and the app keeps its server to the end.
        using var server = new TestServer();
        using var app = new GameApp(server: server).ReachMenu();
        // Read before the game starts, because the stake has already been taken off by the time
        // the results are left.
        int coins = app.Player.GoldCoins;
        app.StartPlayNow().WinGame();
        int stake = app.Flow.GameSettingsRef.GetGameValue(app.Table.GameValueIndex);

        Assert.Equal($"1 Guest {app.Me.EndOfGameScore} 100 {app.Read("GameValueText")}", app.Read("ResultRow0"));
        // Intersect keeps the order of PlayedSounds, so this checks that LastTile came before Win
        // and also that Lose was not played.
        Assert.Equal(["LastTile", "Win"], app.PlayedSounds.Intersect(["LastTile", "Win", "Lose"]));
        app.Click("BackToMenuButton");
        var strip = app.Flow.ProfileStripRef;
        // Back in the menu the strip still shows the balance without the winnings; these are added
        // only later, as the coins fly.
        Assert.Equal(coins - stake, strip.PlayerDataView.GoldCoinsVal);

        var flight = app.TableScreens.RewardParticlesViewRef.CoinParticles.ParticleSystemRef;
        var icon = strip.GoldCoinsIcon!;
        // The list pattern fails while there are no particles, so the wait covers both the start
        // of the flight and the arrival of its first coin over the icon.
        app.RunUntil(() => flight.Particles is [var first, ..] && icon.CanvasBounds.Contains(flight.ToCanvas(first.Position)), 4);
        // The product is formed before the whole-number division, so 3.6 times the stake is kept:
        // a stake of 100 gives 360, while 36 / 10 on its own would give 3.
        app.RunUntil(() => strip.PlayerDataView.GoldCoinsVal == coins - stake + (stake * 36 / 10), within: 8);
    }

    [Fact]
    public void EscapeLeavesTheResultsByTheirWayBackWhichIsNamedForWhereItLeads()
    {
        using var app = new GameApp().StartPractice().LoseGame();
        Assert.Equal("Back to practice", app.Read("BackToMenuButton"));
        app.Click("MinimizeButton");
        app.Run(0.5);

        // With the results put aside, the first Escape only brings them back; the second one
        // leaves, without asking, for the practice setup that the button names.
        app.Press(Key.Escape);
        app.Run(0.5);
        Assert.True(app.CanClick("BackToMenuButton"));
        app.Press(Key.Escape);
        Assert.Null(app.FrontPopup);
        app.RunUntil(() => app.IsInMenu, within: 5);
        Assert.Equal(BaseMenuView.MenuScreenName.SinglePlayerSetup, app.Flow.MenuViewRef.CurrentScreen);
    }

    [Fact]
    public void TheCountdownToTheNextGameFollowsThePlayerRecordThatIsCurrent()
    {
        using var server = new TestServer();
        using var app = new GameApp(Edition.Premium, server: server).ReachMenu();
        var settings = app.Flow.GameSettingsRef;
        settings.SinglePlayersNum = 4;
        app.StartPractice();
        // The time to fill every unit of energy is what remains when there is none at all, so Play
        // Again must be locked once the game is lost.
        app.Player.TimeLeftToFullEnergySeconds = settings.TotalEnergy * settings.EnergySingleFillTimeSeconds;
        app.LoseGame();
        Assert.False(app.CanClick("PlayAgainButton"));

        app.Flow.DatabaseMasterRef.RetryLogin();
        app.RunUntil(() => !app.Flow.LoginMasterRef.IsBusy);
        // Player is read again after the new login, so the zero goes into the record that is
        // current then, and the results on screen have to follow it.
        app.Player.TimeLeftToFullEnergySeconds = 0;
        app.Run(1.5);
        Assert.True(app.CanClick("PlayAgainButton"));
        Assert.True(app.Shows($"{settings.TotalEnergy} / {settings.TotalEnergy}"));
    }

    [Theory]
    [InlineData("PlayAgainButton")]
    [InlineData("BackToMenuButton")]
    public void TheStarsFlyToWhereThePlayerGoesNext(string button)
    {
        using var app = new GameApp().StartPractice().WinGame();
        var screens = app.TableScreens;
        // The stars go to the button itself when the player stays for another game, and to the
        // star on the profile strip when the player returns to the menu.
        var target = button == "PlayAgainButton" ? screens.PlayAgainButtonUtil : app.Flow.ProfileStripRef.XPStar!;
        app.Click(button);

        var flight = screens.RewardParticlesViewRef.StarParticles.ParticleSystemRef;
        app.RunUntil(() => flight.Particles is [var first, ..] && target.CanvasBounds.Contains(flight.ToCanvas(first.Position)), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhilePlayAgainIsOnItsWayNothingElseActsAndAResetCancelsIt(bool isReset)
    {
        using var app = new GameApp().StartPractice().LoseGame();
        app.Click("PlayAgainButton");
        // Pressed while the new game is on its way: Escape must neither open a question nor leave,
        // and both buttons are locked.
        app.Press(Key.Escape);
        Assert.False(app.CanClick("BackToMenuButton") || app.CanClick("PlayAgainButton"));
        Assert.Null(app.FrontPopup);

        int requests = 0;
        // Subscribed only after the click, yet one request is expected without a reset, so the
        // event is raised during the run below and not by the click itself. That delay is what
        // gives the reset something to cancel.
        app.TableScreens.EPlayAgainClicked += _ => requests++;
        if (isReset)
            app.Flow.ResetFlow(leaveActiveGame: true, deleteLastGameData: true, goToMainMenu: true);
        app.Run(6);

        Assert.Equal((isReset ? 0 : 1, !isReset), (requests, app.CanClick("StartGameButton")));
    }

    [Fact]
    public void TheResultsCanBePutAsideAndComeBack()
    {
        using var app = new GameApp().StartPractice().LoseGame();
        // Each way back needs the results to be put aside afresh, so the loop minimizes them anew
        // before trying the next one.
        foreach (var bringBack in (Action[])[() => app.Click(nameof(VelmGameView2D.MaximizeButton)), () => app.Press(Key.Escape)])
        {
            app.Click("MinimizeButton");
            app.Run(0.5);
            Assert.False(app.IsVisible("ResultRow0"));
            bringBack();
            app.Run(0.5);
            Assert.True(app.IsVisible("ResultRow0") && !app.IsVisible(nameof(VelmGameView2D.MaximizeButton)));
        }
    }

    /// <summary>
    /// Only the first row is asked. Each of the others differs from it in a single condition: a
    /// lost game, games still to go, or a rating already given.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, true)]
    [InlineData(false, 0, false, false)]
    [InlineData(true, 5, false, false)]
    [InlineData(true, 0, true, false)]
    public void OnlyAWinnerWhoseTurnItIsIsAskedForARating(bool wins, int gamesToGo, bool hasRated, bool isAsked)
    {
        using var app = new GameApp().StartPractice();
        var rating = app.Get<RateUsView>();
        (rating.FinishedGamesNeededUntilRateUs, rating.PlayerRatedGame) = (gamesToGo, hasRated);

        (wins ? app.WinGame() : app.LoseGame()).Click("BackToMenuButton");
        app.Run(3);

        Assert.Equal(isAsked, app.Flow.PopupViewRef.IsPopupOpen(PopupName.RateUsPrompt));
        // Asking refills the counter from the settings. Otherwise it keeps its value here, so 5 is
        // still 5 after this game.
        Assert.Equal(
            isAsked ? app.Flow.GameSettingsRef.GamesPlayedUntilRateUs : gamesToGo, rating.FinishedGamesNeededUntilRateUs);
    }

    [Fact]
    public void WithoutEnergyPlayAgainWaitsForTheCountdown()
    {
        using var app = new GameApp(Edition.Premium).StartPractice().WaitForMyTurn();
        // The loop ends only because each call lowers the energy; the next game then has to wait
        // for the first unit to refill.
        while (app.Player.AvailableEnergy > 0)
            app.Flow.DatabaseMasterRef.ReduceEnergy();
        app.WinGame();
        // The seconds are left out of the expected text, since time has passed while the game was
        // played.
        Assert.True(app.Shows("Next game in 00:09:") && !app.CanClick("PlayAgainButton"));

        // The wait was under ten minutes, so moving the clock by ten refills one unit of five. The
        // short run afterwards gives the screen time to show it.
        app.Time.Advance(TimeSpan.FromMinutes(10));
        app.Run(1.5);

        Assert.True(app.Shows("Games available: 1 / 5") && app.CanClick("PlayAgainButton"));
    }

    [Fact]
    public void WhenTheOnlyOpponentLeavesAPremiumGameThereAreNoResultRows()
    {
        using var party = new Party();
        var (ann, bob) = (party.Add("Ann", edition: Edition.Premium), party.Add("Bob", edition: Edition.Premium));
        bob.JoinByCode(ann.CreateGameByCode());
        ann.ClickWhenReady("StartGameButton");
        // Bob waits for the first turn before he leaves, so that he leaves a running game and not
        // the waiting room.
        bob.RunUntil(() => bob.Table.CurrentTurnNum >= 0);
        bob.Press(Key.Escape);
        bob.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));

        ann.RunUntil(() => ann.Shows("No opponents left"));

        Assert.Equal((GameScreenName.GameOverNoOpponents, false), (ann.GameScreen, ann.IsVisible("ResultRow0")));
        Assert.False(ann.TableScreens.PlayAgainButtonUtil.Interactable);
        Assert.True(ann.TableScreens.PlayerWonContainer.Active, "The one who stayed is ranked first, and has won.");
    }
}
