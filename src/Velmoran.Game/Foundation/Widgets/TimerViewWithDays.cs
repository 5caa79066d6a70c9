/*
 * Splits the remaining seconds into whole days, written to optional widgets, and a clock label
 * whose translated unit name follows the largest nonzero part below a day.
 */
using System.Globalization;

namespace Velmoran.Game.Foundation;

/// <summary>A countdown that shows whole days apart, and names the largest unit of the rest.</summary>
public sealed class TimerViewWithDays : BaseCountDownView
{
    public Label HoursTextRef { get; set; } = null!;

    public TranslateText HoursHelperTextRef { get; set; } = null!;

    public Widget? DaysTextContainer { get; set; }

    public Label? DaysTextRef { get; set; }

    public TranslateText? DaysHelperText { get; set; }

    protected override void UpdateTimers(double secondsLeft)
    {
        var left = TimeSpan.FromSeconds(secondsLeft);
        // Hours is what remains after whole days, 0 to 23: 86,460 seconds are 1 day, 0 hours and 1
        // minute, so this picks "minutes".
        HoursHelperTextRef.TranslatableTextProp.SetKey(left.Hours > 0 ? "hours" : left.Minutes > 0 ? "minutes" : "seconds", false);
        DaysTextContainer?.Active = left.Days > 0;
        DaysTextRef?.Text = left.Days.ToString(CultureInfo.InvariantCulture);
        DaysHelperText?.TranslatableTextProp.SetKey(left.Days == 1 ? "day" : "days", false);
        HoursTextRef.Text = left.ToString(BasicTimerView.ClockFormat, CultureInfo.InvariantCulture);
    }
}
