/*
 * Creates the popup view and the popups that it opens, each in a frame registered under one or
 * more PopupName values. AddPopups offers the view and adds the dimmer, then Popup and DarkerPopup
 * pass each widget to AddPopup with their own visual handler. AddOnlinePopups adds further kinds
 * for editions other than Tambrel. Later steps use the same two helpers for popups of their own,
 * so the popup view must exist before they run.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddPopups()
    {
        // The type argument gives both branches of the choice one common type. The view comes
        // first because AddPopup finds it among the services.
        var view = Service<BasePopupView>(IsTambrel ? new TambrelPopupView() : new VelmPopupView());
        // The dimmer is the first widget that this step puts into the layer, so the popups added
        // afterwards lie in front of it.
        Show(Layer.Popups, View(new BackgroundBlockerView(), PopupLayout.Dimmer));
        Show(Layer.Banner, NoticeLayout.Banner(view));
        Show(Layer.Alert, view.AlertContainer = new Widget());

        bool hasCoins = settings.TypeOfEconomy == BaseGameSettings.EconomyType.Coin;
        // AddPopup names a frame after its first kind. A frame that serves a whole set of kinds is
        // renamed here to something that fits them all.
        Popup(PopupLayout.Template(view), TemplateKinds).Name = "PopupTemplate";
        Popup(PopupLayout.LeaveGame(view), LeaveGameKinds).Name = "LeaveGamePopup";
        DarkerPopup(PopupLayout.Welcome(view), NewAndUpgradedVelmoran);
        DarkerPopup(PopupLayout.SignUpBonus(view, hasCoins), SignUpBonus);
        DarkerPopup(PopupLayout.LevelUp(view, hasCoins), LevelUp);
        Popup(View(new NoInternetInGamePopupView(), GamePopupsLayout.NoInternet), NetworkErrorInGame);
        Popup(View(new NotEnoughEnergyPopupView(), energy => GamePopupsLayout.NotEnoughEnergy(energy, view)),
            NotEnoughEnergyPopup);
        Popup(PopupLayout.Waiting("reconnecting"), Reconnecting);
        Popup(PopupLayout.Notice("plug", "offlinemodetitle", "offlinemodecontent", view.CloseOfflinePopup), OfflinePopup);
        if (!IsTambrel)
            AddOnlinePopups(view);
    }

    private void AddOnlinePopups(BasePopupView view)
    {
        DarkerPopup(PopupLayout.EmergencyMessage(view), EmergencyMessage);
        Popup(PopupLayout.YouNeedMoreCoins(view), YouNeedMoreCoins);
        // The same offer is laid out twice because each kind closes through a method of its own.
        Popup(PopupLayout.FreePlayOffer(view, view.CloseRegisterToFreePlayPopup), RegisterToFreePlay);
        Popup(PopupLayout.FreePlayOffer(view, view.CloseInGameAdPopup), InGameRegisterToFreePlayAd);
        Popup(PopupLayout.GuestSignUp(view), GuestSignUp);
        Popup(PopupLayout.SocialLogin(view), SocialLoginKinds).Name = "SocialLoginPopup";
        Popup(PopupLayout.Waiting("pleasewait"), PleaseWaitPopup);
        AddNotice(SlowNetworkPopup, "icons/wifi-off", "slownetworktitle", "slownetworkcontent", view.CloseSlowNetworkPopup);
        AddNotice(TournamentNotAvailable, "trophy", "notournamenttitle", "notournamentcontent",
            view.CloseTournamentNotAvailablePopup);
        AddNotice(AppInviteFriends, "envelope", "appinvitetitle", "appinvitecontent", view.CloseAppInviteFriendsPopup);

        void AddNotice(PopupName kind, string art, string titleKey, string textKey, Action close) =>
            Popup(PopupLayout.Notice(art, titleKey, textKey, close), kind);
    }

    /// <summary>Makes a widget the object of some kinds of popup: modal, over the dimmer, and hidden until one opens.</summary>
    private PopupFrame Popup(Widget content, params IEnumerable<PopupName> kinds) =>
        AddPopup(content, new PopupVisualHandler(), kinds);

    /// <summary>
    /// Differs from Popup only in the visual handler that goes into the frame.
    /// </summary>
    private PopupFrame DarkerPopup(Widget content, params IEnumerable<PopupName> kinds) =>
        AddPopup(content, new DarkerPopupVisualHandler(), kinds);

    /// <summary>
    /// Needs at least one kind, since First throws on an empty sequence.
    /// </summary>
    private PopupFrame AddPopup(Widget content, PopupVisualHandler dimming, IEnumerable<PopupName> kinds)
    {
        var view = Find<BasePopupView>();
        // The back and enter keys go to the popup view and not to the content, so a popup needs no
        // key handling of its own here.
        var frame = new PopupFrame(content) { dimming, new Modal(view.BackKeyPressed, view.EnterKeyPressed) }.Named($"{kinds.First()}");
        // Every kind gets an entry that points to the same frame. SyncAccountOptionalPopup and
        // SyncAccountMandatoryPopup, for example, make two entries for one frame, which is named
        // after the first.
        view.Popups.AddRange(kinds.Select(kind => new PopupNameObject(kind, frame)));
        Show(Layer.Popups, frame);
        return frame;
    }
}
