/*
 * Plays out invitations between friends, with several GameApps joined to one Party and its server.
 * Player adds an app whose social network lists the given friends, and Host goes on from there to
 * invite them all and returns once its table stands. On the other side OpenInvitations waits for
 * the invitation to arrive and opens the popup with its Accept button. What the server pushes from
 * one player to another is mostly awaited with RunUntilPushed, and the outcome is read from both
 * ends: the host's table and the guest's popups and pending invitations.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Online;
using Velmoran.Protocol.Rooms;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.App;

public sealed class PrivateInvitationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the players or tables
    /// of another.
    /// </summary>
    private readonly Party _party = new();

    public void Dispose() => _party.Dispose();

    [Fact]
    public void OneFriendDeclinesOneCannotPayAndOneComes()
    {
        // The comma in Ben's name is deliberate data: the replies carry names after a comma, and
        // the host's notice must still show the whole name.
        var (ben, cleo, dora) = (Player("Ben, Jr."), Player("Cleo"), Player("Dora"));
        // Leaves Cleo 50 of her 2,500 coins, too few for Anna's table.
        cleo.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(0, 0, -2450);
        var anna = Host("Anna", "Ben, Jr.", "Cleo", "Dora");

        OpenInvitations(ben);
        Assert.Contains("Notification", ben.PlayedSounds);
        ben.Click("DeclineButton");
        anna.RunUntilPushed(() => anna.Shows("Ben, Jr. declined your invitation"));
        Assert.False(ben.Flow.SocialMasterRef.HasPendingInvitations);

        OpenInvitations(cleo);
        cleo.Click("AcceptButton");
        anna.RunUntilPushed(() => anna.Shows("Cleo doesn't have enough coins"));
        Assert.Equal(PopupName.YouNeedMoreCoins, cleo.FrontPopup);

        OpenInvitations(dora);
        Assert.True(dora.Shows("Anna invited you"));
        dora.AcceptInvitation();
        anna.ClickWhenReady("StartGameButton");
        dora.RunUntil(() => dora.Table.IsTurnRunning);
        // The game starts with those who came: neither the refusal nor the missing coins holds up
        // the other two.
        Assert.Equal(["Anna", "Dora"], dora.Table.Clients.Select(client => client.PlayersName));
    }

    [Fact]
    public void AFriendWhoWasNotInvitedFindsNoTableThoughHeKnowsItsRoom()
    {
        var anna = Host("Anna", "Ben");
        using var eve = new RoomStranger(anna, userId: "Eve");

        // The room's name comes from Anna's own storage, so it is right, and the refusal can only
        // rest on who is asking.
        eve.TryToJoin(anna.Flow.LocalStorageRef.SavedRoomName!);

        // The answer is the one for a room that doesn't exist, and the list is empty, so neither
        // gives the table away. Single also demands that there was just one refusal.
        Assert.Equal((0, RoomError.NoSuchRoom), (eve.Listed!.Count, eve.Refusals.Single()));
        Assert.Single(anna.Table.Clients);
    }

    [Fact]
    public void InvitationsAreLeafedThroughAndVanishWithTheirHosts()
    {
        var ben = Player("Ben");
        GameApp[] hosts = [Host("Anna", "Ben"), Host("Cleo", "Ben")];
        // Waits for both invitations; with only one there would be nothing to leaf through.
        ben.RunUntilPushed(() => ben.Flow.SocialMasterRef.PrivateGameNotifications.All(badge => badge.Count == 2));
        OpenInvitations(ben);

        List<string> inviters = [];
        // With two invitations, one step left and two steps right end on the same one: from A the
        // left arrow gives B, then right gives A and right again gives B. One of these steps has
        // to wrap round the end of the list.
        foreach (string arrow in new[] { nameof(BasePendingPrivateGamesPopupView.LeftArrowButton), nameof(BasePendingPrivateGamesPopupView.RightArrowButton), nameof(BasePendingPrivateGamesPopupView.RightArrowButton) })
        {
            ben.ClickWhenReady(arrow);
            ben.Step();
            inviters.Add(ben.Read(nameof(VelmPendingPrivateGamesPopupView.HasInvitedYouText)));
        }

        Assert.Equal(inviters[0], inviters[2]);
        Assert.NotEqual(inviters[0], inviters[1]);

        foreach (var host in hosts)
        {
            host.Click("LeaveButton");
            host.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));
        }

        // The popup has to close by itself once the last host has gone; Ben presses nothing.
        ben.RunUntilPushed(() => ben.FrontPopup is null);
        Assert.False(ben.Flow.SocialMasterRef.HasPendingInvitations);
    }

    /// <summary>
    /// In the last three cases Ben ends up in the menu by some way other than confirming the move,
    /// and the invitation he had accepted must not pull him to Anna's table afterwards.
    /// </summary>
    [Theory]
    [InlineData("confirmed", true)]
    [InlineData("escape", false)]
    [InlineData("game ends", false)]
    [InlineData("table is lost", false)]
    public void AnInvitationAcceptedAtATableIsFollowedOnlyIfLeavingIsConfirmed(string prompt, bool follows)
    {
        var ben = Player("Ben");
        var anna = Host("Anna", "Ben");
        ben.RunUntilPushed(() => ben.Flow.SocialMasterRef.HasPendingInvitations);
        ben.Flow.GameSettingsRef.SinglePlayersNum = 2;
        // The other seat holds a run of three, so it can lay down its whole rack and end the game
        // as soon as its turn comes.
        ben.StartPractice().SetTable(table => table.Opened().Rack(0, "L1 B5 Y9").Rack(1, "R10 R11 R12"));
        // Passes the turn before the invitation is accepted, so that the game ends while Ben is
        // being asked whether to leave.
        if (prompt == "game ends")
            ben.Click("TakeTileButton");
        ben.Click("InvitationsButton");
        ben.ClickWhenReady("AcceptButton");

        if (prompt == "escape")
        {
            // The first Escape dismisses the question and the second, after the invitations are
            // closed, asks to leave the table for the menu. That later Yes must not count as
            // consent to the invitation accepted earlier.
            ben.Press(Key.Escape);
            ben.ClickWhenReady("CloseButton");
            ben.Press(Key.Escape);
        }
        else if (prompt == "game ends")
        {
            ben.ClickWhenReady("CloseButton");
            ben.ClickWhenReady("BackToMenuButton");
            ben.RunUntil(() => ben.IsInMenu);
        }
        else if (prompt == "table is lost")
        {
            ben.Flow.ResetFlow(leaveActiveGame: true, deleteLastGameData: true, goToMainMenu: true);
        }

        if (!ben.IsInMenu)
            ben.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));
        // Leaves time for a move to Anna's table, so that one made wrongly would show in the
        // counts below.
        ben.Run(5);

        Assert.Equal((follows ? 2 : 1, !follows), (anna.Table.Clients.Count, ben.IsInMenu));
        // An invitation that was not followed stays pending, so Ben can still accept it from the
        // menu.
        Assert.Equal(!follows, ben.Flow.SocialMasterRef.HasPendingInvitations);
    }

    [Fact]
    public void AGuestAtOneOnlineTableMovesToAnother()
    {
        var ben = Player("Ben");
        var cleo = _party.Add("Cleo");
        ben.JoinByCode(cleo.CreateGameByCode());
        var anna = Host("Anna", "Ben");
        ben.RunUntilPushed(() => ben.CanClick("InvitationsButton"));

        ben.Click("InvitationsButton");
        ben.ClickWhenReady("AcceptButton");
        ben.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));

        // Cleo's table was joined by code, so the type Private shows that the table Ben now knows
        // is Anna's.
        ben.RunUntil(() => ben.KnownTable is { PlayersType: BaseGameData.GamePlayersType.Private });
        Assert.Equal((2, 1), (anna.Table.Clients.Count, cleo.Table.Clients.Count));
    }

    [Fact]
    public void OnlyAnInviteeCanRaiseTheBanner()
    {
        Player("Ben");
        var anna = Host("Anna", "Ben");
        List<string> heard = [];
        anna.Flow.NetworkMessageMasterRef.EPrivateGameInviteSent += heard.Add;
        using var account = new DeviceAccount(_party.Server.Locator, Velmoran.Protocol.DeviceIdentity.CreateRandom());
        // Talks to the server directly under an account of its own, so it can send texts that no
        // app in the party would.
        using var stranger = new PrivateMessageClient(_party.Server.Locator, account.TokenAsync);
        stranger.Connect("Mallory");
        anna.RunUntilPushed(() => stranger.CanChat);

        string[] texts = ["PrivateGameDecline,Spam", "PrivateGameUnableToAccept,Spam", "0,Spam", "", "PrivateGameInvite"];
        foreach (string text in texts)
            stranger.Send("Anna", text);
        anna.RunUntilPushed(() => heard.Count > 0);
        // Gives a late second event or banner time to appear before both are ruled out.
        anna.Run(0.5);

        // Of the five texts one alone may raise the event, and its argument carries nothing that
        // the stranger wrote.
        Assert.Equal([""], heard);
        Assert.False(anna.Shows("Spam"));
    }

    /// <summary>
    /// Only Emil has an app running; the other three are just names in Anna's network. He therefore
    /// comes first in the selection although he is clicked last, and Ben precedes Dora although she
    /// was clicked first.
    /// </summary>
    [Fact]
    public void TheChooserListsWhoIsOnlineFirstAndTakesThreeAtMost()
    {
        Player("Emil");
        var anna = Player("Anna", "Ben", "Cleo", "Dora", "Emil");
        OpenChooser(anna);
        Assert.False(anna.CanClick("InviteButton"));

        foreach (string friend in new[] { "Dora", "Ben", "Emil" })
            anna.Click(friend);
        anna.Run(4);
        Assert.Equal(["Emil", "Ben", "Dora"], anna.Get<AppInviteFriendsView>().GetSelectedFriends());
        // At three chosen, the friends not yet chosen can't be clicked.
        Assert.Equal(("3/3 selected", false), (anna.Read(nameof(AppInviteFriendsView.SelectedCounterText)), anna.CanClick("Cleo")));

        anna.Click("CloseButton");
        anna.ClickWhenReady("InviteFriendsButton");
        // The search ignores case and matches inside a name: "LE" finds Cleo.
        anna.Fill(nameof(AppInviteFriendsView.SearchInputField), "LE");
        Assert.Equal((true, false), (anna.CanClick("Cleo"), anna.Shows("Dora")));
        // Closing the chooser drops the selection, so it opens again at 0 of 3.
        Assert.Equal("0/3 selected", anna.Read(nameof(AppInviteFriendsView.SelectedCounterText)));
    }

    /// <summary>
    /// Expects the app to be in the menu. The half second at the end lets the list settle before
    /// friends are clicked.
    /// </summary>
    private static void OpenChooser(GameApp app)
    {
        app.Click(nameof(VelmMenuView.FriendsButton));
        app.ClickWhenReady("InviteFriendsButton");
        app.RunUntil(() => app.IsVisible(nameof(AppInviteFriendsView.FriendsEntriesContainer)));
        app.Run(0.5);
    }

    /// <summary>
    /// Expects the app to be in the menu and an invitation to be on its way; without one the first
    /// wait can't be met.
    /// </summary>
    private static void OpenInvitations(GameApp app)
    {
        app.RunUntilPushed(() => app.Flow.SocialMasterRef.HasPendingInvitations);
        app.Click(nameof(VelmMenuView.FriendsButton));
        app.ClickWhenReady("InvitationsButton");
        app.RunUntil(() => app.CanClick("AcceptButton"));
    }

    private GameApp Player(string name, params string[] friends) =>
        _party.Add(name, social: new TestSocialNetwork(name, friends));

    /// <summary>
    /// The invitees double as the host's whole friends list. Pass three at most, since the chooser
    /// takes no more. It returns when the host sits at the table, which says nothing yet about
    /// whether the invitations have arrived, so guests must wait for them.
    /// </summary>
    private GameApp Host(string name, params string[] invitees)
    {
        var host = Player(name, invitees);
        OpenChooser(host);
        foreach (string invitee in invitees)
            host.Click(invitee);
        host.Click("InviteButton");
        host.RunUntil(() => host.KnownTable is not null && host.CanClick("LeaveButton"));
        return host;
    }
}
