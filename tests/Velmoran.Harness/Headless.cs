using System.Runtime.CompilerServices;

namespace Velmoran.Harness;

/// <summary>
/// An app without a window, on a clock that moves only when it is stepped. An exception that the app logs fails the step in
/// which it happened.
/// </summary>
public partial class Headless : IDisposable
{
    public const double FrameSeconds = 1.0 / 30;

    /// <summary>Where every harness clock begins unless it is given another: a Wednesday noon.</summary>
    public static readonly DateTimeOffset Epoch = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>How long the harness waits for what only real time brings, such as an answer or a push, before it fails.</summary>
    /// <remarks>Generous, for a machine many times busier than ours: a wait that ends sooner costs nothing.</remarks>
    public static readonly TimeSpan LongestRealWait = TimeSpan.FromMinutes(2);

    private readonly bool _ownsDevice;
    private bool _disposed;

    /// <param name="seed">The seed of the app's random source.</param>
    /// <param name="device">A device that outlives this app, for restarts; by default a fresh one.</param>
    /// <param name="time">A clock shared with a server or with other apps; by default one of its own.</param>
    public Headless(int seed = 1, HeadlessDevice? device = null, SettableClock? time = null)
    {
        _ownsDevice = device is null;
        Device = device ?? new HeadlessDevice();
        Time = time ?? new SettableClock(Epoch);
        Runtime = new Runtime(Device, new SteppedTime(Time), seed);
        Runtime.Mixer.EPlayed += clip => PlayedSounds.Add(clip.Name);
    }

    public Runtime Runtime { get; }

    public HeadlessDevice Device { get; }

    public SettableClock Time { get; }

    public List<string> PlayedSounds { get; } = [];

    /// <summary>The apps, this one among them, that all take a frame whenever one does.</summary>
    internal List<Headless>? Company { get; set; }

    /// <summary>Puts a component into the scene, on a node of its own.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Runtime.MakeCurrent();
        Runtime.Root.Add(new Node(typeof(T).Name) { component });
        return component;
    }

    /// <summary>Runs one frame of each app, with their clocks moving together.</summary>
    public static void StepTogether(IReadOnlyCollection<Headless> apps, double seconds = FrameSeconds)
    {
        // A request is answered in real time. Were game time to race on meanwhile, every time-out would fire.
        if (!SpinWait.SpinUntil(() => !apps.Any(app => app.Runtime.HasPendingWork), LongestRealWait))
            throw new HarnessException($"Work such as a request was still under way after {LongestRealWait.TotalSeconds} real seconds");
        foreach (var time in apps.Select(app => app.Time).Distinct())
            time.Advance(TimeSpan.FromSeconds(seconds));
        foreach (var app in apps)
        {
            app.Runtime.Step(seconds);
            app.AfterFrame();
            app.ThrowIfCrashed();
        }
    }

    public void Step(double seconds = FrameSeconds)
    {
        StepTogether(Company ?? [this], seconds);
        Runtime.MakeCurrent();
    }

    public void Run(double seconds)
    {
        for (double left = seconds; left > 1e-9; left -= FrameSeconds)
            Step(Math.Min(left, FrameSeconds));
    }

    /// <summary>Steps until the condition holds, and fails when it doesn't within so many seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, double within = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Runtime.MakeCurrent();
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > within)
                throw new HarnessException($"Still not true after {within} s: {what}");
            Step();
        }
    }

    /// <summary>Like <see cref="RunUntil"/>, for what the server pushes unasked: that takes real time, so game time crawls.</summary>
    public void RunUntilPushed(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Runtime.MakeCurrent();
        if (!SpinWait.SpinUntil(() => condition() || Crawl(), LongestRealWait))
            throw new HarnessException($"Still not true after {LongestRealWait.TotalSeconds} real seconds: {what}");

        bool Crawl()
        {
            Step(FrameSeconds / 8);
            return false;
        }
    }

    /// <summary>Ends the app as a kill would. For an orderly close, call <see cref="Runtime.Quit"/> first.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Company?.Remove(this);
        Runtime.Dispose();
        if (_ownsDevice)
            Device.Dispose();
        GC.SuppressFinalize(this);
        ThrowIfCrashed();
    }

    /// <summary>Where a player does what needs no thought.</summary>
    protected virtual void AfterFrame()
    {
    }

    private void ThrowIfCrashed()
    {
        if (Device.Crashes.TryDequeue(out var crash))
        {
            Device.Crashes.Clear();
            throw new AppCrashedException(crash.Message);
        }
    }
}
