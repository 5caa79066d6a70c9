/*
 * Plays practice games through a GameApp and checks which table buttons can be clicked, which
 * notices appear and what Enter, Escape, the timer and the side menu do. xUnit builds a new
 * instance of the class for each test, so the shared _app starts at the menu with no game and is
 * disposed afterwards; tests that need a certain edition build an app of their own. A test changes
 * settings first, then starts practice, then lays out racks with SetTable, and only then clicks or
 * presses keys. Time passes through Run and RunUntil, so a notice or a turn ends only if the test
 * lets it.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Tests.Table;

public sealed class ControlsTests : IDisposable
{
    /// <summary>
    /// The order here is the order of the names in Usable, so expected strings such as "UndoButton
    /// ConfirmButton" depend on it.
    /// </summary>
    private static readonly string[] Buttons = ["TakeTileButton", "FinalRoundButton", "UndoButton", "ConfirmButton"];

    private readonly GameApp _app = new GameApp().ReachMenu();

    /// <summary>
    /// Worked out anew at each read, so it tells what can be clicked at that moment; it is empty
    /// when none of the four can be.
    /// </summary>
    private string Usable => string.Join(' ', Buttons.Where(_app.CanClick));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TwentyFourPointsAreRefusedWithANoticeAndUndoReturnsThem()
    {
        // The run is worth 7 + 8 + 9 = 24, short of the 30 that the notice names, and L1 stays on
        // the rack so that laying the run does not empty it.
        _app.StartPractice().SetTable(table => table.Rack(0, "R7 R8 R9 L1"));
        Assert.Equal("TakeTileButton", Usable);
        _app.Lay(_app.Rack[..3]);
        Assert.Equal(("UndoButton ConfirmButton", "1"), (Usable, _app.Read($"Seat0/{nameof(VelmGameSeatView.Tiles)}")));

        // The move is refused twice, 2 seconds apart. The notice must still stand 2 seconds after
        // the second refusal and be gone 0.6 seconds later.
        _app.Click("ConfirmButton");
        _app.Run(2);
        _app.Click("ConfirmButton");
        _app.Run(2);
        Assert.True(_app.Shows("30 points"));
        _app.Run(0.6);
        Assert.False(_app.Shows("30 points"));

        _app.Click("UndoButton");
        Assert.Equal(("TakeTileButton", 4, 0), (Usable, _app.Rack.Count, _app.Table.BoardCards.Count));
        // Counted before the click, because drawing takes one tile away; the text on the stack
        // must then show one less.
        int stack = _app.Table.StackCards.Count;
        _app.Click("StackButton");
        Assert.Equal(("", $"{stack - 1}"), (Usable, _app.Read("StackCountText")));
    }

    [Fact]
    public void EnterConfirmsOnlyWhenConfirmCanBePressed()
    {
        // This run is worth 10 + 11 + 12 = 33, enough to be confirmed once it is laid. Until then
        // Enter must change nothing: four tiles, the same buttons and the same turn.
        _app.StartPractice().SetTable(table => table.Rack(0, "R10 R11 R12 L1"));
        _app.Press(Key.Enter);
        _app.Run(0.5);
        Assert.Equal(("TakeTileButton", 4, true), (Usable, _app.Rack.Count, _app.IsMyTurn));

        _app.Lay(_app.Rack[..3]);
        _app.Press(Key.Enter);
        _app.Run(0.5);

        Assert.Equal((1, 3, false), (_app.Rack.Count, _app.Table.BoardCards.Count, _app.IsMyTurn));
    }

    [Fact]
    public void TheLastTileOfTheStackAnnouncesTheFinalRoundOnce()
    {
        _app.Flow.GameSettingsRef.SinglePlayersNum = 2;
        // The second Rack call reads the stack after the first has run and gives seat 1 all of it
        // but one tile, so the click on TakeTileButton draws the last one.
        _app.StartPractice().SetTable(table => table
            .Rack(0, "L1 B5")
            .Rack(1, TestTable.Text(table.Data.StackCards.Skip(1))));
        _app.Click("TakeTileButton");
        _app.Run(0.5);
        Assert.True(_app.Shows("final round") && _app.IsVisible("FinalRoundButton"));
        // The button for the final round is visible but cannot be clicked, so it does not count as
        // usable.
        Assert.Equal("", Usable);

        // One more click after the announcement, since the sound must have been played exactly
        // once even after the rack is handled again.
        _app.Click("ByNumberButton");
        Assert.Single(_app.PlayedSounds, "FinalRound");
    }

    [Fact]
    public void ATurnIsAnnouncedOnceTicksOutAndLocksTheControls()
    {
        (_app.Flow.GameSettingsRef.SingleTurnTimeIndex, _app.Flow.GameSettingsRef.VibrateOn) = (1, true);
        _app.StartPractice().WaitForMyTurn();
        // Two clicks and a change of window shape within the same turn must not announce it a
        // second time.
        _app.Click("ByColorButton");
        _app.Resize(1024, 768);
        _app.Click("ByNumberButton");
        Assert.Equal((1, 1), (_app.Device.AttentionRequests, _app.PlayedSounds.Count(sound => sound == "SwitchTurnPlayer")));

        // Emptied so that the count below covers only the sounds from here to the end of the
        // timer.
        _app.PlayedSounds.Clear();
        _app.RunUntil(() => _app.PlayedSounds.Contains("TimerEnded"), within: 20);
        _app.Run(0.2);
        // Shortly after the timer ends the controls are already locked although the turn is still
        // the player's, so IsMyTurn alone does not tell whether a button works.
        Assert.Equal((5, "", true), (_app.PlayedSounds.Count(sound => sound == "TimerLastSeconds"), Usable, _app.IsMyTurn));
    }

    /// <summary>
    /// The first run is worth 24, below 30, so laid or not it ends on the rack with one drawn tile:
    /// 4 + 1 = 5. The second is worth 33, so the three laid tiles stay on the board and 4 - 3 = 1
    /// is left.
    /// </summary>
    [Theory]
    [InlineData("R7 R8 R9 L1", 0, "Time's up: a tile was drawn for you.", 5)]
    [InlineData("R7 R8 R9 L1", 3, "Time's up: a tile was drawn for you.", 5)]
    [InlineData("R10 R11 R12 L1", 3, "Time's up: your turn is over.", 1)]
    public void ATurnThatRunsOutSaysHowItEnded(string rack, int laid, string notice, int tilesLeft)
    {
        _app.Flow.GameSettingsRef.SingleTurnTimeIndex = 1;
        // The slice is taken after SetTable has run, so it comes from the new rack; with laid at 0
        // it is empty and nothing is laid.
        _app.StartPractice().SetTable(table => table.Rack(0, rack)).Lay(_app.Rack[..laid]);

        _app.RunUntil(() => _app.IsVisible(nameof(BaseGameView2D.NotificationContainer)), within: 30);

        Assert.Equal((notice, tilesLeft), (_app.Read(nameof(BaseGameView2D.IllegalMoveNotificationTranslateText)), _app.Rack.Count));
    }

    [Fact]
    public void AChangeOfShapeInAPausedTurnKeepsSeatsTimerAndControls()
    {
        _app.Flow.GameSettingsRef.SingleTurnTimeIndex = 3;
        _app.StartPractice().SetTable(table => table.Rack(0, "R7 R8 R9 L1")).Lay(_app.Rack[..1]);
        // An inactive window pauses the game, and the change of shape then happens behind the
        // pause screen.
        _app.Runtime.SetWindowActive(false);
        _app.Run(1);
        Assert.Equal(GameScreenName.GamePaused, _app.GameScreen);
        // Sorted, so that only the words are compared and not their order on screen. Any time
        // shown is among them and must not move during the 3 seconds that run while paused.
        string[] wide = [.. _app.VisibleTexts.Order()];

        _app.Resize(1024, 768);
        _app.Run(3);

        Assert.Equal(wide, _app.VisibleTexts.Order());
        // Y grows downwards, so in the narrow layout this seat lies wholly above the board.
        Assert.True(_app.Find("Seat3").CanvasBounds.Bottom < TableGeometry.Narrow.Board.Y);
        _app.Click("ResumeButton");
        Assert.Equal("UndoButton ConfirmButton", Usable);
    }

    [Theory]
    [InlineData(Edition.Offline, false)]
    [InlineData(Edition.Tambrel, false)]
    [InlineData(Edition.Tambrel, true)]
    public void InANarrowWindowNoControlCoversTheRack(string edition, bool isNarrowFromTheStart)
    {
        using var app = new GameApp(edition);
        // The narrow layout is reached in two ways, by starting the game in it or by shrinking the
        // window later; in the first case the later Resize repeats the same size.
        if (isNarrowFromTheStart)
            app.Resize(1024, 768);
        // The dots leave slots empty, so the tiles lie far apart and the check covers both ends of
        // a long stretch of rack.
        app.StartPractice().SetTable(table => table.Rack(0, "R1 . . . . . . . . . . . R2 R3 R4"));

        app.Resize(1024, 768);
        app.WaitForTiles();

        Assert.All(app.Rack, tile => Assert.True(app.BoundsOf(tile).Bottom < app.Find("TakeTileButton").CanvasBounds.Y));
    }

    [Fact]
    public void EscapeAsksAndTakesTheQuestionBackHoweverItWasLastAnswered()
    {
        _app.StartPractice().WaitForMyTurn();
        // The question is dismissed once by its button and once by Escape. Each round, and the
        // Escape after the loop, shows that the dismissal before it left the key able to ask
        // again.
        foreach (var dismiss in (Action[])[() => _app.ClickWhenReady("StayButton"), () => _app.Press(Key.Escape)])
        {
            _app.Press(Key.Escape);
            _app.Run(0.5);
            Assert.True(_app.CanClick("StayButton"));
            dismiss();
            _app.Run(0.5);
            Assert.False(_app.IsVisible("StayButton"));
        }

        _app.Press(Key.Escape);
        _app.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));
        _app.RunUntil(() => _app.Flow.State == BaseFlowMaster.FlowState.Menu, within: 1);
    }

    [Theory]
    [InlineData(Edition.Main)]
    [InlineData(Edition.Tambrel)]
    public void EscapeFirstClosesAnOpenSideMenuAndOnlyThenAsksToLeave(string edition)
    {
        using var app = new GameApp(edition).StartPractice().WaitForMyTurn();
        app.Click(nameof(TambrelGameView2D.OpenMenuButton));
        app.Run(0.5);

        app.Press(Key.Escape);
        app.Run(0.5);
        // The first Escape is used up by closing the side menu, so neither the menu nor the
        // question may be visible before the second.
        Assert.False(app.IsVisible("SideMenu") || app.IsVisible("StayButton"));
        app.Press(Key.Escape);
        app.Run(0.5);
        Assert.True(app.CanClick("StayButton"));
    }

    [Theory]
    [InlineData(Edition.Main)]
    [InlineData(Edition.Tambrel)]
    public void TheSideMenuShowsAndChangesTheStoredPreferences(string edition)
    {
        using var app = new GameApp(edition).ReachMenu();
        var settings = app.Get<VelmGameSettings>();
        // Set before the game starts, so that the switch reads OFF and the click below turns it
        // on.
        settings.MarkLastOn = false;
        app.StartPractice().WaitForMyTurn().Click(nameof(TambrelGameView2D.OpenMenuButton));
        app.Run(0.5);

        // Each label names the state before the click, and the click reverses it: sound goes from
        // on to off, the other two from off to on.
        foreach (string label in (string[])["SOUND ON", "VIBRATION OFF", "MARK LAST MOVE OFF"])
            app.Click(label);
        Assert.Equal((false, true, true), (settings.SoundsOn, settings.VibrateOn, settings.MarkLastOn));

        // A switch is named by what it turns on, whatever its state, and says its state beside that.
        app.Get<TranslateUtil>().SetCurrentLanguage(TranslateUtil.LanguageName.Hebrew);
        string[] sound = [TranslateUtil.Translate("sound"), TranslateUtil.Translate("offcapitalized")];
        // The two words are looked for separately within one text, so their order in Hebrew does
        // not matter.
        Assert.Contains(app.VisibleTexts, text => sound.All(word => text.Contains(word, StringComparison.Ordinal)));
        app.Get<TranslateUtil>().SetCurrentLanguage(TranslateUtil.LanguageName.French);
        Assert.True(app.Shows("SON DÉSACTIVÉ"));
        app.Click("PauseButton");
        app.Run(0.5);
        Assert.True(app.CanClick("ResumeButton") && !app.IsVisible("SideMenu"));
    }
}
