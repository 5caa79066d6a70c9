/*
 * Composes cards around two shared button makers, StoreButton and SocialButton, and leaves the
 * texts and buttons that change later in the view's properties. Build these cards before
 * BasePopupView.Init: InitSignUp goes once through SocialLoginObjects to show or hide the social
 * buttons, and a button added afterwards would miss that.
 */
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Foundation;

// The popups that lead to the shop or to a sign-in.
internal static partial class PopupLayout
{
    public static Widget YouNeedMoreCoins(BasePopupView view) => PopupCard(
        Medallion("coins-2"),
        view.CloseYouNeedMoreCoinsPopup,
        PopupTitle("youneedmorecoins"),
        view.YouNeedMoreCoinsContentText = PopupText(""),
        Buttons(view, StoreButton(view, "getmorecoins"), view.YouNeedMoreCoinsRightButton = PlainButton("notnow")));

    /// <summary>
    /// The cross and the second button share the caller's action, so both ways of declining do the
    /// same.
    /// </summary>
    public static Widget FreePlayOffer(BasePopupView view, Action close) => PopupCard(
        Medallion("energy"),
        close,
        PopupTitle("playwithoutlimits"),
        PopupText("subscribeforunlimitedplay"),
        Buttons(view, StoreButton(view, "getunlimitedplay"), PlainButton("notnow", close)));

    /// <summary>
    /// The message starts empty; InitSignUp picks its key by the type of economy.
    /// </summary>
    public static Widget GuestSignUp(BasePopupView view) => PopupCard(
        Medallion("icons/person"),
        view.CloseGuestSignUpPopup,
        PopupTitle("keepyourprogress"),
        view.GuestPopupContentText = PopupText(""),
        Buttons(
            view,
            SocialButton(view, view.FacebookLoginFromGuestPopup),
            PrimaryButton("useemail", view.EmailLoginFromGuestPopup, "mail")));

    public static Widget SocialLogin(BasePopupView view)
    {
        // Made without an action; the view reaches it through FacebookNotConnectedLoginButton.
        var connect = SocialButton(view, clicked: null);
        view.FacebookNotConnectedLoginButton = connect.Util;
        return PopupCard(
            Medallion("friends"),
            close: null,
            PopupTitle("connecttoplaywithfriends"),
            PopupText("thisneedsasocialaccount"),
            Buttons(view, connect, PlainButton("notnow", view.CloseFacebookLoginFromPrivateGamePopup).Carrying(new WayOut())));
    }

    private static PushButton StoreButton(BasePopupView view, string key) =>
        PrimaryButton(key, view.GotoStore, "cart").Named("StoreButton");

    private static PushButton SocialButton(BasePopupView view, Action? clicked) =>
        ConfirmButton("connectsocialaccount", clicked, "link").With(view.SocialLoginObjects.Add);
}
