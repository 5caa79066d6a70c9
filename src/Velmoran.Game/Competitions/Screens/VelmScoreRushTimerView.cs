using System.Globalization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Competitions;

/// <summary>The time left in Score Rush, in words and as a bar that fills as the week runs out.</summary>
public sealed class VelmScoreRushTimerView : BaseCountDownView
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    public Label CountDownText { get; set; } = null!;
    public ProgressBar ProgressBarFull { get; set; } = null!;

    protected override void UpdateTimers(double secondsLeft)
    {
        var left = TimeSpan.FromSeconds(secondsLeft);
        ProgressBarFull.Progress = (float)(1 - (left / Week));
        string time = left.ToString(BasicTimerView.ClockFormat, CultureInfo.InvariantCulture);
        if (left.Days == 0)
            CountDownText.SetKey("0hours", time);
        else
            CountDownText.SetKey("0daysand1hours", $"{left.Days}", time);
    }
}
