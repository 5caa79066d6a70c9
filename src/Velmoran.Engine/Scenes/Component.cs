namespace Velmoran.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>, called by the runtime through its life cycle.</summary>
public abstract partial class Component
{
    private Node? _node;
    private bool _enabled = true;
    private bool _created;
    private bool _started;
    private bool _listed;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => _node is not null;

    /// <summary>A disabled component gets no frames, but its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether it is enabled and its node is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal void AttachTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{GetType().Name} is attached already.");

    internal void RefreshActivity()
    {
        if (_node?.Owner is null)
        {
            StopAllRoutines();
        }
        else if (!_created)
        {
            _created = true;
            Guard.Run(static component => component.OnCreated(), this);
        }

        // Read afresh: the hook above may have switched the node off again.
        var owner = _enabled ? _node?.Owner : null;
        if (IsRunning == owner is not null)
            return;
        IsRunning = owner is not null;
        if (owner is not null && !_listed)
        {
            _listed = true;
            owner.List(this);
        }

        Guard.Run(IsRunning ? static component => component.OnEnabled() : static component => component.OnDisabled(), this);
    }

    internal bool LeaveListIfStopped()
    {
        _listed = IsRunning;
        return !_listed;
    }

    internal void Destroy()
    {
        CancelAllCalls();
        if (_created)
            Guard.Run(static component => component.OnDestroyed(), this);
    }

    internal void StartOnce()
    {
        if (_started)
            return;
        _started = true;
        OnStart();
    }

    internal void Frame()
    {
        StartOnce();
        if (IsRunning)
            OnFrame();
    }

    internal void FixedStep()
    {
        if (_started)
            OnFixedStep();
    }

    internal void EndOfFrame()
    {
        if (_started)
            OnEndOfFrame();
    }

    internal void Focus(bool hasFocus) => OnFocus(hasFocus);

    internal void Pause(bool paused) => OnPause(paused);

    internal void WindowActive(bool active) => OnWindowActive(active);

    internal void Quit() => OnQuit();

    /// <summary>Once, when the node first becomes active in the scene.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the component begins to run.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>Every <see cref="Clock.FixedDelta"/> seconds of game time.</summary>
    protected virtual void OnFixedStep() { }

    /// <summary>After every component's frame, the routines and the tweens.</summary>
    protected virtual void OnEndOfFrame() { }

    /// <summary>Each time the component stops running.</summary>
    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>False when the machine slept or the app is closing, true on waking. Clicking another window is neither.</summary>
    protected virtual void OnFocus(bool hasFocus) { }

    /// <summary>Follows <see cref="OnFocus"/>, on the same occasions.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>False when another window was clicked or ours was minimised, true when the player comes back.</summary>
    protected virtual void OnWindowActive(bool active) { }

    protected virtual void OnQuit() { }
}
