/*
 * Checks how FrameTimer tells a slow frame, a sleeping machine and a corrected calendar apart,
 * using a fake TimeProvider whose two clocks are set separately.
 */
using Velmoran.Desktop;

namespace Velmoran.Tests.Desktop;

public sealed class FrameTimerTests
{
    [Theory]
    [InlineData(9, 9, 9, false)]
    [InlineData(11, 11, 11, true)]
    [InlineData(1, 600, 600, true)] // The steady clock stood still while the machine slept.
    [InlineData(1, 3, 1, false)] // The calendar was corrected forwards,
    [InlineData(1, -3600, 1, false)] // or backwards.
    public void SleepIsToldFromSlowFramesAndClockChanges(int steady, int calendar, int gap, bool slept)
    {
        var clocks = new TwoClocks();
        var timer = new FrameTimer(clocks);
        (clocks.Steady, clocks.Calendar) = (steady, calendar);

        Assert.Equal((TimeSpan.FromSeconds(gap), slept), timer.BeginFrame());
        // Neither clock has moved since the first call, so that call must have taken up the whole
        // gap and the sleep with it.
        Assert.Equal((TimeSpan.Zero, false), timer.BeginFrame());
    }

    private sealed class TwoClocks : TimeProvider
    {
        public int Steady { get; set; }

        public int Calendar { get; set; }

        /// <summary>
        /// One tick a second makes Steady a count of seconds, like Calendar.
        /// </summary>
        public override long TimestampFrequency => 1;

        public override long GetTimestamp() => Steady;

        public override DateTimeOffset GetUtcNow() => Headless.Epoch.AddSeconds(Calendar);
    }
}
