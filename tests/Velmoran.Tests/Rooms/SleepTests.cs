/*
 * Suspends the running app and wakes it again, once during a turn and once between two rounds. The
 * first test goes through the menu of the whole GameApp and moves the clock during the sleep; the
 * second works on a TableDevice with a fixed deal.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Tests.Rooms;

public sealed class SleepTests
{
    private const int SixtySeconds = 3;

    [Fact]
    public void APracticeGameWakesFromSleepPausedWithTheTimeThatWasLeft()
    {
        using var app = new GameApp().ReachMenu();
        app.Flow.GameSettingsRef.SingleTurnTimeIndex = SixtySeconds;
        app.StartPractice().WaitForMyTurn().Run(20);
        var tiles = app.Rack.Count;

        app.Runtime.SetSuspended(true);
        app.Time.Advance(TimeSpan.FromHours(2));
        app.Runtime.SetSuspended(false);
        // More than a full turn passes awake but paused, which must cost no time either.
        app.Run(90);

        Assert.Equal((GameScreenName.GamePaused, tiles), (app.GameScreen, app.Rack.Count));
        app.Click("ResumeButton");
        var left = app.Flow.MultiplayerMasterRef.TurnTimeRemainingSec(app.Table);
        // About 60 - 20 = 40 seconds should be left; the range allows for the steps around the
        // pause.
        Assert.InRange(left, 35, 41);
        app.Run(left - 1);
        Assert.True(app.IsMyTurn);
        // Covers the last second and the grace time.
        app.RunUntil(() => !app.IsMyTurn, within: 5);
    }

    [Fact]
    public void APracticeGameThatSleepsBetweenRoundsWakesToTheNextOne()
    {
        using var ann = new TableDevice();
        ann.Settings.RoundStructure = BaseGameSettings.GameRoundStructure.Multiround;

        // With every tile dealt the stack is empty, so the round ends after one turn each.
        string[] halves = [.. "LBYR".SelectMany(color => Enumerable.Range(1, 13).Select(number => $"{color}{number}")), "J"];
        ann.Dealing(string.Join(' ', [.. halves, .. halves[1..]]), "L1").StartPractice();
        // The condition also makes the move: it passes at each check until the round is over.
        ann.App.RunUntil(() =>
        {
            ann.Play(MoveType.PassMove);
            return ann.State == GameState.EndOfRound;
        });

        ann.App.Runtime.SetSuspended(true);
        ann.App.Runtime.SetSuspended(false);

        ann.App.RunUntil(() => ann.State == GameState.Ongoing, within: 2);
    }
}
