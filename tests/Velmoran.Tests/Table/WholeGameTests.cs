using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Table;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Tests.Table;

public class WholeGameTests
{
    private const int Untimed = 0, TwentySeconds = 1, SixtySeconds = 3;

    [Fact]
    public void FromLaunchThroughAGameAndAnotherBackToTheMenu()
    {
        using var app = new GameApp().StartPractice();
        app.PlayGame();
        app.WaitForResults();

        var ranking = app.Table.Clients.OrderBy(client => client.EndOfGameRank).ToList();
        Assert.Equal(
            ranking.Select(client =>
                $"{client.EndOfGameRank + 1} {(client == app.Me ? "Guest" : client.PlayersName)} {client.EndOfGameXP}").Order(),
            Enumerable.Range(0, 4).Select(row => app.Read($"ResultRow{row}")).Order());
        Assert.StartsWith("1 ", app.Read("ResultRow0"));
        int earned = app.Me.EndOfGameXP;

        app.Click("PlayAgainButton");
        app.ClickWhenReady("StartGameButton");
        app.WaitForMyTurn();
        Assert.Equal((14, false), (app.Rack.Count, app.IsVisible("GameOverPopup")));

        app.WinGame().Click("BackToMenuButton");
        app.RunUntil(() => app.Flow.State == BaseFlowMaster.FlowState.Menu);
        Assert.Equal(earned + 100, app.Player.XP);
        app.ClickWhenReady(nameof(BasePopupView.LevelUpButton));
        app.Run(1);
        Assert.False(app.IsVisible("Seat0"));
    }

    [Theory]
    [InlineData(2, Untimed, false, 0)]
    [InlineData(3, TwentySeconds, true, 1)]
    [InlineData(4, SixtySeconds, false, 1)]
    public void APremiumGameWithPausesCostsAndPaysOnce(int players, int turnTime, bool isSilent, int energy)
    {
        using var app = Practice(new GameApp(Edition.Premium, seed: players), players, turnTime);
        int fullEnergy = app.Flow.GameSettingsRef.TotalEnergy;
        for (int turn = 0; !app.IsGameOver; turn++)
        {
            Hurry(app, () => app.IsMyTurn || app.IsGameOver);
            Assert.True(turn > 2 || app.Player.AvailableEnergy == fullEnergy - energy);
            if (turn % 4 == 1 && !app.IsGameOver)
            {
                app.Click(nameof(TambrelGameView2D.OpenMenuButton));
                app.ClickWhenReady("PauseButton");
                app.ClickWhenReady("ResumeButton");
            }

            if (isSilent)
                Hurry(app, () => !app.IsMyTurn);
            else if (app.IsMyTurn)
                app.PlayTurn();
        }

        app.WaitForResults();
        Assert.Equal((Math.Max(0, app.Me.EndOfGameScore), 1), (app.Player.Score, app.Player.TotalSingleGamesPlayed));
        Assert.Equal(players, app.TableScreens.EndGameEntries.Count(entry => entry.IsRunning));
    }

    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 60)]
    public void AfterARestartTheGameWaitsPausedWithItsTilesAndItsTime(bool isClosedInOrder, int secondsLeft)
    {
        using var device = new HeadlessDevice();
        var time = new SettableClock(Headless.Epoch);
        string rack;
        using (var before = Practice(new GameApp(Edition.Premium, device: device, time: time), players: 3, SixtySeconds))
        {
            before.RunUntil(() => before.IsMyTurn);
            before.Run(20);
            rack = TestTable.Text(before.Rack);
            if (isClosedInOrder)
                before.Runtime.Quit();
        }

        using var app = new GameApp(Edition.Premium, device: device, time: time).Boot();
        app.RunUntil(() => app.CanClick("ResumeButton"));
        app.Run(15);
        app.Click("ResumeButton");
        app.Run(0.3);

        Assert.Equal((rack, 4), (TestTable.Text(app.Rack), app.Player.AvailableEnergy));
        Assert.InRange(int.Parse(app.Read("Seat0/TimerText")), secondsLeft - 1, secondsLeft);
        app.Click("TakeTileButton");
        Assert.Equal(15, app.Rack.Count);
    }

    [Fact]
    public void ATruncatedSaveLeadsToTheMenu()
    {
        using var device = new HeadlessDevice();
        using (var before = new GameApp(Edition.Offline, device: device).StartPractice().WaitForMyTurn())
        {
            var storage = before.Get<BaseLocalStorage>();
            storage.SetSetting("GameData0", storage.GetSetting("GameData0", "")[..500]);
            before.Step();
        }

        using var app = new GameApp(Edition.Offline, device: device).ReachMenu();

        app.RunUntil(() => app.CanClick(nameof(VelmMenuView.PracticeButton)));
    }

    [Fact]
    public void TheYoungerPlayersResultsHaveNoRowsLeftOverAndBothButtonsWorkEachTime()
    {
        using var app = Practice(new GameApp(Edition.Tambrel), players: 4, Untimed).LoseGame();
        Assert.True(app.Shows($"You earned {app.Me.EndOfGameXP} XP") && app.IsVisible("ResultRow3") && !app.Shows("You win!"));

        app.Click("PlayAgainButton");
        app.RunUntil(() => app.GameScreen == GameScreenName.NoScreens);
        app.WinGame().Click("BackToMenuButton");
        app.RunUntil(() => app.Flow.State == BaseFlowMaster.FlowState.Menu);
        app.Run(1);
        app.Flow.PopupViewRef.CloseLevelUpPopup();
        Practice(app, players: 2, Untimed).WinGame();

        Assert.True(app.Shows("You win!") && app.IsVisible("ResultRow1") && !app.IsVisible("ResultRow2"));
    }

    private static GameApp Practice(GameApp app, int players, int turnTime)
    {
        var settings = app.ReachMenu().Flow.GameSettingsRef;
        (settings.SinglePlayersNum, settings.SingleTurnTimeIndex) = (players, turnTime);
        return app.StartPractice();
    }

    private static void Hurry(GameApp app, Func<bool> until)
    {
        for (int step = 0; !until(); step++)
        {
            Assert.InRange(step, 0, 2000);
            app.Step(0.25);
        }
    }
}
