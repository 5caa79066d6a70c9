/*
 * Adds the network message and social services and, for an edition with a lobby, the custom game
 * screens and invitation popups. AddSocial passes the SocialMaster on, so that the badges and the
 * invited friends end up in one shared object. It needs the menu, the popup view and, with a
 * lobby, a FacebookMaster from earlier steps.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddSocial()
    {
        Service(new NetworkMessageMaster());
        var social = Service(new SocialMaster());
        // Both services above exist even without a lobby, so references to them can still be
        // filled.
        if (settings.TypeOfLobby == BaseGameSettings.LobbyType.NoLobby)
            return;

        var custom = View(
            new VelmCustomGameViewMultiplayer(),
            view => CustomGameLayout.Build(view, settings.AvailableSeats, Menu.BackButtonClicked));
        MenuScreen(MenuScreenName.CustomGame, custom);
        // This has to come before the popups, which find the private game view that it offers.
        AddPrivateGameScreen(social);
        AddInvitationPopups(social);
    }

    private void AddPrivateGameScreen(SocialMaster social)
    {
        var popups = Find<BasePopupView>();
        var screen = new VelmCustomGameViewPrivate();
        // Gets no node here. It is offered to the references and given to the layout together with
        // the screen.
        var codes = Offer(new VelmCustomGameViewInvitational());
        // If Facebook cannot connect, the button is null: the layout is told so, and the badge
        // below is left out.
        var invitations = Find<FacebookMaster>().CanConnect ? PrivateGameLayout.InvitationsButton(screen) : null;
        MenuScreen(
            MenuScreenName.PrivateGame,
            View(screen, _ => PrivateGameLayout.Build(screen, codes, invitations, Explain, Menu.BackButtonClicked)));

        if (invitations is not null)
            social.PrivateGameNotifications.Add(Kit.AddBadge(invitations, new NotificationIconView()));
        // Find throws if there is no VelmMenuView, so an edition with a lobby needs that menu. A
        // menu without a friends button just gets no badge.
        if (Find<VelmMenuView>().FriendsButton is { } card)
            social.PrivateGameNotifications.Add(card.AddShiningBadge());
        Popup(
            PopupLayout.Notice("friends", "playwithfriends", "playwithfriendsexplained", popups.ClosePrivateGameExplanationPopup),
            PrivateGameInfo);

        // The layout takes this action before the popup is registered, which is fine as long as it
        // runs only after the scene is built.
        void Explain() => popups.ShowPopup(PrivateGameInfo);
    }

    private void AddInvitationPopups(SocialMaster social)
    {
        var popups = Find<BasePopupView>();
        var invitation = View(
            new VelmPendingPrivateGamesPopupView(),
            view => PendingInvitationLayout.Build(view, social, popups.ClosePendingPrivateGamesPopup));
        // Both kinds of pending game share one frame, hence the neutral name.
        Popup(invitation, PendingPrivateGames, PendingInvitationalGame).Name = "InvitationPopup";

        // The retry action repeats the press on the private game screen, using the view that
        // AddPrivateGameScreen has offered.
        Action retry = Find<BaseCustomGameViewPrivate>().PlayWithFacebookFriendsPressed;
        var chooser = View(
            new VelmPrivateGameInviteFriendsView(),
            view => InviteFriendsLayout.Build(
                view, social.PrivateGameInviteSelectedFriends, retry, popups.CloseInviteFacebookFriendsPopup));
        Popup(chooser, InviteFacebookFriends);
    }
}
