/*
 * Builds the widgets of the daily bonus and hands them to the views that drive them, by setting
 * the views' properties along the way. Popup makes the day cards, the three loading states and the
 * video offer; MenuPanels makes the countdown and the offer that slide over the menu's button.
 * Both must have run before VelmDailyBonusPopupView.Init, which uses what they set. What is
 * visible afterwards is decided by the views, not here.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Economy;

/// <summary>The daily-bonus popup, and the panels on the menu's button that opens it.</summary>
internal static class DailyBonusLayout
{
    private const float PopupWidth = 1680;
    /// <summary>
    /// Leaves room for an open day, which DailyBonusItemView enlarges by 1.1: 340 × 1.1 = 374.
    /// </summary>
    private const float DaysHeight = 400;
    private const float StatusHeight = 60;
    private const float GiftSize = 56;

    /// <summary>
    /// Seven days side by side take 7 × 200 = 1400 of the popup's 1680, before gaps and padding.
    /// </summary>
    private static readonly Vector2 DaySize = new(200, 340);

    /// <summary>
    /// Call it once for a view: a second call would append another set of days to DailyBonusItems.
    /// </summary>
    public static Widget Popup(DailyBonusPopupView view, Action close)
    {
        var days = Enumerable.Range(0, DailyBonusData.DaysInRun).ToList();
        // The popup indexes this array by BonusDay, so it must hold one sprite for each day, in
        // order. In a run of seven, days 0 to 5 load coins-1 to coins-6 and day 6 loads the gift.
        view.SpritesByDay = [.. days.Select(day => Sprite.Load(day == days[^1] ? "gift" : $"coins-{day + 1}"))];
        // The list must be filled before the card is put together below, because the row of days
        // is made from it.
        view.DailyBonusItems.AddRange(days.Select(day => new DailyBonusItemView { BonusDay = day, GrowsOnActive = true }));
        var retry = PlainButton("tryagain", view.FireUpdateDailyBonusesEvent, "refresh").Named("RetryButton");
        return PopupCard(
            Medallion("calendar"),
            close,
            PopupTitle("dailybonus"),
            PopupText("dailybonusexplanation"),
            new Widget
            {
                (view.LoadingContainer = ListNotice(Spinner(96), Body("loading"))),
                (view.ErrorContainer = ListNotice(Art("plug", 160), Body("dailybonusloadfailed"), retry)),
                (view.FinishedLoadingContainer = ReadingRow().Holding(view.DailyBonusItems.Select(Day))),
            }.Sized(height: DaysHeight),
            view.RewardedVideoAdActiveContainer = VideoOffer(view),
            view.RewardedVideoAdInactiveContainer = Caption("dailybonusrunsaweek")).Sized(PopupWidth);
    }

    /// <summary>They cover the button's own face, which shows while the state of the bonus is unknown.</summary>
    public static Widget MenuPanels(VelmDailyBonusPopupView view) =>
        new Widget { ClipsChildren = true }.Holding(CountDownPanel(view), AvailablePanel(view)).Floating(Anchor.Fill);

    /// <summary>
    /// Makes one card and gives its parts to the item. The five status boxes share the same place
    /// at the bottom edge, which works because DailyBonusItemView.Show leaves just one visible:
    /// "collect" on an open day, the time on the next one, the lock on later ones, and the check or
    /// "missed" on past ones.
    /// </summary>
    private static Button Day(DailyBonusItemView item)
    {
        var face = new Widget
        {
            (item.InactiveItemContainer = new Box(Theme.ListRow)),
            (item.ActiveItemContainer = new Box(Theme.MarkedRow)
            {
                Art("glow", DaySize.X).Anchored(Anchor.Top, new Insets(Top: 32)),
                Status(Theme.PrimaryLook.Face, Text("collect", Theme.CaptionSize, Theme.GoldInk, bold: true)),
            }),
            new Column(Theme.SmallGap)
            {
                (item.BonusTitleText = Text("", bold: true)),
                (item.BonusImage = new Picture().Sized(height: 130)),
                (item.BonusPrizeText = Text("", Theme.CaptionSize, Theme.Gold, bold: true)),
            }.Padded(new Insets(4, 20, 4)),
            (item.PastContainer = new Box(Theme.Well)),
            (item.OpenedIcon = Status(Theme.Well, Icon("check", color: Theme.Green))),
            (item.MissedIcon = Status(Theme.Well, Text("missed", Theme.CaptionSize, Theme.DangerText, bold: true))),
            (item.TimeLeftObject = Status(Theme.Well, item.TimeLeftText = Value(size: Theme.CaptionSize))),
            (item.LockIcon = Status(Theme.Well, Icon("lock", 32, Theme.MutedText))),
        };
        // Carrying the item makes this button its node, the one that Show scales and closes to the
        // pointer. The name counts from 1, so BonusDay 0 is "Day1".
        return Pressable(face, item.CollectDailyBonus)
            .Named($"Day{item.BonusDay + 1}")
            .Sized(DaySize.X, DaySize.Y)
            .Anchored(Anchor.Center)
            .Carrying(item);
    }

    private static Box Status(BoxStyle style, Widget content) => new Box(style) { content.Anchored(Anchor.Center) }
        .Padded(Insets.Symmetric(6, 0))
        .Sized(height: StatusHeight)
        .Anchored(Anchor.BottomEdge, Theme.SmallGap);

    /// <summary>
    /// The tile has no product yet: DailyBonusPopupView.Init fills it in, and FillReward sets the
    /// coins when the player's data changes. Init also hides the whole box when there is no
    /// provider of rewarded ads.
    /// </summary>
    private static Box VideoOffer(DailyBonusPopupView view)
    {
        var tile = new VelmProductView { TitleFld = Value(size: Theme.TitleSize, color: Theme.Gold) };
        view.RewardedVideoProductView = tile;
        return Well(ReadingRow().Holding(
            Text("wantmorecoins"),
            ReadingRow(Theme.SmallGap).Holding(Art("coin", 52), tile.TitleFld),
            PlainButton("watchavideo", () => tile.BuyClicked(playSound: false), "video").Named("BonusVideoButton")))
            .Padded(Insets.Symmetric(Theme.LargeGap, 16))
            .Anchored(Anchor.Center)
            .Carrying(tile);
    }

    /// <summary>
    /// Sets no CoinShineCanvasGroup, so the shine methods of this timer do nothing.
    /// </summary>
    private static Box CountDownPanel(VelmDailyBonusPopupView view)
    {
        var timer = view.CountDownTimer = new()
        {
            CountDownText = new Label(fontSize: Theme.CaptionSize) { Color = Theme.Gold, Width = 120 },
            ProgressBarFull = new ProgressBar(Theme.GoldFill) { Height = 10 },
        };
        var line = ReadingRow(Theme.SmallGap).Holding(Text("nextbonus", Theme.CaptionSize), timer.CountDownText);
        return MenuPanel(timer, Theme.PlainLook, new Column(6, justify: 0.5f) { line, timer.ProgressBarFull }.Growing());
    }

    private static Box AvailablePanel(VelmDailyBonusPopupView view)
    {
        // At 2 × 56 = 112 the glow is twice as wide as the gift, so it shows around it.
        var glow = Art("glow", 2 * GiftSize).Floating(Anchor.Center, -GiftSize);
        // The glow has to be set before MenuPanel runs, which reads it from the timer to place it
        // with the gift.
        var offer = view.DailyBonusAvailableContainer = new() { CoinShineCanvasGroup = glow };
        var panel = MenuPanel(offer, Theme.PrimaryLook, Text("dailybonus", color: Theme.GoldInk, bold: true));
        view.CollectFreeCoinsShineView = AddShine(panel);
        return panel;
    }

    /// <summary>
    /// Puts the gift beside the content and makes the box the timer's node, which the timer then
    /// slides. The panel starts hidden until VelmDailyBonusPopupView.Swap activates it, and
    /// MenuPanels clips its children, so a panel that has slid away doesn't show outside the
    /// button.
    /// </summary>
    private static Box MenuPanel(VelmDailyBonusTimerView timer, ButtonLook look, Widget content) =>
        new Box(look.Face with { Shadow = null })
        {
            ReadingRow(Theme.SmallGap).Holding(
                new Widget { timer.CoinShineCanvasGroup, Art("gift", GiftSize) }.Sized(GiftSize),
                content),
        }.Padded(Insets.Symmetric(Theme.Gap, 4)).Hidden().Carrying(timer);
}
