/*
 * Stages the pictures of online games, invitations and the friend chooser. The Online helper gives
 * them a connection and two editions. Where a real invitation would come from a server, the
 * routines pass made-up answers to the SocialMaster or the popup view, so no second player is
 * needed. The chooser pictures share Chooser, which opens the popup and returns its view, and
 * differ in what they then put into that view.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Gallery.Shots;

/// <summary>Setting up online games, invitations and the friend chooser.</summary>
internal sealed class SocialShots : IShots
{
    /// <summary>
    /// Names of several scripts and lengths. Choosing clicks two of them by their text, so those
    /// two must stay in the list.
    /// </summary>
    private static readonly string[] Friends =
        ["Maya", "Jonas", "Aiko Tanaka", "נועה לוי", "Wilhelmina Vandersloot", "Omar", "Léa", "Piotr", "Sofía", "Emre", "민준", "Ben"];

    /// <summary>
    /// The last three chooser pictures differ only in the call after opening: none leaves the list
    /// loading, an empty Fill shows that there are no friends, and SetFailed shows the error.
    /// </summary>
    public IEnumerable<Shot> All =>
    [
        Online("social-custom", app => app.Click("CustomGameButton")),
        Online("social-private", app => app.Click("FriendsButton")),
        Online("social-private-unreachable", app => app.Click("FriendsButton")) with { Online = false },
        Online("social-private-invited", Invited) with { Social = true },
        Online("social-private-help", app => app.Get<BasePopupView>().ShowPopup(PopupName.PrivateGameInfo)),
        Online("social-invitation-loading", app => app.Get<BasePopupView>().ShowPopup(PopupName.PendingInvitationalGame)),
        Online("social-invitation-by-code", FoundByCode),
        Online("social-invitation-pending", Pending),
        Online("social-friends", Choosing),
        Online("social-friends-loading", app => Chooser(app)),
        Online("social-friends-none", app => Chooser(app).Fill([], doSelectAll: false)),
        Online("social-friends-failed", app => Chooser(app).SetFailed()),
    ];

    /// <summary>
    /// Callers change single settings with "with", such as Online to false for the unreachable
    /// picture.
    /// </summary>
    private static Shot Online(string name, Action<GameApp> stage) =>
        new(name, stage) { Online = true, Editions = [Edition.Main, Edition.Premium] };

    private static void Invited(GameApp app)
    {
        app.Click("FriendsButton");
        // The code field belongs to the screen that the click on FriendsButton opens, so it can't
        // be filled earlier.
        app.Fill("RoomCodeField", "4081562");
        app.Run(1);
        PrivateSingleGameData invitation = new() { RoomName = "sample", InviterFBID = "maya" };
        // Hands over the invitation as if the server had reported it, after the code field is
        // filled and the app has run for a second.
        app.Get<SocialMaster>().PrivateGameFoundOnServer(new() { MyGames = [invitation] });
    }

    private static void FoundByCode(GameApp app)
    {
        // The popup is shown before the game is reported as found, so the answer arrives while the
        // popup is waiting for it.
        app.Get<BasePopupView>().ShowPopup(PopupName.PendingInvitationalGame);
        PlayerData creator = new() { FullName = "Maya", ImageUrl = "avatar:f03", XP = 4200, Score = 4200 };
        app.Get<SocialMaster>().InvitationalGameFound(new() { CreatorUserData = creator, GameValueIndex = 4, TurnTimeIndex = 3 });
    }

    private static void Pending(GameApp app)
    {
        // A long inviter name tests how much room the popup gives it.
        BaseUserData inviter = new() { PlayerName = "Wilhelmina Vanderslo", PlayerImageURL = "avatar:m05", XP = 900 };
        app.Get<BasePopupView>().ShowPopup(PopupName.PendingPrivateGames);
        // Comes after ShowPopup, and fills the popup that is then open.
        app.Get<BasePendingPrivateGamesPopupView>().SetGameData(new() { Players = [inviter], TurnTimeIndex = 2 }, 1, 3);
    }

    /// <summary>
    /// Opens the popup afresh and leaves the view without friends; the caller decides whether to
    /// fill it.
    /// </summary>
    private static AppInviteFriendsView Chooser(GameApp app)
    {
        app.Get<BasePopupView>().ShowPopup(PopupName.InviteFacebookFriends);
        return app.Get<AppInviteFriendsView>();
    }

    private static void Choosing(GameApp app)
    {
        // The statuses go round in threes: Maya gets 0, Jonas 1, Aiko Tanaka 2 and the fourth
        // friend 0 again. The name doubles as the ID, so names must differ from each other.
        var friends = Friends.Select((name, index) =>
            new SocialMaster.FriendStatus { ID = name, Name = name, Status = (SocialMaster.FriendsOnlineStatus)(index % 3) });
        Chooser(app).Fill([.. friends], doSelectAll: false);
        // Gives the new list time to be laid out before its entries are clicked.
        app.Run(0.5);
        app.Click("Aiko Tanaka");
        app.Click("Jonas");
    }
}
