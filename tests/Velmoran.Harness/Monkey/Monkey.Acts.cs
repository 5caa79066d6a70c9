/*
 * Picks one random act at a time by weight, performs it on the running app, lets some game time
 * pass and relaunches the app if it asked to quit. The play loop calls this once per round and
 * then checks the coins. What is chosen at random here comes from one seeded source, so adding,
 * removing or reordering a draw changes the rest of a run. A restart replaces the app object, so
 * read it afresh from its field.
 */
using Velmoran.Game.Model;
using Velmoran.Game.Tutorial;

namespace Velmoran.Harness;

public sealed partial class Monkey
{
    private static readonly (int Width, int Height)[] WindowSizes = [(1920, 1080), (1024, 768), (960, 540), (2560, 1080), (900, 1200)];
    private static readonly string[] Words = ["Alex", "1234567", "", "<size=900>x", "שלום", "{0}\\n", "a, b", new('W', 60)];

    private TimeSpan _timeAway;
    private bool _isServerUp = true;

    /// <summary>What it does, and how often. Now and then it plays in earnest, or no game would come to its end.</summary>
    private (int Weight, Action Do)[] Habits =>
    [
        (IsInGame && !_app.IsGameOver ? 100 : 400, ClickAControl),
        (40, ClickAnywhere),
        (IsInGame ? 100 : 20, DragSomething),
        (IsInGame ? 100 : 0, PlayOn),
        (IsInGame ? 15 : 0, PlayToTheEnd),
        (IsInGame ? 8 : 50, PressEscape),
        (20, Type),
        (100, Wait),
        (10, Resize),
        (10, TurnAway),
        (3, Sleep),
        (3, Restart),
        (_isServerUp ? 2 : 15, SwitchServer),
    ];

    private void Act()
    {
        var habits = Habits;
        // The pick runs from 0 to the sum less one, and each weight is subtracted until it turns
        // negative. With weights 100 and 40 in front, 120 leaves 20, then -20, and takes the
        // second. A weight of 0 can never turn it negative, so that habit is never chosen.
        int pick = _random.Next(habits.Sum(habit => habit.Weight));
        var act = habits.First(habit => (pick -= habit.Weight) < 0).Do;
        if (act != ClickAControl)
            Remember(act.Method.Name);
        act();

        // Mostly it looks at what happened, and sometimes it is quicker than any animation.
        _app.Run(_random.Next(4) == 0 ? 0 : _random.NextDouble());
        RestartIfQuit();
    }

    private void ClickAControl()
    {
        if (_app.VisibleWidgets.OfType<Control>().Where(_app.CanClick).ToList() is not [_, ..] controls)
            return;

        var control = Pick(controls);
        Remember($"click {control.Name}");
        // One time in eight it clicks twice, and the second click goes ahead even if the first hid
        // or disabled the control.
        for (int clicks = _random.Next(8) == 0 ? 2 : 1; clicks > 0; clicks--)
            _app.ClickAt(control.CanvasBounds.Center);
    }

    private void ClickAnywhere() => _app.ClickAt(AnyPoint());

    private void DragSomething()
    {
        List<Card> tiles = IsInGame && _app is { IsGameOver: false, TileTable.Tiles.Length: > 0 } ? [.. _app.Rack, .. _app.Table.BoardCards] : [];
        // The hold is 0, 0.35 or 0.7 seconds.
        _app.Drag(tiles.Count > 0 ? _app.PointOf(Pick(tiles)) : AnyPoint(), AnyPoint(), hold: _random.Next(3) * 0.35);
    }

    private void PlayOn() => Try(() =>
    {
        if (_app.IsMyTurn && _app.Flow.PopupViewRef.FrontPopup is null)
            _app.PlayTurn();
        else
            _app.Run(1);
    });

    private void PlayToTheEnd() => Try(() =>
    {
        if (_app.IsGameOver || _app.Table.IsPaused || _app.Flow.PopupViewRef.FrontPopup is not null)
            return;
        if (_app.Flow.TutorialMasterRef is VelmTutorialMaster { MainTutorialActive: true })
            _app.FollowTutorialTo(VelmTutorialMain.StepTypes.GameEnded);
        else if (_app.Flow.MultiplayerMasterRef.IsMaster && _app.Table.RulesPresetIndex == 0 && _random.Next(4) > 0)
            _app.WinGame();
        else
            _app.PlayGame();
    });

    private void Try(Action plan)
    {
        // Getting stuck is tolerated, but a crash logged by the app still ends the run.
        try
        {
            plan();
        }
        catch (HarnessException stuck) when (stuck is not AppCrashedException)
        {
            // A menu, the tutorial or the clock got in the way. The search for a way home tells whether that is for good.
            Remember("gave up");
        }
    }

    private void PressEscape() => _app.Press(Key.Escape);

    private void Type()
    {
        _app.Type(Pick(Words));
        _app.Press(Pick([Key.Enter, Key.Backspace, Key.Left]));
    }

    private void Wait() => _app.Run(_random.Next(30) == 0 ? 90 : 3 * _random.NextDouble());

    private void Resize()
    {
        var (width, height) = Pick(WindowSizes);
        _app.Resize(width, height);
    }

    private void TurnAway()
    {
        _app.PointerDown(AnyPoint());
        _app.Runtime.SetWindowActive(false);
        Wait();
        _app.Runtime.SetWindowActive(true);
    }

    private void Sleep()
    {
        // The clock jumps without a frame, so the app meets the lost time in the single 11-second
        // step after waking.
        StayAway();
        _app.Runtime.SetSuspended(true);
        _app.Runtime.SetSuspended(false);
        _app.Step(seconds: 11);
    }

    private void Restart()
    {
        if (_random.Next(2) == 0)
            _app.Runtime.Quit();
        // The device and clock outlive the app, so the next one starts from the same profile
        // folder.
        _app.Dispose();
        StayAway();
        _app = Launch();
    }

    private void RestartIfQuit()
    {
        if (!_device.QuitRequested)
            return;

        // Cleared first because the device is kept: the next app would otherwise seem to have quit
        // too.
        _device.QuitRequested = false;
        Remember("quit");
        Restart();
    }

    private void SwitchServer()
    {
        if (_isServerUp = !_isServerUp)
            _server?.Start();
        else
            _server?.Stop();
    }

    private void StayAway()
    {
        var time = TimeSpan.FromSeconds(Pick([11, 60, 200, 3600, 90_000]));
        _clock.Advance(time);
        // Play subtracts this total from the clock, so 90,000 seconds away don't use up its
        // playing time.
        _timeAway += time;
    }

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle(), _random.NextSingle()) * _app.Screen.Size;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
