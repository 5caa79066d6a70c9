/*
 * Drives the engine's runtime frame by frame and checks the order and timing of component hooks,
 * scenes, routines, delayed calls, tweens, animations, clocks and sound. Most tests write words
 * into the shared _calls list and compare it with the expected sequence. Probe notes every hook in
 * the list it is given; a test that needs a component only as an owner gives it a list of its own,
 * which keeps those hooks out of _calls.
 */
using System.Collections;

namespace Velmoran.Tests.Engine;

public sealed class RuntimeTests : IDisposable
{
    private readonly Headless _app = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AComponentLivesThroughItsHooksInOrder()
    {
        var node = new Node { new Probe(_calls) }.Hidden();
        _app.Runtime.Root.Add(new Node { node });
        // A step of FixedDelta is long enough for one fixed step, so a missing "fixed" would not
        // be due to a short frame.
        _app.Step(Clock.FixedDelta);
        Assert.Empty(_calls);

        node.Active = true;
        _app.Step(Clock.FixedDelta);
        // Hiding the parent must reach the child as a disabling, although the child's own Active
        // stays true.
        node.Parent!.Active = false;
        _app.Step();
        node.Parent.Active = true;
        _app.Runtime.Quit();
        node.Destroy();

        // Created and start come only once: showing the node again adds just "enabled". Quit
        // brings focus, pause and quit, and destroying an enabled node disables it first.
        Assert.Equal("created enabled start fixed frame end disabled enabled focus pause quit disabled destroyed", string.Join(' ', _calls));
    }

    [Fact]
    public void ASceneThatIsLoadedDuringAFrameStartsBeforeItIsDrawn()
    {
        // The scene is loaded from a delayed call, so in the middle of a frame.
        _app.Add(new Probe([])).CallAfter(0, () => _app.Runtime.LoadScene(new Node { new Probe(_calls) }));

        _app.RunUntil(() => _calls.Count > 0);

        // RunUntil ends as soon as any hook is noted, so "start" must have come in the same frame
        // as the first of them.
        Assert.Contains("start", _calls);
    }

    [Fact]
    public void RoutinesStartAtOnceNestWaitAndDieWithTheirNode()
    {
        var owner = _app.Add(new Probe([]));
        var routine = owner.StartRoutine(Outer());
        // StartRoutine runs up to the first real wait before it returns, and through the nested
        // routine too.
        Assert.Equal(["outer", "inner"], _calls);

        _app.Run(0.9);
        Assert.Equal(2, _calls.Count);
        // 0.9 + 0.15 = 1.05 seconds passes the inner wait of 1. The outer routine then goes on at
        // once, and its wait for the end of the frame does not cost another frame.
        _app.Run(0.15);
        Assert.Equal(["outer", "inner", "waited", "back", "same frame"], _calls);

        // Hiding the node ends its routines for good; showing it again does not resume them,
        // though 5 seconds would cover the wait that was left.
        owner.Node.Active = false;
        owner.Node.Active = true;
        _app.Run(5);
        Assert.True(routine.IsDone);
        Assert.DoesNotContain("too late", _calls);

        IEnumerator Outer()
        {
            _calls.Add("outer");
            yield return Inner();
            _calls.Add("back");
            long frame = Clock.Frame;
            yield return Wait.EndOfFrame;
            _calls.Add(frame == Clock.Frame ? "same frame" : "later frame");
            yield return Wait.Seconds(1);
            _calls.Add("too late");
        }

        IEnumerator Inner()
        {
            _calls.Add("inner");
            yield return Wait.Seconds(1);
            _calls.Add("waited");
        }
    }

    [Fact]
    public void DelayedCallsComeByTimeAndAreReplacedOrCancelledByName()
    {
        var owner = _app.Add(new Probe([]));
        owner.CallAfter(1, Replaced);
        // A second call under the same name takes the place of the first, so "replaced" comes
        // once, at 3 seconds and after "early" at 2.
        owner.CallAfter(3, Replaced);
        owner.CallAfter(2, Early);
        owner.CallAfter(2, Cancelled);
        owner.CancelCall(nameof(Cancelled));
        // Unlike routines, delayed calls still come while their node is hidden.
        owner.Node.Active = false;
        _app.Run(4);

        Assert.Equal(["early", "replaced"], _calls);

        void Replaced() => _calls.Add("replaced");
        void Early() => _calls.Add("early");
        void Cancelled() => _calls.Add("cancelled");
    }

    [Fact]
    public void AFailureIsLoggedWithTheCrashKeysAndTheFrameGoesOn()
    {
        var owner = _app.Add(new Probe([]));
        Log.SetCrashKey("Step", "dealing");
        owner.CallAfter(0, () => throw new InvalidOperationException("broken"));
        // Due in the same step as the failing call, so it shows that the rest of the frame still
        // ran. The headless app throws its report only afterwards.
        Tween.After(owner.Node, 0, () => _calls.Add("went on"));

        string report = Assert.Throws<AppCrashedException>(() => _app.Step()).Message;
        Assert.Contains("broken", report);
        Assert.Contains("Step = dealing", report);
        Assert.Equal(["went on"], _calls);
    }

    [Fact]
    public void GameTimeIsCappedAndScaledButRealTimeIsNot()
    {
        (Clock.LongestStep, Clock.TimeScale) = (2, 10);
        _app.Step(60);
        // The 60 seconds are capped to 2 and then scaled by 10, which gives 20 of game time.
        Assert.Equal((20, 60), (Clock.Time, Clock.RealTime));
    }

    [Fact]
    public void AnInterruptedAnimationStillFinishesButACancelledTweenDoesNot()
    {
        float pose = 0;
        var animator = _app.Add(new Animator().Define("open", 1, share => pose = share).Define("close", 1, share => pose = 1 - share));
        animator.EFinished += _calls.Add;
        // Cancelled before any frame runs, so its word must never show up in the list.
        Tween.Cancel(Tween.After(animator.Node, 0.1f, () => _calls.Add("cancelled")).Id);

        animator.Play("open");
        _app.Run(0.5);
        Assert.Equal(0.5, pose, 2);
        animator.Play("close");
        animator.Node.Active = false;
        _app.Run(1.1);

        // "open" is reported as finished although "close" cut it off halfway, and "close" runs to
        // its end on a hidden node.
        Assert.Equal(["open", "close"], _calls);
        Assert.Equal(0, pose);
    }

    [Fact]
    public void EachAppHasItsOwnLocalValues()
    {
        var local = new AppLocal<int>(() => 1) { Value = 2 };
        using var other = new Headless();
        // Creating the second app makes it current, so the value is made afresh by the factory;
        // the 2 belongs to the first app.
        Assert.Equal(1, local.Value);
        _app.Runtime.MakeCurrent();
        Assert.Equal(2, local.Value);
    }

    [Fact]
    public void SoundsAreSummedByTheirSourcesVolumeAndNeverClip()
    {
        var clip = new AudioClip("loud", [short.MaxValue / 2, short.MaxValue]);
        new AudioSource().PlayOneShot(clip);
        new AudioSource { Volume = 0.5f }.PlayOneShot(clip);
        float[] output = new float[3];
        _app.Runtime.Mixer.Mix(output);

        // Half volume from the first source and a quarter from the second add up to 0.75. The next
        // sample would be 1 + 0.5 = 1.5 and must be held to 1 at most, and the third lies past the
        // clip's end.
        Assert.Equal(0.75, output[0], 2);
        Assert.InRange(output[1], 0.9, 1);
        Assert.Equal(0, output[2]);
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add("created");
        protected override void OnEnabled() => calls.Add("enabled");
        protected override void OnStart() => calls.Add("start");
        protected override void OnFixedStep() => calls.Add("fixed");
        protected override void OnFrame() => calls.Add("frame");
        protected override void OnEndOfFrame() => calls.Add("end");
        protected override void OnFocus(bool hasFocus) => calls.Add("focus");
        protected override void OnPause(bool paused) => calls.Add("pause");
        protected override void OnQuit() => calls.Add("quit");
        protected override void OnDisabled() => calls.Add("disabled");
        protected override void OnDestroyed() => calls.Add("destroyed");
    }
}
