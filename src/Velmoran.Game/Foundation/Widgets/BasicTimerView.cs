/*
 * Writes the time left that the base countdown passes in to a label, which must be set before
 * counting starts.
 */
using System.Globalization;

namespace Velmoran.Game.Foundation;

/// <summary>A countdown in one label.</summary>
public sealed class BasicTimerView : BaseCountDownView
{
    /// <summary>
    /// Leaves out whole days: 25 hours read 01:00:00.
    /// </summary>
    public const string ClockFormat = @"hh\:mm\:ss";

    public Label TextRef { get; set; } = null!;

    public string Format { get; set; } = ClockFormat;

    protected override void UpdateTimers(double secondsLeft) =>
        TextRef.Text = TimeSpan.FromMilliseconds(Math.Round(secondsLeft * 1000)).ToString(Format, CultureInfo.InvariantCulture);
}
