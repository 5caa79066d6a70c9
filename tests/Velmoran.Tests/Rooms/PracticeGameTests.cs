/*
 * Runs practice games against computer players in simulated time, from the start screen to the
 * result, and checks turns, pauses, charges and the way out. Each test builds its own TableDevice,
 * starts a game on it and drives it by stepping the app and making moves. The outcome is then read
 * from the device's recorders: the account's ledger, the screens, the drawn tables and the
 * storage.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Tests.Model;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Model.BaseMovesData;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Tests.Rooms;

public class PracticeGameTests
{
    /// <summary>
    /// These are indexes into the turn time choices, not seconds.
    /// </summary>
    private const int Untimed = 0, TwentySeconds = 1, SixtySeconds = 3;
    /// <summary>
    /// A hand for the opponent that holds no set, so the tiles counted on the board are the human's
    /// own.
    /// </summary>
    private const string NothingToLay = "L1 B4 Y7 R2";

    /// <summary>
    /// The silent player never moves, so the turns end by time-out alone. The loop covers at most
    /// 20,000 steps of 0.25 seconds, or 5,000 seconds of play.
    /// </summary>
    [Theory]
    [InlineData(2, Untimed, false, "played opened reward closed")]
    [InlineData(3, TwentySeconds, true, "played opened fee 1 energy reward closed")]
    [InlineData(4, SixtySeconds, false, "played opened fee 1 energy reward closed")]
    public void AWholeGameIsChargedOnceAndRewardedOnce(int players, int turnTime, bool isSilent, string ledger)
    {
        using var ann = new TableDevice(Edition.Premium, seed: players).StartPractice(players, turnTime);
        for (var step = 0; step < 20_000 && ann.State != GameState.Ended; step++)
        {
            // Short pauses are strewn through the whole game, the first at step 0, to show that
            // they disturb neither the play nor the charges.
            if (step % 97 == 0)
            {
                ann.Host.SetPauseSingle(true);
                ann.App.Run(0.2);
                ann.Host.SetPauseSingle(false);
            }

            if (ann.IsMyTurn && !isSilent)
                ann.Play(MoveType.PassMove);
            ann.App.Step(0.25);
        }

        ann.App.Run(30);
        ann.Tiles.Drawn.FindAll(table => table.State != GameState.WaitingForPlayer).ForEach(TestTable.AssertSound);
        Assert.NotEmpty(ann.Table.BoardCards);
        // Holds for the silent player too: letting turns time out does not cost a player the human
        // seat.
        Assert.Equal(BaseGameClient.ClientState.ActiveHuman, ann.Me.ActivityState);
        Assert.Equal(ledger, string.Join(' ', ann.Account.Ledger));
        var me = Assert.Single(ann.Screens.Results).ClientsByIDs[ann.ID];
        Assert.Equal((me.EndOfGameXP, me.EndOfGameScore, 0), ann.Account.Reward);
        Assert.DoesNotContain(ann.App.Device.Log, line => line.Message.StartsWith("Move rejected"));
    }

    [Theory]
    [InlineData("skipped")]
    [InlineData("pressed twice")]
    [InlineData("pressed while it is being shown")]
    public void TheStartScreenDealsAndChargesOnce(string how)
    {
        using var ann = new TableDevice(Edition.Premium);
        var deals = 0;
        ann.Tutorial.BeforeDeal = () => deals++;
        // The callback's result tells whether the waiting screen is skipped. In the third case the
        // press arrives from inside the callback, before the screen has finished opening.
        ann.Screens.OnWaitingScreen = () =>
        {
            if (how == "pressed while it is being shown")
                ann.Screens.PressStart();
            return how == "skipped";
        };

        ann.OpenPractice(players: 3);
        for (var presses = how == "pressed twice" ? 2 : 0; presses > 0; presses--)
            ann.Controls.PressStart();
        ann.App.RunUntil(() => ann.IsMyTurn);

        Assert.Equal(1, deals);
        Assert.Single(ann.Account.Ledger, "energy");
    }

    /// <summary>
    /// R10 R11 R12 is worth 33 points, enough for a first move, so 3 tiles stay on the board and 1
    /// of 4 on the rack. R10 R11 is too short for a run: both return and one is drawn, making 4 + 1
    /// = 5.
    /// </summary>
    [Theory]
    [InlineData("R10 R11 R12", 3, 1)]
    [InlineData("R10 R11", 0, 5)]
    public void ATimeOutKeepsALegalPlayAndOtherwiseDrawsATile(string laid, int onBoard, int onRack)
    {
        using var ann = new TableDevice().Dealing("R10 R11 R12 B1", NothingToLay).StartPractice(turnTimeIndex: TwentySeconds);
        ann.App.RunUntil(() => ann.IsMyTurn);
        ann.Lay(laid);

        // One second past the limit of 20 falls into the grace time, in which the turn is still
        // open but the undo no longer takes the tiles back.
        ann.App.Run(21);
        ann.Play(MoveType.UndoMove);
        Assert.True(ann.IsMyTurn, "The grace time is still running.");
        ann.App.Run(1);

        Assert.False(ann.IsMyTurn);
        Assert.Equal((onBoard, onRack), (ann.Table.BoardCards.Count, ann.Rack.Count));
    }

    [Fact]
    public void APauseFreezesTheTurn()
    {
        using var ann = new TableDevice().StartPractice(turnTimeIndex: TwentySeconds);
        ann.App.RunUntil(() => ann.IsMyTurn);
        ann.App.Run(5);
        // Resuming a game that is not paused must change nothing.
        ann.Host.SetPauseSingle(false);

        ann.Host.SetPauseSingle(true);
        ann.App.Run(60);
        // Pauses do not add up: after two of them, a single resume is enough.
        ann.Host.SetPauseSingle(true);
        Assert.Equal(GameScreenName.GamePaused, ann.Screens.Screen);
        ann.Host.SetPauseSingle(false);

        Assert.Equal(GameScreenName.NoScreens, ann.Screens.Screen);
        Assert.Equal(15, ann.Screens.Timer, 0.1);
        // The 15 seconds left, plus room for the grace time.
        ann.App.RunUntil(() => !ann.IsMyTurn, within: 17);
    }

    [Fact]
    public void LeavingAsksFirstAndThenEndsEverything()
    {
        using var ann = new TableDevice().StartPractice(players: 4, TwentySeconds);
        ann.App.RunUntil(() => ann.IsMyTurn);

        ann.Controls.PressLeave(doPrompt: true);
        Assert.Contains(PopupName.LeaveGameBeforeParticipationFee, ann.Popups.Shown);
        Assert.Equal(0, ann.MenuReturns);
        ann.Popups.Confirm?.Invoke();
        // Counted right after the confirmation, so that a computer player still moving in the next
        // minute would show.
        var computerTurns = ann.Tutorial.ComputerTurns;
        ann.App.Run(60);

        Assert.Equal((1, computerTurns), (ann.MenuReturns, ann.Tutorial.ComputerTurns));
        Assert.Null(ann.Storage.SavedGameData);
        Assert.DoesNotContain("reward", ann.Account.Ledger);
        Assert.Equal(GameState.Ongoing, ann.StartPractice().State);
    }

    [Fact]
    public void AnUnreadableTableLeavesTheLastOneOnScreen()
    {
        using var ann = new TableDevice().StartPractice();
        var shown = ann.Table;

        ann.Room.ConnectivityMasterRef.Client.SetRoomProperties(new() { ["r.[3]l"] = "nonsense" });

        Assert.Same(shown, ann.Table);
        Assert.NotNull(ann.Storage.SavedGameData);
        ann.App.RunUntil(() => ann.IsMyTurn);
    }

    [Fact]
    public void TheNextRoundWaitsForItsAd()
    {
        using var ann = new TableDevice();
        ann.Settings.RoundStructure = BaseGameSettings.GameRoundStructure.Multiround;
        ann.Settings.ShowAdBetweenRounds = true;
        var ads = 0;
        ann.Host.EShowAdBetweenRounds += _ => ads++;

        // With every tile dealt the stack is empty, so the round ends after one turn each.
        string[] halves = [.. "LBYR".SelectMany(color => Enumerable.Range(1, 13).Select(number => $"{color}{number}")), "J"];
        // The human gets all 53 different tiles and a second copy of 52 of them, without L1. The
        // opponent holds that last L1, which makes 53 + 52 + 1 = 106.
        ann.Dealing(string.Join(' ', [.. halves, .. halves[1..]]), "L1").StartPractice();
        for (var step = 0; step < 400 && ann.State == GameState.Ongoing; step++)
        {
            ann.Play(MoveType.PassMove);
            ann.App.Step(0.25);
        }

        // Twenty seconds change nothing, because only the return from the ad lets the next round
        // begin.
        ann.App.Run(20);
        Assert.Equal((GameState.EndOfRound, 1), (ann.State, ads));
        ann.Host.ReturnFromAdBetweenRounds();
        ann.App.RunUntil(() => ann.IsMyTurn);
    }
}
