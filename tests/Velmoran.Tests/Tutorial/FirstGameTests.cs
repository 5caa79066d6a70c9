using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Tutorial;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Tutorial.VelmTutorialMain;
using static Velmoran.Game.Tutorial.VelmTutorialMain.StepTypes;

namespace Velmoran.Tests.Tutorial;

public sealed class FirstGameTests
{
    private const StepTypes Skipped = (StepTypes)TutorialDefinition.Skipped;
    private const int Untimed = 0;

    private static readonly Dictionary<string, Action<GameApp>> Exits = new()
    {
        ["skipping"] = app =>
        {
            app.FollowTutorialTo(LongPress2).Click(nameof(VelmTutorialMainView.InGameSkipTutorialButton));
            app.ClickWhenReady(nameof(BasePopupView.PopupTemplateLeftButton));
        },
        ["Escape during the game"] = app =>
        {
            app.FollowTutorialTo(EachPlayerGets14Tiles).Press(Key.Escape);
            Assert.Equal(PopupName.SkipTutorialPrompt, app.Flow.PopupViewRef.FrontPopup);
            app.ClickWhenReady(nameof(BasePopupView.PopupTemplateLeftButton));
        },
        ["a tile that is missing"] = app =>
        {
            app.FollowTutorialTo(ArrangeByColor).WaitForMyTurn().SetTable(table => table.Rack(0, "R3 B4 Y9"));
            app.ClickWhenReady("ByColorButton");
        },
        ["a reset before the deal"] = app => app.Flow.ResetFlow(true, true, true),
        ["Escape at the results"] = app =>
        {
            app.FollowTutorialTo(GameEnded).WaitForResults().Press(Key.Escape);
            app.RunUntil(() => app.Flow.State == BaseFlowMaster.FlowState.Menu || ClickIfThere(app, nameof(BasePopupView.LeaveGameYesButton)));
            app.ClickWhenReady(nameof(BasePopupView.PopupTemplateMiddleButton));
        },
    };

    public static TheoryData<string> ExitNames => [.. Exits.Keys];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void ANewPlayerWinsByFollowingTheFinger(int width, int height)
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server);
        app.Resize(width, height);

        app.StartTutorial().FollowTutorialTo(TutorialOverBackAtMenu);

        Assert.Equal(("Alex", 100, 2500), (app.Player.FullName, app.Player.XP, app.Player.GoldCoins));
        app.ClickWhenReady(nameof(BasePopupView.LevelUpButton));
        app.RunUntil(() => app.Flow.PopupViewRef.FrontPopup == PopupName.TutorialFinished);
        app.ClickWhenReady(nameof(BasePopupView.PopupTemplateMiddleButton));
        var badge = app.Find(nameof(BaseMenuView.StatisticsButton)).ComponentsBelow<NotificationIconView>().Single();
        Assert.Equal(1, badge.Count);
        app.ClickWhenReady(nameof(BaseMenuView.StatisticsButton));
        Assert.Equal(0, badge.Count);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheExplanationHidesNothingPointedAtAndTheFingerGoesWithItsStep(int width, int height)
    {
        using var app = new GameApp(Edition.Offline, window: (width, height));
        var overlay = app.StartTutorial().TutorialOverlay;
        var (card, glow, finger, demonstration) =
            (overlay.InGameTutorialPopupRef, overlay.SingleTileGlow, overlay.UIPressingFinger, overlay.LongPressDragUpFingerAnimationObj);

        app.FollowTutorialTo(
            TutorialOverBackAtMenu,
            beforeEachMove: points =>
            {
                // The continue button is the card's own.
                var shown = points.Where(point => !(overlay.ContinueButton.IsActiveInScene && overlay.ContinueButton.CanvasBounds.Contains(point)));
                bool hides = shown.Any(card.CanvasBounds.Contains) || (glow.IsActiveInScene && card.CanvasBounds.Overlaps(glow.CanvasBounds));
                Assert.False(card.IsActiveInScene && hides, $"At {app.TutorialStep} the explanation lies over what the finger shows.");
            },
            atEachStep: step =>
            {
                bool onlyWatching = step.ToString().StartsWith("AIPlay", StringComparison.Ordinal);
                bool onlyReading = step is EachPlayerGets14Tiles or InitialMeld or BoardManipulations1 or BoardManipulations5;
                var pointers = (finger.IsActiveInScene, demonstration.IsActiveInScene, glow.IsActiveInScene);
                Assert.True(!(onlyWatching || onlyReading) || pointers is (false, false, false), $"{step} begins with {pointers}.");
            });
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1920, 1440)]
    public void TheCardStaysOffTheTilesOfTheStepWhereverTheyWereLaid(int width, int height)
    {
        using var app = new GameApp(Edition.Offline, window: (width, height));
        var card = app.StartTutorial().FollowTutorialTo(BoardManipulations2).WaitForMyTurn().TutorialOverlay.InGameTutorialPopupRef;

        // The blue 6 goes where the card would rather be: in the middle of the board's top row.
        var table = app.Table;
        app.DragToBoard(app.TileOnBoard("B6"), table.BoardSizeX + (table.BoardSizeWidth / 2), table.BoardSizeY);
        app.RunUntil(() => app.TutorialStep == BoardManipulations3);
        app.Run(3);

        var six = app.BoundsOf(app.TileOnBoard("B6"));
        Rect[] spoken = [app.BoundsOf(app.TileOnRack("B5")), six, six.Offset(new Vector2(-six.Width, 0))];
        Assert.True(card.IsActiveInScene);
        Assert.DoesNotContain(spoken, card.CanvasBounds.Overlaps);
    }

    // What a step's text speaks of, and the whole table while the player rearranges it, stays in sight: also where the player
    // laid the first run in the middle of the board rather than where the finger showed.
    [Theory]
    [InlineData(1920, 1080, null, null)]
    [InlineData(1024, 768, null, null)]
    [InlineData(1920, 1440, null, null)]
    [InlineData(1920, 1080, 1050f, 495f)]
    [InlineData(1280, 720, 1050f, 495f)]
    [InlineData(1920, 1440, 940f, 760f)]
    public void TheCardCoversNoTileThatItsStepNamesOrNeeds(int width, int height, float? runX, float? runY)
    {
        using var app = new GameApp(Edition.Offline, window: (width, height));
        var card = app.StartTutorial().TutorialOverlay.InGameTutorialPopupRef;
        List<string> covered = [];
        void LookAtTheCard(Vector2[] _)
        {
            var look = StepLooks.Of(app.TutorialStep);
            var named = look.Names.ToHashSet();
            var needed = app.Table.BoardCards.Where(tile => look.ShowsWholeBoard || named.Contains(tile.Value))
                .Concat(app.Rack.Where(tile => named.Contains(tile.Value)));
            covered.AddRange(needed
                .Where(tile => card.IsActiveInScene && card.CanvasBounds.Overlaps(app.BoundsOf(tile)))
                .Select(tile => $"{app.TutorialStep}: {tile.Value.Name()}"));
        }

        if (runX is { } x && runY is { } y)
        {
            app.FollowTutorialTo(LongPress2, LookAtTheCard).WaitForMyTurn();
            app.Drag(app.BoundsOf(app.TileOnRack("L7")).Center, new Vector2(x, y), hold: GameApp.WholeSetHold);
            app.RunUntil(() => app.TutorialStep == InitialMeld, within: 5, "the run laid mid-board");
        }

        app.FollowTutorialTo(TutorialOverBackAtMenu, beforeEachMove: LookAtTheCard);

        Assert.Empty(covered);
    }

    [Theory]
    [InlineData(LongPress2, "L7", 0)]
    [InlineData(LongPress2, "R8", 0)]
    [InlineData(BoardManipulations3, "B5", GameApp.WholeSetHold)]
    [InlineData(BoardManipulations6, "Y11", 0)]
    public void AWrongDropReturnsAndTheStepStays(StepTypes step, string face, double hold)
    {
        using var app = new GameApp(Edition.Offline).StartTutorial().FollowTutorialTo(step).WaitForMyTurn();
        string rack = TestTable.Text(app.Rack);

        app.DragToBoard(app.TileOnRack(face), app.Table.BoardSizeX + 10, app.Table.BoardSizeY, hold);

        Assert.Equal((step, rack), (app.TutorialStep, TestTable.Text(app.Rack)));
        app.FollowTutorialTo(step + 1);
    }

    [Fact]
    public void APauseAsEachStepBeginsBreaksNothing()
    {
        using var app = new GameApp(Edition.Offline).StartTutorial().FollowTutorialTo(EachPlayerGets14Tiles);

        app.FollowTutorialTo(GameEnded, atEachStep: step =>
        {
            app.Runtime.SetWindowActive(false);
            app.Run(3);
            app.Runtime.SetWindowActive(true);
            app.ClickWhenReady("ResumeButton");
            Assert.Equal(step, app.TutorialStep);
        });
    }

    [Theory]
    [InlineData(ArrangeByNumber, ArrangeByNumber)]
    [InlineData(BoardManipulations4, BoardManipulations4)]
    [InlineData(SetFinalTilesOnBoard, Skipped)]
    public void ARestartResumesInTheMiddleOfTheGame(StepTypes closedAt, StepTypes resumedAt)
    {
        using var device = new HeadlessDevice();
        using (var first = new GameApp(Edition.Offline, device: device))
            first.StartTutorial().FollowTutorialTo(closedAt).Runtime.Quit();

        using var app = new GameApp(Edition.Offline, device: device).Boot();
        app.ClickWhenReady("ResumeButton");

        Assert.Equal(resumedAt, app.TutorialStep);
        if (resumedAt != Skipped)
            app.FollowTutorialTo(GameEnded);
    }

    [Fact]
    public void AStartWithoutTheSavedGameSkipsIt()
    {
        using var device = new HeadlessDevice();
        using (var first = new GameApp(Edition.Offline, device: device))
        {
            first.StartTutorial().FollowTutorialTo(ArrangeByColor).Flow.LocalStorageRef.SavedGameData = null;
            first.Step();
        }

        using var app = new GameApp(Edition.Offline, device: device).ReachMenu();

        Assert.Equal(Skipped, app.TutorialStep);
    }

    [Fact]
    public void APauseAfterEveryChangeOfTheBoardBreaksNothing()
    {
        using var app = new GameApp(Edition.Offline).StartTutorial().FollowTutorialTo(PressConfirm).FollowTutorialTo(AIPlay4);

        while (app.TutorialStep != BoardManipulations1)
        {
            var (step, tiles) = (app.TutorialStep, app.Table.BoardCards.Count);
            app.RunUntil(() => app.TutorialStep != step || app.Table.BoardCards.Count != tiles);
            app.Runtime.SetWindowActive(false);
            app.Run(3);
            app.Runtime.SetWindowActive(true);
            app.ClickWhenReady("ResumeButton");
        }

        app.FollowTutorialTo(GameEnded);
    }

    [Fact]
    public void TheGameIsUntimedWhateverTurnLengthThePlayerChose()
    {
        using var app = new GameApp(Edition.Premium).Boot();
        app.Flow.GameSettingsRef.SingleTurnTimeIndex = 3;

        app.StartTutorial().FollowTutorialTo(ArrangeByColor).WaitForMyTurn();

        Assert.Equal((Untimed, 3), (app.Table.TurnTimeIndex, app.Flow.GameSettingsRef.SingleTurnTimeIndex));
    }

    [Fact]
    public void EscapeInTheFirstGameAsksWhetherToSkipItAndEscapeAgainGoesOn()
    {
        using var app = new GameApp(Edition.Offline);
        app.StartTutorial().FollowTutorialTo(LongPress2);
        var popups = app.Flow.PopupViewRef;

        app.Press(Key.Escape);
        Assert.Equal(PopupName.SkipTutorialPrompt, popups.FrontPopup);
        Assert.False(popups.IsPopupOpen(PopupName.LeaveGameBeforeParticipationFee));
        app.Press(Key.Escape);

        Assert.Null(popups.FrontPopup);
        Assert.Equal((LongPress2, BaseFlowMaster.FlowState.Game), (app.TutorialStep, app.Flow.State));
    }

    [Theory]
    [MemberData(nameof(ExitNames))]
    public void TheNextGameIsAnOrdinaryOneAfter(string exit)
    {
        using var app = new GameApp(Edition.Premium).Boot();
        var settings = app.Flow.GameSettingsRef;
        (settings.SingleTurnTimeIndex, settings.SinglePlayersNum) = (3, 4);
        app.RunUntil(() => !app.Flow.LoginMasterRef.IsBusy);
        app.Player.TimeLeftToFullEnergySeconds = settings.TotalEnergy * settings.EnergySingleFillTimeSeconds;
        app.StartTutorial();
        Assert.Equal(BaseFlowMaster.FlowState.Game, app.Flow.State);

        Exits[exit](app);

        app.RunUntil(() => app.CanClick(nameof(VelmMenuView.PracticeButton)));
        Assert.Equal((3, false), (settings.SingleTurnTimeIndex, settings.SkipStartScreenOnSinglePlayerGames));
        settings.SinglePlayersNum = 2;
        app.StartPractice().WaitForMyTurn().Click("TakeTileButton");
        Assert.Equal(15, app.Rack.Count);
    }

    private static bool ClickIfThere(GameApp app, string name)
    {
        if (app.CanClick(name))
            app.Click(name);
        return false;
    }
}
