/*
 * Builds the dimmer, the shared template popup and several fixed popups, and supplies the helpers
 * LongText and Buttons. Building a card also wires it up: widgets are assigned to the view's
 * properties in the middle of the expression, and the view's fillings later write to them. The
 * template must therefore be built before any of its fillings run, since these use most of its
 * widgets without a null check.
 */
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Foundation;

/// <summary>The popups that the popup manager itself owns.</summary>
internal static partial class PopupLayout
{
    private const float WaitingWidth = 640;
    private const float LongTextMaxHeight = 560;

    public static Widget Dimmer(BackgroundBlockerView view) => new() { (view.BGImageComponent = new Box(Color.Clear).Hidden()) };

    /// <summary>
    /// Holds both forms of the message and all three buttons at once; each filling shows the ones
    /// it needs. Every button carries a WayOut, which SetButton switches on or off for each choice.
    /// </summary>
    public static Widget Template(BasePopupView view)
    {
        var card = PopupCard(
            Medallion(view.PopupTemplatePicture = new Picture()),
            close: null,
            view.PopupTemplateTitle = PopupTitle(""),
            view.PopupTemplateContent = PopupText(""),
            view.LongTextPopupScrollRect = LongText(view.LongTextPopupContentText = Body("").Aligned(TextAlignment.TopLeft)),
            view.PopupTemplateSpinner = Spinner().Anchored(Anchor.Center),
            Buttons(
                view,
                view.PopupTemplateLeftButton = PrimaryButton("").Carrying(new WayOut()),
                view.PopupTemplateMiddleButton = PrimaryButton("").Carrying(new WayOut()),
                view.PopupTemplateRightButton = PlainButton("").Carrying(new WayOut())));
        // Made apart from PopupCard, which gets no close action, because the view needs the cross
        // itself to show, hide and rewire it for each template.
        view.PopupTemplateCloseButton = CloseCross(null);
        view.PopupTemplateLanguageButton = IconButton("globe", view.NextLanguagePressed, 64).Floating(Anchor.TopLeft, 20).Carrying(new ReadingSide());
        return card.Holding(view.PopupTemplateCloseButton, view.PopupTemplateLanguageButton);
    }

    /// <summary>
    /// Staying is the way out, so Escape never leaves the game. The leaving button gets its action
    /// through the view's property.
    /// </summary>
    public static Widget LeaveGame(BasePopupView view) => PopupCard(
        Medallion("icons/leave"),
        close: null,
        PopupTitle("leavegametitle"),
        view.LeaveGamePopupContentText = PopupText(""),
        Buttons(
            view,
            view.LeaveGameYesButton = DangerButton("yesleave"),
            ConfirmButton("stay", view.StayInGamePressed).Named("StayButton").Carrying(new WayOut())));

    public static Widget EmergencyMessage(BasePopupView view) => PopupCard(
        Medallion("icons/warning"),
        close: null,
        view.EmergencyMessageTitleText = PopupTitle("").Wrapping().With(label => label.IsRich = false),
        LongText(view.EmergencyMessageContentText = PopupText("").With(label => label.IsRich = false)),
        Buttons(view, view.EmergencyMessageCloseButton = PrimaryButton("ok", view.CloseEmergencyMessagePopup).Carrying(new WayOut())));

    /// <summary>A popup that only tells something.</summary>
    public static Widget Notice(string art, string titleKey, string textKey, Action close) => PopupCard(
        Medallion(art),
        close: null,
        PopupTitle(titleKey),
        PopupText(textKey),
        PopupButtons(PrimaryButton("ok", close).Named("OkButton").Carrying(new WayOut())));

    /// <summary>A popup that the player cannot close.</summary>
    public static Widget Waiting(string titleKey) =>
        PopupCard(Medallion(Spinner(Theme.MedallionSize * 0.6f)), close: null, Title(titleKey).Carrying(new EllipsisAnimation()))
            .Sized(WaitingWidth);

    /// <summary>
    /// The limit is a maximum: a text 300 high keeps its height, while one of 900 is cut to 560 and
    /// scrolls.
    /// </summary>
    private static ScrollView LongText(Label text) => Scroll(text).With(scroll => scroll.MaxHeight = LongTextMaxHeight);

    /// <summary>
    /// Only the first button is registered for reordering by language, which is enough to swap a
    /// visible pair. A null among the others, such as the absent doubler of the level popup, is
    /// passed on to PopupButtons.
    /// </summary>
    private static Row Buttons(BasePopupView view, PushButton first, params PushButton?[] others)
    {
        if (view is VelmPopupView velm)
            velm.ObjectsToSetChildIndexByLanguage.Add(first);
        return PopupButtons([first, .. others]);
    }
}
