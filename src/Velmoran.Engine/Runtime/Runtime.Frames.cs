namespace Velmoran.Engine;

public sealed partial class Runtime
{
    private readonly List<Component> _running = [];
    private double _fixedStepDebt;

    internal FrameTime Time { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal DelayedCalls Calls { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the previous one.</summary>
    public void Step(double realSeconds)
    {
        MakeCurrent();
        var scene = Scene;
        Time.Advance(realSeconds);
        DeliverPosted();
        ForEachRunning(static component => component.StartOnce());
        Input.Dispatch();
        RunFixedSteps();
        ForEachRunning(static component => component.Frame());
        Calls.Run(Time.Scaled);
        Routines.Resume(atEndOfFrame: false);

        // Or this frame would draw the new scene as it was built, before it has hidden or filled anything.
        if (Scene != scene)
            ForEachRunning(static component => component.StartOnce());
        Tweens.Advance((float)Time.Delta);
        ForEachRunning(static component => component.EndOfFrame());
        Routines.Resume(atEndOfFrame: true);
        _running.RemoveAll(static component => component.LeaveListIfStopped());
        Preferences.Flush();
    }

    /// <summary>The focus-loss and focus-gain paths: the machine slept or woke, or the app is about to close.</summary>
    public void SetSuspended(bool suspended)
    {
        MakeCurrent();
        ForEachRunning(component => component.Focus(!suspended));
        ForEachRunning(component => component.Pause(suspended));
    }

    /// <summary>The player turned to another window, or back to ours. The app keeps running either way.</summary>
    public void SetWindowActive(bool active)
    {
        MakeCurrent();
        if (!active)
            Input.Interrupt();
        ForEachRunning(component => component.WindowActive(active));
    }

    /// <summary>Closes the app in order: the focus-loss path, the quit path, then the preferences.</summary>
    public void Quit()
    {
        SetSuspended(true);
        ForEachRunning(static component => component.Quit());
        Preferences.Flush();
    }

    internal void List(Component component) => _running.Add(component);

    private void RunFixedSteps()
    {
        for (_fixedStepDebt += Time.Delta; _fixedStepDebt >= Clock.FixedDelta; _fixedStepDebt -= Clock.FixedDelta)
            ForEachRunning(static component => component.FixedStep());
    }

    // Components that are enabled on the way are appended; their turn comes with the next pass.
    private void ForEachRunning(Action<Component> hook)
    {
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i].IsRunning)
                Guard.Run(hook, _running[i]);
        }
    }
}
