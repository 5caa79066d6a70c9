/*
 * Builds the widgets for the banner and for alerts. Banner stores its box and label in the view,
 * whose NotificationAnimation later moves, fades and fills them, so it must run before a
 * notification is shown. Alert returns a finished frame that the caller still has to add and
 * present.
 */
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Foundation;

/// <summary>The banner and the alert.</summary>
internal static class NoticeLayout
{
    private const float BannerHeight = 88;
    private const float BannerMaxWidth = 1500;

    /// <summary>
    /// Starts transparent until the animation fades it in. The top inset centres it in the strip: a
    /// strip 120 high would give (120 - 88) / 2 = 16.
    /// </summary>
    public static Widget Banner(BasePopupView view) =>
        view.NotificationRectTransform = new Box(Theme.Banner)
        {
            Name = "Banner",
            Height = BannerHeight,
            MaxWidth = BannerMaxWidth,
            Padding = Insets.Symmetric(Theme.ScreenMargin, 0),
            Alpha = 0,
            IgnoresPointer = true,
        }.Holding(view.NotificationText = Value(size: Theme.PopupTextSize))
        .Anchored(Anchor.Top, new Insets(Top: (Theme.StripHeight - BannerHeight) / 2));

    /// <summary>An alert that takes itself out of the scene when it is answered.</summary>
    public static PopupFrame Alert(string title, string message, ButtonListener positive, ButtonListener? negative, bool cancelable)
    {
        // The card is filled only after the frame exists, because its buttons need the frame's
        // Destroy.
        var card = new Widget();
        var alert = new PopupFrame(card).Named("Alert");
        // Null when not cancelable, which leaves both the dimmer and the Modal without an action.
        Action? cancel = cancelable ? alert.Destroy : null;
        card.Add(PopupCard(
            Medallion("icons/warning"),
            close: null,
            Showing(PopupTitle(""), title),
            Showing(PopupText(""), message),
            PopupButtons(
                Answer(Theme.PrimaryLook, positive).Named("PositiveButton"),
                negative is null ? null : Answer(Theme.PlainLook, negative).Named("NegativeButton"))
                .Carrying(new ReadingOrder())));
        alert.Insert(0, new Button(cancel) { ShowsState = false }.Holding(new Box(Theme.DarkerDimmer)));
        return alert.Carrying(new Modal(cancel));

        // Destroy comes first in the combined delegate, so the alert is dismissed before the
        // listener's action runs; a null action leaves Destroy alone.
        PushButton Answer(ButtonLook look, ButtonListener listener) =>
            new PushButton(look, "", alert.Destroy + listener.Action).With(button => Showing(button.Caption, listener.Text));
    }

    private static Label Showing(Label label, string text) =>
        label.With(each => (each.IsRich, each.Text) = (false, RTLHelper.GetRTLString(text)));
}
