/*
 * Drives the practice setup screen, and the setting rows on it, through a GameApp that each test
 * builds and brings to the menu. Presses go in as clicks on named buttons, time moves on with Run,
 * and the results are read from GameSettingsRef, from the texts shown and from the setup that the
 * start event hands over. The row test goes below the screen: it adds a TurnTimeRow of its own, so
 * that it can choose the list and whether the row is cyclical.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Tests.App;

public class PracticeSetupTests
{
    /// <summary>
    /// Traced by index: "-++" from 3 goes 2, 3, 4, while "+++" from 2 would reach 5 and is held at
    /// 4, the last entry.
    /// </summary>
    [Theory]
    [InlineData(0, "+++", 3, "60S")]
    [InlineData(2, "+-", 2, "40S")]
    [InlineData(2, "-+", 2, "40S")]
    [InlineData(3, "-++", 4, "90S")]
    [InlineData(2, "+++", 4, "90S")]
    public void QuickPressesAllCount(int from, string presses, int expected, string shown)
    {
        using var app = new GameApp().ReachMenu();
        app.Flow.GameSettingsRef.SingleTurnTimeIndex = from;
        app.Click(nameof(VelmMenuView.PracticeButton));

        // No Run stands between the clicks, so a press that was dropped while the row still rolls
        // would show as a wrong index.
        foreach (char press in presses)
            app.Click(press == '+' ? $"PracticeTurnTimeRow/{nameof(SingleSettingView.PlusButton)}" : $"PracticeTurnTimeRow/{nameof(SingleSettingView.MinusButton)}");
        app.Run(1.5);

        Assert.Equal(expected, app.Flow.GameSettingsRef.SingleTurnTimeIndex);
        Assert.Equal(shown, app.Read("PracticeTurnTimeRow/Value"));
        Assert.Equal(expected < 4, app.CanClick($"PracticeTurnTimeRow/{nameof(SingleSettingView.PlusButton)}"));
    }

    /// <summary>
    /// The list is [1, 3, 4], so up from 1 gives 3 and not 2. A plain row stays on 4, a cyclical
    /// one goes from 4 to 1 and back. The last case starts at 2, which is not in the list, and up
    /// from there lands on the first entry.
    /// </summary>
    [Theory]
    [InlineData(false, 4, true, 4)]
    [InlineData(false, 1, true, 3)]
    [InlineData(false, 3, false, 1)]
    [InlineData(true, 4, true, 1)]
    [InlineData(true, 1, false, 4)]
    [InlineData(true, 2, true, 1)]
    public void ARowStepsByPositionInItsList(bool cyclical, int from, bool up, int expected)
    {
        using var app = new GameApp().ReachMenu();
        var settings = app.Flow.GameSettingsRef;
        (settings.AllowedCustomGameTimeIndexes, settings.MultiTurnTimeIndex) = ([1, 3, 4], from);
        var row = new TurnTimeRow { IsCyclical = cyclical };
        app.Screen.Add(SettingRowLayout.Card(row, "turntime", "stopwatch"));
        row.Init(app.Flow);

        // Calls the handler itself, so that a press beyond the end reaches the row whatever state
        // its button is in.
        row.ButtonPressed(up);
        app.Run(0.5);

        Assert.Equal(expected, settings.MultiTurnTimeIndex);
        // The buttons go dead at 1 and at 4 in cyclical rows too, although a press there would
        // wrap.
        Assert.Equal((expected != 1, expected != 4), (row.MinusButton.isInteractable(), row.PlusButton.isInteractable()));
    }

    [Fact]
    public void LeavingInMidRollLocksNothingAndTheChoicesStartTheGame()
    {
        using var app = new GameApp().ReachMenu();
        BasePreGameData? asked = null;
        app.Get<BasePracticeGameSetupView>().EStartPracticeGame += setUp => asked = setUp;
        app.Click(nameof(VelmMenuView.PracticeButton));
        app.Click($"PracticeTurnTimeRow/{nameof(SingleSettingView.PlusButton)}");
        app.Click($"PracticeTurnTimeRow/{nameof(SingleSettingView.PlusButton)}");
        // Escape follows the clicks at once, with no Run before it, so the screen closes before
        // the row has had time to settle.
        app.Press(Key.Escape);
        app.Run(0.5);

        app.Click(nameof(VelmMenuView.PracticeButton));
        app.Click($"PracticeTurnTimeRow/{nameof(SingleSettingView.PlusButton)}");
        app.Click($"PracticePlayersNumRow/{nameof(SingleSettingView.MinusButton)}");
        app.Click($"PracticeDifficultyRow/{nameof(SingleSettingView.PlusButton)}");
        app.Run(0.5);
        Assert.Equal("Pro", app.Read("PracticeDifficultyRow/Value"));
        app.Click("StartButton");

        Assert.Equal((3, 2, 1), (asked?.TargetPlayersNum, asked?.TurnTimeIndex, asked?.Difficulty));
        Assert.Equal(BaseFlowMaster.FlowState.Game, app.Flow.State);
    }

    [Fact]
    public void TheDifficultyIsTheEntryOfTheEditionsListThatThePlayerChose()
    {
        using var app = new GameApp().ReachMenu();
        // With the single entry 1, the position in the list (0) and the difficulty (1) differ, so
        // passing on the position would fail here.
        app.Flow.GameSettingsRef.SinglePlayerDifficulties = [1];
        BasePreGameData? asked = null;
        app.Get<BasePracticeGameSetupView>().EStartPracticeGame += setUp => asked = setUp;
        app.Click(nameof(VelmMenuView.PracticeButton));
        app.Run(0.5);

        Assert.Equal("Pro", app.Read("PracticeDifficultyRow/Value"));
        app.Click("StartButton");
        Assert.Equal(1, asked?.Difficulty);
    }

    /// <summary>
    /// In Main the cost is taken in coins (2500 - 1500 = 1000) and energy stays at 5; in Premium it
    /// is taken in energy (5 - 1 = 4).
    /// </summary>
    [Theory]
    [InlineData(Edition.Main, 0, "Free", 2500, 5)]
    [InlineData(Edition.Main, 1500, "1,500", 1000, 5)]
    [InlineData(Edition.Premium, 1, "1", 0, 4)]
    public void TheFeeShownIsWhatATableOfThreeCosts(string edition, int cost, string shown, int coinsLeft, int energyLeft)
    {
        using var app = new GameApp(edition).ReachMenu();
        (app.Flow.GameSettingsRef.SinglePlayerGameCost, app.Flow.GameSettingsRef.SinglePlayersNum) = (cost, 2);
        app.Click(nameof(VelmMenuView.PracticeButton));
        // A table of two is free whatever the cost is set to; the plus press below makes it three.
        Assert.Equal("Free", app.Read(nameof(VelmPracticeGameSetupView.EntryFeeAmountText)));

        app.Click($"PracticePlayersNumRow/{nameof(SingleSettingView.PlusButton)}");
        app.Run(0.5);

        Assert.Equal(shown, app.Read(nameof(VelmPracticeGameSetupView.EntryFeeAmountText)));
        app.Click("StartButton");
        app.ClickWhenReady("StartGameButton");
        app.WaitForMyTurn();
        Assert.Equal((coinsLeft, energyLeft), (app.Player.GoldCoins, app.Player.AvailableEnergy));
    }

    /// <summary>
    /// Gives the abstract view the one thing it lacks here, the text for a value. Unlike the
    /// practice screen's row, it steps MultiTurnTimeIndex.
    /// </summary>
    private sealed class TurnTimeRow() : SingleSettingView(SingleSettingType.TurnTime)
    {
        protected override string GetText(int value) => TurnTimeText(value);
    }
}
