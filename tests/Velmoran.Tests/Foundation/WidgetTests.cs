/*
 * Runs single widgets in a headless app, with simulated pointer input and a clock that moves only
 * when a test calls Run or Step. The constructor installs the edition and starts a translator
 * without tables before each test. The tests then read back what a player would notice: texts,
 * positions, sounds and particles.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Tests.Foundation;

public sealed class WidgetTests : IDisposable
{
    private readonly Headless _app = new();

    public WidgetTests()
    {
        Edition.Install();
        _app.Add(new TranslateUtil()).Init();
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The expected buffers all equal width - 1.78 * height: 2340 - 1922.4 = 417.6, and 1024 -
    /// 1367.04 = -343.04.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 417.6, 1, false)]
    [InlineData(1920, 1080, -2.4, 1, false)]
    [InlineData(1024, 768, -343.04, 0, true)]
    public void AResizedWindowIsMeasuredAtOnce(int width, int height, double buffer, float match, bool isNarrow)
    {
        var master = _app.Add(new ScreenSizeMaster { BufferViews = { new WideScreenBufferView() } });
        master.CalculateAndUpdateScreens();
        // No frame is run after this, so the resize itself has to bring about the new measurement.
        _app.Resize(width, height);

        Assert.Equal(buffer, ScreenSizeMaster.BufferSize, 1);
        Assert.Equal((match, isNarrow), (_app.Screen.Match, ScreenSizeMaster.IsNarrow));
    }

    [Fact]
    public void AButtonClicksAndSinksOnlyWhileItIsEnabled()
    {
        _app.Add(new SoundMaster()).Init();
        var button = Kit.PlainButton("").At(0, 0, 200, 80);
        _app.Screen.Add(button);

        _app.PointerDown(new Vector2(10));
        Assert.True(button.Face.Position.Y > 0);
        _app.PointerUp(new Vector2(10));
        Assert.Equal(0, button.Face.Position.Y);

        button.SetInteractable(false);
        _app.ClickAt(new Vector2(10));
        // The one sound comes from the first press; the click on the disabled button adds none.
        Assert.Single(_app.PlayedSounds);
    }

    [Fact]
    public void ACountdownShowsAtOnceHoldsAcrossSleepAndEndsOnce()
    {
        int ended = 0;
        var timer = _app.Add(new BasicTimerView { TextRef = new Label(), ECountDownEnded = () => ended++ });
        timer.StartCountDown(3661);
        Assert.Equal("01:01:01", timer.TextRef.Text);

        // One step longer than the whole countdown, as after a sleep. The time must stop at zero,
        // and the further run would show a second end event.
        _app.Step(4000);
        _app.Run(2);
        Assert.Equal(("00:00:00", 1), (timer.TextRef.Text, ended));
    }

    [Fact]
    public void DotsGrowAfterWhateverTheLabelSaysAndLeaveItAsItWas()
    {
        var label = new Label("Waiting").Carrying(new EllipsisAnimation());
        _app.Screen.Add(label);
        _app.Run(1.3);
        Assert.Equal("Waiting..", label.PlainText);

        label.Text = "Dealing";
        // The dots carry on from two to three across the change of text instead of starting again.
        _app.Run(0.6);
        Assert.Equal("Dealing...", label.PlainText);
        label.Active = false;
        Assert.Equal("Dealing", label.Text);
    }

    [Fact]
    public void ABadgeGrowsInAndKeepsItsNumberWhileItVanishes()
    {
        var badge = Kit.AddBadge(_app.Screen, new NotificationIconView());
        // Taking one from an empty badge stays at 0.
        Assert.Equal(0, badge.SubtractNotification());
        badge.UpdateNotification(1000);
        _app.Run(1);
        Assert.True(_app.Shows("1,000"));

        badge.UpdateNotification(0);
        // Partway through vanishing, the badge must still show the old number, not 0.
        _app.Run(0.2);
        Assert.True(_app.Shows("1,000"));
        _app.Run(1);
        Assert.Empty(_app.VisibleTexts);
    }

    [Fact]
    public void HomingParticlesReachTheirTarget()
    {
        var target = new Widget().At(1700, 40, 60, 60);
        var emitter = new ParticleEmitter(Sprite.Load("coin")) { Lifetime = (1.2f, 1.2f) }.At(300, 800, 0, 0);
        _app.Screen.AddRange([target, emitter.Carrying(new ParticleSystemWithTarget { ParticleSystemRef = emitter, RectTransformRef = target })]);
        emitter.Emit(5);
        // Stops just short of the fixed lifetime of 1.2, when the particles have arrived but still
        // exist. The count below matters because the check on each particle would pass on none.
        _app.Run(1.1);

        Assert.Equal(5, emitter.Particles.Length);
        // Particle positions are relative to the emitter, so they are converted before being
        // compared with the target's canvas bounds.
        Assert.All(emitter.Particles.ToArray(), particle => Assert.True(target.CanvasBounds.Contains(emitter.ToCanvas(particle.Position))));
    }
}
