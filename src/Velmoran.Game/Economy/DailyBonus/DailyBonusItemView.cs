/*
 * Drives the card of one day in the daily-bonus popup. DailyBonusPopupView calls Fill with what
 * the backend's answer means for this day, and Show turns that into visible widgets and a card
 * that does or doesn't take the pointer. A tap on an open day goes through CollectDailyBonus to a
 * static event shared by the cards, which the popup listens to. The widget properties must be set
 * before Fill, because Show writes to them.
 */
using System.Globalization;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Economy.DailyBonusPopupView;

namespace Velmoran.Game.Economy;

/// <summary>One day of the run: collected, missed, open, counting down to its opening, or locked.</summary>
public sealed class DailyBonusItemView : Component
{
    private const float ActiveScale = 1.1f;

    private static readonly AppLocal<Action?> ClickHandlers = new();

    private DateTime _filledAt;
    private int _secondsLeftAtFill;
    /// <summary>
    /// Starts at -1, which no countdown can reach as it stops at 0, so the label is written the
    /// first time it shows.
    /// </summary>
    private int _shownSecondsLeft = -1;

    /// <summary>Raised by whichever day is collected.</summary>
    public static event Action? EDailyBonusClicked
    {
        add => ClickHandlers.Value += value;
        remove => ClickHandlers.Value -= value;
    }

    /// <summary>The day of the run, from 0.</summary>
    public int BonusDay { get; init; }

    public bool GrowsOnActive { get; init; }

    public Picture BonusImage { get; set; } = null!;
    public Label BonusTitleText { get; set; } = null!;
    public Label BonusPrizeText { get; set; } = null!;
    public Label TimeLeftText { get; set; } = null!;
    public Widget ActiveItemContainer { get; set; } = null!;
    public Widget InactiveItemContainer { get; set; } = null!;
    public Widget PastContainer { get; set; } = null!;
    public Widget OpenedIcon { get; set; } = null!;
    public Widget MissedIcon { get; set; } = null!;
    public Widget TimeLeftObject { get; set; } = null!;
    public Widget LockIcon { get; set; } = null!;

    public BonusTime Time { get; private set; } = BonusTime.Future;

    /// <summary>A countdown that runs out opens nothing: only the backend's next answer does.</summary>
    public bool IsCollectable => Time == BonusTime.Present && _secondsLeftAtFill == 0;

    /// <summary>
    /// Takes a secondsLeft of 0 for a day that has no countdown; together with Present it means
    /// open for collecting. The lock is scheduled only for such a day.
    /// </summary>
    public void Fill(
        int bonusAmount, Sprite bonusSprite, BonusTime bonusTime, int secondsLeft, bool opened, int secondsUntilLocked)
    {
        BonusImage.Sprite = bonusSprite;
        FillBonusAmount(bonusAmount);
        (_filledAt, _secondsLeftAtFill) = (Clock.UtcNow, secondsLeft);
        // Comes after the fill time and seconds are stored, since Show reads both through
        // IsCollectable and ShowTimeLeft.
        Show(bonusTime, opened);

        // Drops the lock left from an earlier answer, which would otherwise mark the newly filled
        // day as missed too early.
        CancelCall(nameof(SetLocked));
        if (IsCollectable)
            CallAfter(secondsUntilLocked, SetLocked);
    }

    /// <summary>
    /// Also called by the popup on its own when the player's coins change the prizes; it leaves the
    /// day's state and countdown alone.
    /// </summary>
    public void FillBonusAmount(int amount)
    {
        BonusTitleText.SetKey("bonusday", $"{BonusDay + 1}");
        var prize = BonusPrizeText.Translation().TranslatableTextProp;
        prize.Parameters = text => text.Before = $" {TranslateUtil.GetNumberString(amount)} ";
        prize.SetKey("coins");
    }

    public void CollectDailyBonus()
    {
        if (!IsCollectable)
            return;

        // Without this, a lock falling due before the backend's answer would show a collected day
        // as missed.
        CancelCall(nameof(SetLocked));
        ClickHandlers.Value?.Invoke();
        BaseAnalyticsMaster.SendDailyBonusEvent(BonusDay);
    }

    protected override void OnEnabled() => ShowTimeLeft();

    protected override void OnFixedStep() => ShowTimeLeft();

    /// <summary>
    /// Shows the day as missed: it is scheduled only while the day is open and cancelled once it is
    /// collected.
    /// </summary>
    private void SetLocked() => Show(BonusTime.Past, opened: false);

    private void Show(BonusTime time, bool opened)
    {
        // Must be set first, because IsCollectable reads it for the lines below.
        Time = time;
        (ActiveItemContainer.Active, InactiveItemContainer.Active) = (IsCollectable, !IsCollectable);
        TimeLeftObject.Active = time == BonusTime.Present && !IsCollectable;
        LockIcon.Active = time == BonusTime.Future;
        PastContainer.Active = time == BonusTime.Past;
        (OpenedIcon.Active, MissedIcon.Active) = (PastContainer.Active && opened, PastContainer.Active && !opened);

        var card = (Widget)Node;
        card.Scale = new Vector2(IsCollectable && GrowsOnActive ? ActiveScale : 1);
        card.IgnoresPointer = !IsCollectable;
        ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        if (!TimeLeftObject.Active)
            return;

        // Counts from the clock reading taken in Fill, not by adding up steps, so skipped steps
        // cause no drift. With 90 seconds at the fill and 12.7 elapsed, it shows 90 - 12 = 78.
        int secondsLeft = (int)Math.Max(0, _secondsLeftAtFill - Math.Floor((Clock.UtcNow - _filledAt).TotalSeconds));
        if (secondsLeft == _shownSecondsLeft)
            return;

        _shownSecondsLeft = secondsLeft;
        TimeLeftText.Text = TimeSpan.FromSeconds(secondsLeft).ToString(BasicTimerView.ClockFormat, CultureInfo.InvariantCulture);
    }
}
