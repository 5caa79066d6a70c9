using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.App;

/// <summary>A level's reward is owed from the moment the level is reached, whatever becomes of the window.</summary>
public sealed class LevelUpRewardTests
{
    private const int NewPlayersCoins = 2500, SecondLevelsReward = 100;

    public enum Kill
    {
        OnTheResults,
        InTheNextGame,
    }

    [Theory]
    [InlineData(Kill.OnTheResults)]
    [InlineData(Kill.InTheNextGame)]
    public void ALevelReachedInAWindowThatIsKilledIsOfferedAtTheNextStartOnce(Kill kill)
    {
        using var device = new HeadlessDevice();
        using (var before = new GameApp(device: device).StartPractice().WinGame())
        {
            Assert.Equal(2, before.Player.PlayerLevel);
            if (kill == Kill.InTheNextGame)
            {
                before.Click("PlayAgainButton");
                before.ClickWhenReady("StartGameButton");
                before.WaitForMyTurn();
            }
        }

        using (var app = Restart(device))
        {
            app.RunUntil(() => app.FrontPopup == PopupName.LevelUp, within: 30);
            app.Run(1);
            Assert.True(app.Read("LevelUpText") == "2" && app.Shows($"You earned {SecondLevelsReward} bonus coins"));
            app.Click(nameof(BasePopupView.LevelUpButton));
            Assert.Equal(NewPlayersCoins + SecondLevelsReward, app.Player.GoldCoins);
        }

        // Killed right after the collection, the window pays nothing more, and offers nothing more.
        using var again = Restart(device);
        again.Run(3);
        Assert.Equal((NewPlayersCoins + SecondLevelsReward, null), (again.Player.GoldCoins, again.FrontPopup));
    }

    /// <summary>Starts again on the device and comes to the menu, from the results or the paused game that it finds.</summary>
    private static GameApp Restart(HeadlessDevice device)
    {
        var app = new GameApp(device: device).Boot();
        app.RunUntil(() => app.IsInMenu || app.CanClick("BackToMenuButton") || app.CanClick("ResumeButton"), within: 30);
        if (app.CanClick("ResumeButton"))
        {
            app.Click("ResumeButton");
            app.Press(Key.Escape);
            app.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));
        }
        else if (!app.IsInMenu)
        {
            app.Click("BackToMenuButton");
        }

        app.RunUntil(() => app.IsInMenu, within: 30);
        return app;
    }
}
