/*
 * Slides a menu panel between its place and a point 500 units off, and writes the time left to the
 * label and bar, where it has them. Init must come before Show and Hide, which move relative to
 * the position it records.
 */
using System.Globalization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>A panel that slides over the menu's daily-bonus button: today's offer, or the time until the next.</summary>
public sealed class VelmDailyBonusTimerView : BaseCountDownView
{
    private const float SlideDistance = 500;
    private const float SlideSeconds = 0.75f;
    private const float ShineSeconds = 1;

    private Vector2 _homePosition;
    private Tween? _slide;

    public bool HasShowHideAnimation { get; init; } = true;

    public Label? CountDownText { get; set; }
    public ProgressBar? ProgressBarFull { get; set; }
    public Widget? CoinShineCanvasGroup { get; set; }

    /// <summary>Whether it is in its place, or on its way there.</summary>
    public bool IsShown { get; private set; }

    private Widget Panel => (Widget)Node;

    /// <summary>
    /// Without the animation this equals the home position: the slide still runs, but nothing
    /// moves.
    /// </summary>
    private Vector2 HiddenPosition => _homePosition + new Vector2(0, HasShowHideAnimation ? SlideDistance : 0);

    /// <summary>
    /// Call it once: a second call would record the hidden position as home.
    /// </summary>
    public void Init()
    {
        _homePosition = Panel.Position;
        Panel.Position = HiddenPosition;
    }

    public Tween Show() => Slide(isShown: true, _homePosition);

    public Tween Hide() => Slide(isShown: false, HiddenPosition).Ease(Curves.In);

    public void ShowCoinShine()
    {
        if (CoinShineCanvasGroup is { } shine)
            Tween.Value(shine, 0, 1, ShineSeconds, alpha => shine.Alpha = alpha);
    }

    public void HideCoinShine() => CoinShineCanvasGroup?.Alpha = 0;

    protected override void UpdateTimers(double secondsLeft)
    {
        // Drops the fraction: 3725.9 seconds become 3725, shown as 01:02:05.
        var left = TimeSpan.FromSeconds((int)secondsLeft);
        // Measures against a full day: 6 hours left are 0.25 of a day, so the bar stands at 0.75.
        ProgressBarFull?.Progress = 1 - (float)left.TotalDays;
        CountDownText?.Text =
            string.Create(CultureInfo.InvariantCulture, $"<b>{left.Hours:00}</b>:<b>{left.Minutes:00}</b>:{left.Seconds:00}");
    }

    private Tween Slide(bool isShown, Vector2 to)
    {
        IsShown = isShown;
        // Stops the slide under way, so that two never pull the panel in opposite directions.
        _slide?.Cancel();
        return _slide = Tween.Move(Panel, to, SlideSeconds);
    }
}
