using System.Diagnostics;
using Velmoran.Desktop;
using Velmoran.Engine.UI;
using Velmoran.Game.App;
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Game.Table;

namespace Velmoran.Bench;

/// <summary>Takes a freshly installed game, in its window and on the real clock, to the player's first turn.</summary>
internal sealed class WindowPlayer(DesktopApp app)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>Ten seconds of search, and the steps of a long plan at a person's pace, many times over on a busy machine.</summary>
    private static readonly TimeSpan PatiencePerComputerTurn = TimeSpan.FromSeconds(60);

    /// <summary>What ends the player's own turn at once.</summary>
    private static readonly string[] TakeTile = ["TakeTileButton", "FinalRoundButton"];

    /// <summary>Long enough for the cues that open a turn to have played.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);

    /// <summary>What leads from the menu into a practice game, each to be clicked whenever it shows.</summary>
    private static readonly string[] WayToTheTable =
        ["WelcomeButton", "PracticeButton", "StartButton", "CloseAdButton", "StartGameButton"];

    public VelmGameView3D Table => Get<VelmGameView3D>();

    private Screen Screen => app.Runtime.Screen;

    public void WaitForMenu() =>
        WaitUntil(() => Screen.ComponentsBelow<BaseFlowMaster>().Any(flow => flow.State == BaseFlowMaster.FlowState.Menu));

    /// <summary>Sets the computer players of the games still to be started to a difficulty.</summary>
    public static void ChooseDifficulty(Difficulty difficulty)
    {
        var settings = BaseGameSettings.Instance;
        settings.DifficultyLevel = settings.SinglePlayerDifficulties.IndexOf(difficulty.Value);
    }

    public void ReachOwnTurn()
    {
        var (participant, popups, table) = (Get<BaseSlaveClient>(), Get<BasePopupView>(), Table);
        WaitUntil(() =>
        {
            popups.HidePopup(BasePopupView.PopupName.SignUpBonus);
            ClickAnyOf(WayToTheTable);
            return participant.GameData is { IsTurnRunning: true };
        });
        WaitUntil(() => participant.GameData?.CurrentSeatClient?.ID == BaseMultiplayerMaster.PlayerInGameID
            && !table.AnyTweensRunning);
        Wait(Settling);
    }

    /// <summary>
    /// Takes a tile on each of the player's own turns, and tells how long each frame took while a computer player had the turn,
    /// over so many computer turns or until the game is over. It ends at the player's own turn, once its tiles have landed.
    /// </summary>
    public List<TimeSpan> ComputerTurnFrames(int turns)
    {
        var (participant, table) = (Get<BaseSlaveClient>(), Table);
        List<TimeSpan> frames = [];
        var (computerTurns, lastTurn, isComputers) = (0, -1, false);
        WaitUntil(
            () =>
            {
                // The frame that has just run began while this was seen.
                if (isComputers)
                    frames.Add(app.Loop.LastFrame);

                if (participant.GameData is not { State: BaseGameData.GameState.Ongoing } game)
                    return true;
                var isOwn = game.CurrentSeatClient?.ID == BaseMultiplayerMaster.PlayerInGameID;
                isComputers = game.IsTurnRunning && !isOwn;
                if (isComputers && game.CurrentTurnNum != lastTurn)
                    (computerTurns, lastTurn) = (computerTurns + 1, game.CurrentTurnNum);
                if (!isOwn || table.AnyTweensRunning)
                    return false;
                if (computerTurns >= turns)
                    return true;

                ClickAnyOf(TakeTile);
                return false;
            },
            PatiencePerComputerTurn * turns);
        return frames;
    }

    /// <summary>
    /// The share of a core that the game's own process takes while it stands on the main menu, past what greets a new player, with
    /// the daily bonus to collect, whose button keeps shining.
    /// </summary>
    public double IdleCpu(Process process, TimeSpan time)
    {
        var (popups, bonus) = (Get<BasePopupView>(), Get<VelmDailyBonusPopupView>());
        WaitUntil(() =>
        {
            popups.HidePopup(BasePopupView.PopupName.SignUpBonus);
            ClickAnyOf(["WelcomeButton"]);
            return popups.FrontPopup is null && bonus.DailyBonusAvailableContainer.Node.IsActiveInScene;
        });
        Wait(Settling);
        process.Refresh();
        var (cpuBefore, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Wait(time);
        process.Refresh();
        return (process.TotalProcessorTime - cpuBefore) / watch.Elapsed;
    }

    public void Wait(TimeSpan time)
    {
        var watch = Stopwatch.StartNew();
        app.Loop.RunUntil(() => watch.Elapsed >= time);
    }

    private void WaitUntil(Func<bool> condition) => WaitUntil(condition, Patience);

    private void WaitUntil(Func<bool> condition, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        app.Loop.RunUntil(() => watch.Elapsed < patience ? condition() : throw new TimeoutException("The game did not get on."));
    }

    private T Get<T>() => Screen.ComponentsBelow<T>().First();

    private void ClickAnyOf(string[] names)
    {
        var button = Screen.SelfAndDescendants().OfType<Control>().FirstOrDefault(control =>
            names.Contains(control.Name) && control.IsActiveInScene && Screen.HitTest(control.CanvasBounds.Center) == control);
        if (button is null)
            return;

        var pixel = button.CanvasBounds.Center * Screen.PixelsPerUnit;
        app.Runtime.Input.PointerDown(pixel);
        app.Runtime.Input.PointerUp(pixel);
        app.Runtime.Input.PointerLeft();
    }
}
