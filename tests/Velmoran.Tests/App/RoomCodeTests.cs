/*
 * Follows games joined by room code or shared link, from the host's table through look-up,
 * invitation, play and replay to the ways in which a code or link can fail. Guests get in by
 * typing or pasting a code, by pasting a link or by being started with one; each way ends at an
 * invitation that AcceptInvitation answers. Apps added to the Party use its server unless they are
 * given another, and a link can take a guest to the server it names. SharedLink fetches the link
 * as a host would send it, and PassTurnsUntil moves a running game on to a chosen player's turn.
 */
using System.Text.RegularExpressions;
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms;
using Velmoran.Game.Table;
using Velmoran.Game.Tutorial;
using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Tests.App;

public sealed class RoomCodeTests : IDisposable
{
    /// <summary>
    /// The rc part is the seven-digit code and e the moment of expiry in UTC ticks, as the tests
    /// that build links of their own show.
    /// </summary>
    private const string Link = "http://127.0.0.1:5000/invitationalGame/?rc=0481562~e=639033858000000000";

    private readonly Party _party = new();

    public void Dispose() => _party.Dispose();

    [Fact]
    public void FriendsMeetByCodeAndByLinkPlayAndPlayAgain()
    {
        var (anna, ben) = (_party.Add("Anna"), _party.Add("Ben"));
        (anna.Flow.GameSettingsRef.PrivateGameValueIndex, anna.Flow.GameSettingsRef.PrivateTurnTimeIndex) = (1, 4);
        string code = anna.CreateGameByCode();
        Assert.Matches("^[0-9]{7}$", code);

        ben.LookUpCode(code);
        // Cleo's clock runs two hours ahead, and the fresh link must still open, so a device's own
        // clock can't decide whether a link has expired.
        var cleo = _party.Add("Cleo", link: SharedLink(anna), hoursAhead: 2);
        foreach (var guest in new[] { ben, cleo })
        {
            guest.RunUntil(() => guest.Shows("Anna invited you"));
            // The stake and the turn time are those of Anna's indexes 1 and 4, so the guests see
            // her choices and not their own settings.
            Assert.Equal(("250", "90s"), (guest.Read(nameof(VelmPendingPrivateGamesPopupView.GameEntryFeeText)), guest.Read(nameof(VelmPendingPrivateGamesPopupView.GameTurnTimeText))));
            guest.AcceptInvitation();
        }

        // One latecomer has the invitation on screen already; the other asks after the deal.
        var (dora, emil) = (_party.Add("Dora"), _party.Add("Emil"));
        dora.LookUpCode(code);
        // The place is noted once, because the button may be gone after the first click. The
        // second click must not start or charge anything twice.
        var start = anna.Find("StartGameButton").CanvasBounds.Center;
        anna.ClickAt(start);
        anna.ClickAt(start);
        anna.RunUntil(() => anna.Table.IsTurnRunning);
        dora.AcceptInvitation();
        emil.LookUpCode(code);
        // The table turns Dora away; for Emil the code already stands for no game, as the host withdrew it at the deal.
        foreach (var (latecomer, refusal) in new[] { (dora, PopupName.GameAlreadyStarted), (emil, PopupName.YouEnteredAWrongRoomCode) })
        {
            Assert.Equal((true, refusal), (latecomer.IsInMenu, latecomer.FrontPopup));
            // A refused latecomer keeps the full 2,500 coins.
            Assert.Equal(2500, latecomer.Player.GoldCoins);
            latecomer.Dispose();
        }

        GameApp[] players = [anna, ben, cleo];
        // Everyone holds 14 tiles and has paid the stake once: 2500 - 250 = 2250.
        Assert.All(players, player => Assert.Equal((14, 2250), (player.Rack.Count, player.Player.GoldCoins)));

        PassTurnsUntil(cleo, players);
        cleo.Press(Key.Escape);
        cleo.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));
        cleo.RunUntil(() => cleo.IsInMenu);
        PassTurnsUntil(anna, anna, ben);
        // Three tiles in a run let Anna empty her rack in a single turn and win.
        anna.SetTable(table => table.Rack(anna.Me.Seat, "R11 R12 R13"));
        anna.PlayTurn();
        ben.RunUntil(() => ben.CanClick("PlayAgainButton") && anna.CanClick("PlayAgainButton"));
        int winnings = anna.Player.GoldCoins;
        Assert.True(winnings > 2500);

        anna.Click("PlayAgainButton");
        ben.ClickWhenReady("PlayAgainButton");
        ben.RunUntil(() => ben.KnownTable is { State: GameState.Ongoing, IsTurnRunning: true });
        // The second game costs its two players another 250 each, so Ben goes from 2250 to 2000.
        // Cleo left during the first and is not charged again.
        Assert.Equal([winnings - 250, 2000, 2250], players.Select(player => player.Player.GoldCoins));
    }

    [Fact]
    public void CodesWorkInAnEditionWhoseOnlyGamesWithFriendsAreByInvitation()
    {
        // Run on the edition's settings as each app is added; it turns off the other two ways to
        // play with friends.
        static void InvitationsOnly(BaseGameSettings edition) => (edition.AllowAppInvite, edition.AllowPrivateGame) = (false, false);
        var (anna, ben) = (_party.Add("Anna", tune: InvitationsOnly), _party.Add("Ben", tune: InvitationsOnly));
        var edition = anna.Flow.GameSettingsRef;
        // Checks the premise first: private games are off, yet games by invitation are still
        // allowed.
        Assert.Equal((false, true), (edition.AllowPrivateGame, edition.AllowInvitationalGame));

        ben.JoinByCode(anna.CreateGameByCode());

        Assert.Equal(["Anna", "Ben"], ben.Table.Clients.Select(client => client.PlayersName));
    }

    [Fact]
    public void AGameThatIsGoneSaysSo()
    {
        var (anna, ben) = (_party.Add("Anna"), _party.Add("Ben"));
        // Ben looks the code up while the table stands, so his invitation outlives it and the
        // refusal comes only when he accepts.
        ben.LookUpCode(anna.CreateGameByCode());
        anna.Click("LeaveButton");
        anna.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));
        anna.RunUntil(() => anna.IsInMenu);

        ben.AcceptInvitation();

        Assert.Equal((true, PopupName.GameAlreadyStarted), (ben.IsInMenu, ben.FrontPopup));
    }

    [Fact]
    public void AStrangerWhoKnowsTheRoomButNotItsCodeFindsNoTable()
    {
        var anna = _party.Add("Anna");
        string code = anna.CreateGameByCode();
        string room = anna.Flow.LocalStorageRef.SavedRoomName!;
        using var stranger = new RoomStranger(anna);

        // No key and a wrong key get the same answer as a room that doesn't exist, so a guess
        // doesn't reveal that the name was right.
        foreach (string? key in (string?[])[null, "7654321"])
        {
            stranger.TryToJoin(room, key);
            Assert.Equal((0, RoomError.NoSuchRoom), (stranger.Listed!.Count, stranger.Refusals[^1]));
        }

        // A client of this very build that holds the code gets in.
        stranger.TryToJoin(room, code);
        Assert.NotNull(stranger.Client.Room);
    }

    [Fact]
    public void ACodeOfNoGameIsCalledWrongAndTooManyOfThemAskForPatience()
    {
        var ben = _party.Add("Ben");
        var clock = _party.Server.Clock;
        int perMinute = _party.Server.Options.Settings.GuessesPerMinute;
        var start = clock.GetUtcNow();

        // The minute's share refills as the game's time, which is the server's, runs on while the player types.
        int wrong = 0;
        // Looks up the same wrong code until the popup is no longer the one for a wrong code; each
        // round closes the popup before the next try.
        for (ben.LookUpCode("7654321"); ben.FrontPopup == PopupName.YouEnteredAWrongRoomCode; ben.LookUpCode("7654321"))
        {
            wrong++;
            // The allowance grows with the time that passes. With 10 guesses a minute and 30
            // seconds gone, 5 have come back, so at most 10 + 5 + 1 = 16 may have been let
            // through.
            double refilled = (clock.GetUtcNow() - start) / TimeSpan.FromMinutes(1) * perMinute;
            Assert.True(wrong <= perMinute + refilled + 1, $"{wrong} wrong codes in {clock.GetUtcNow() - start} were let through.");
            ben.ClickWhenReady("OK");
        }

        // The other bound: the limit must not bite before a full minute's share has been used.
        Assert.InRange(wrong, perMinute, int.MaxValue);
        Assert.Equal(PopupName.TooManyRoomCodes, ben.FrontPopup);
        Assert.Contains(ben.VisibleTexts, text => text.StartsWith("You've tried many room codes"));
    }

    [Fact]
    public void TheDebugOverlaysHandsAreForGamesAgainstTheComputerOnly()
    {
        var (anna, ben) = (_party.Add("Anna", debug: true), _party.Add("Ben"));
        anna.Click("Debug");
        anna.Click("Test tiles");
        anna.Click("Debug");
        anna.Click("Debug");

        ben.JoinByCode(anna.CreateGameByCode());
        anna.ClickWhenReady("StartGameButton");
        anna.RunUntil(() => anna.Table.IsTurnRunning);

        // Anna chose the test tiles beforehand, but in an online game both she and Ben must get
        // the ordinary 14.
        Assert.All((GameApp[])[anna, ben], player => Assert.Equal(14, player.Rack.Count));
    }

    [Fact]
    public void ACodeThatCouldNotBeLookedUpIsNotCalledAStartedGame()
    {
        var ben = _party.Add("Ben");
        // Stopped before the look-up, so no answer comes, and the popup must name the network and
        // not blame the code.
        _party.Server.Stop();

        ben.LookUpCode("0481562");

        Assert.Equal(PopupName.NetworkErrorInMenu, ben.FrontPopup);
    }

    /// <summary>
    /// Index 4 costs more than Ben's 500 coins; 99 is no valid index, and there the join is refused
    /// as if the game had started.
    /// </summary>
    [Theory]
    [InlineData(4, PopupName.YouNeedMoreCoins)]
    [InlineData(99, PopupName.GameAlreadyStarted)]
    public void AnInvitationThatMisstatesTheStakeSeatsNobodyWhoCannotPay(int realIndex, PopupName refusal)
    {
        var (anna, ben) = (_party.Add("Anna"), _party.Add("Ben"));
        ben.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(0, 0, -2000);
        ben.LookUpCode(anna.CreateGameByCode());
        var dishonest = anna.Flow.LocalStorageRef.SavedPreGameData!;
        // Changed only after Ben's look-up, so his invitation goes on naming 100 coins while the
        // table now has another stake. The running game and the saved record must agree, hence
        // both are set.
        anna.Flow.MasterClientRef.GameData.GameValueIndex = dishonest.GameValueIndex = realIndex;
        anna.Flow.LocalStorageRef.SavedPreGameData = dishonest;

        Assert.Equal("100", ben.Read(nameof(VelmPendingPrivateGamesPopupView.GameEntryFeeText)));
        ben.AcceptInvitation();
        // Leaves time for a late charge or a late seat to show before both are ruled out.
        ben.Run(2);

        Assert.Equal((true, refusal, 500), (ben.IsInMenu, ben.FrontPopup, ben.Player.GoldCoins));
        Assert.Single(anna.Table.Clients);
    }

    [Fact]
    public void WhenTheServerDiesEachPlayerWaitsAndThenIsInTheMenuWithOneAlert()
    {
        GameApp[] players = [_party.Add("Anna"), _party.Add("Ben")];
        players[1].JoinByCode(players[0].CreateGameByCode());
        players[0].ClickWhenReady("StartGameButton");
        PassTurnsUntil(players[1], players);

        _party.Server.Stop();
        foreach (var player in players)
            player.RunUntilPushed(() => player.IsVisible(nameof(NoInternetInGamePopupView.NoInternetIcon)));
        players[0].RunUntil(() => players.All(player => player.IsInMenu));
        // Runs past the fail-safe return to the menu, so that an alert raised by it on top of the
        // first would be caught.
        players[0].Run(players[0].Flow.GameSettingsRef.FailSafeMenuReturnTime + 1);

        foreach (var player in players)
        {
            Assert.Single(player.VisibleTexts, text => text.StartsWith("Lost connection"));
            player.Click("OK");
            player.Run(1);
            // Nothing may be waiting behind the alert once it is closed.
            Assert.Null(player.FrontPopup);
            Assert.True(player.CanClick("BackButton"));
        }
    }

    /// <summary>
    /// Spaces, hyphens and line ends inside a code are dropped. In the third text the phone number
    /// has seven digits too and comes first, but the code in the link wins. In the fourth the lone
    /// 8 is passed over. Text without a code leaves the field empty and Join off.
    /// </summary>
    [Theory]
    [InlineData("048 15-62\n", "0481562")]
    [InlineData(Link, "0481562")]
    [InlineData("Call me on 5551234! Link: " + Link, "0481562")]
    [InlineData("See you at 8, the code is 0481562.", "0481562")]
    [InlineData("hello", "")]
    public void TheFieldFindsTheCodeInWhatIsPasted(string clipboard, string code)
    {
        var app = _party.Add("Ben");
        app.Click(nameof(VelmMenuView.FriendsButton));
        app.Device.Clipboard = clipboard;

        app.Click("RoomCodeField");
        app.Press(Key.V, KeyModifiers.Control);

        Assert.Equal(code, ((TextField)app.Find("RoomCodeField")).Text);
        Assert.Equal(code.Length > 0, app.CanClick("JoinGameButton"));
    }

    [Fact]
    public void ACopiedCodeIsPastedOverAWrongOne()
    {
        var (anna, ben) = (_party.Add("Anna"), _party.Add("Ben"));
        anna.CreateGameByCode();
        anna.Click(nameof(VelmGameView2D.CopyRoomCodeButton));
        // Every app has a clipboard of its own, so the copied text is carried over by hand.
        ben.Device.Clipboard = anna.Device.Clipboard;

        ben.Click(nameof(VelmMenuView.FriendsButton));
        ben.Fill("RoomCodeField", "123456");
        ben.Press(Key.Enter);
        Assert.Equal(PopupName.YouEnteredAWrongRoomCode, ben.FrontPopup);
        ben.ClickWhenReady("OK");
        // The wrong digits are still in the field; pasting has to replace them, since a code added
        // to them would not be found.
        ben.ClickWhenReady("PasteButton");
        ben.Click("JoinGameButton");

        ben.RunUntil(() => ben.Shows("Anna invited you"));
        ben.ClickWhenReady("CloseButton");
        // Closing the invitation leads back to the screen with the code field and not to the main
        // menu.
        Assert.Equal((null, MenuScreenName.PrivateGame), (ben.FrontPopup, ben.Flow.MenuViewRef.CurrentScreen));
    }

    [Fact]
    public void ANewcomersLinkWaitsUntilTheGreetingAndTheTutorialAreOver()
    {
        var anna = _party.Add("Anna");
        anna.CreateGameByCode();
        // Launch starts a newcomer who has yet to go through the greeting and the tutorial, unlike
        // the players that Add returns.
        var ben = _party.Launch(SharedLink(anna)).StartTutorial();

        ben.FollowTutorialTo(VelmTutorialMain.StepTypes.EachPlayerGets14Tiles).ClickWhenReady(nameof(VelmTutorialMainView.InGameSkipTutorialButton));
        ben.ClickWhenReady(nameof(BasePopupView.PopupTemplateLeftButton));
        ben.AcceptInvitation();

        // The newcomer sits at the table as Alex; the variable's name is not the player's.
        Assert.Equal(["Anna", "Alex"], ben.Table.Clients.Select(client => client.PlayersName));
    }

    [Fact]
    public void ALinkOpensItsTableOnTheServerThatItNamesAsThatServersOwnAccount()
    {
        // Both servers run on one clock, so the link's expiry means the same moment on each.
        using var elsewhere = new TestServer(options => options with { Time = _party.Server.Clock });
        var anna = _party.Add("Anna", server: elsewhere);
        anna.CreateGameByCode();

        // Ben's window would play on the party's server, but the table is on Anna's.
        var ben = _party.Add("Ben", link: SharedLink(anna));
        ben.RunUntil(() => ben.Shows("Anna invited you"));
        ben.AcceptInvitation();
        anna.RunUntil(() => anna.KnownTable?.Clients.Count == 2);

        Assert.Equal(["Anna", "Ben"], anna.Table.Clients.Select(client => client.PlayersName));
        Assert.Equal(elsewhere.Address.AbsoluteUri.TrimEnd('/'), ben.Player.ServerAddress);
        // The player's ID is derived from the device's secret together with the server's address,
        // so the same device is a different account on each server.
        Assert.Equal(
            RoomCredentials.PlayerIdPrefix + new DeviceIdentity(ben.Device.Secret.Span, elsewhere.Address).PlayerId,
            ben.Me.ID);
    }

    [Fact]
    public void ALinkToAServerThatDoesNotAnswerSaysSoAndLeavesTheWindowWhereItWas()
    {
        // Started for its address and then disposed, which leaves a well-formed link with nobody
        // to answer.
        var silent = new TestServer();
        // The latest possible expiry, so that the link can't be turned down as expired before the
        // server is tried.
        string link = $"{silent.Address.AbsoluteUri}invitationalGame/?rc=0481562~e={DateTime.MaxValue.Ticks}";
        silent.Dispose();

        var ben = _party.Add("Ben", link: link);
        ben.RunUntil(() => ben.FrontPopup is not null);

        Assert.Equal(PopupName.BasicPopup, ben.FrontPopup);
        Assert.True(ben.Shows("doesn't answer"));
        // The failed attempt must not leave the app set to the silent server.
        Assert.Equal(_party.Server.Address.AbsoluteUri.TrimEnd('/'), ben.Player.ServerAddress);
    }

    [Fact]
    public void APastedLinkGoesToTheServerThatItNamesAsAnOpenedOneDoes()
    {
        using var elsewhere = new TestServer(options => options with { Time = _party.Server.Clock });
        var anna = _party.Add("Anna", server: elsewhere);
        anna.CreateGameByCode();
        var ben = _party.Add("Ben");
        ben.Device.Clipboard = $"Come and play! {SharedLink(anna)}";

        ben.Click(nameof(VelmMenuView.FriendsButton));
        ben.ClickWhenReady("PasteButton");
        ben.Click("JoinGameButton");
        // Going over to another server restarts the app, so the menu has to be reached again
        // before the invitation can show.
        ben.ReachMenuAfterRestart().RunUntil(() => ben.Shows("Anna invited you"));
        ben.AcceptInvitation();
        anna.RunUntil(() => anna.KnownTable?.Clients.Count == 2);

        Assert.Equal(["Anna", "Ben"], anna.Table.Clients.Select(client => client.PlayersName));
        Assert.Equal(elsewhere.Address.AbsoluteUri.TrimEnd('/'), ben.Player.ServerAddress);
    }

    [Fact]
    public void ALinkPastedIntoTheFieldToAServerThatDoesNotAnswerSaysSo()
    {
        var silent = new TestServer();
        string link = $"{silent.Address.AbsoluteUri}invitationalGame/?rc=0481562~e={DateTime.MaxValue.Ticks}";
        silent.Dispose();
        var ben = _party.Add("Ben");
        ben.Device.Clipboard = link;

        ben.Click(nameof(VelmMenuView.FriendsButton));
        ben.Click("RoomCodeField");
        // Pasted by keyboard into the field and sent with Enter, so the link must survive the
        // field's own search for a code.
        ben.Press(Key.V, KeyModifiers.Control);
        ben.Press(Key.Enter);
        ben.RunUntil(() => ben.FrontPopup == PopupName.BasicPopup);

        Assert.True(ben.Shows("doesn't answer"));
        Assert.Equal(_party.Server.Address.AbsoluteUri.TrimEnd('/'), ben.Player.ServerAddress);
    }

    [Fact]
    public void AnExpiredLinkIsRefusedThoughItsGameStillWaits()
    {
        var anna = _party.Add("Anna");
        anna.CreateGameByCode();
        // Sets the expiry to the present moment and leaves the rest of the link as it was. Anna's
        // table is still open, so only the expiry can cause the refusal.
        string expired = Regex.Replace(SharedLink(anna), "e=[0-9]+", $"e={anna.Time.GetUtcNow().UtcTicks}");

        // By Ben's clock, five hours behind, the link would still be good; it is refused all the
        // same.
        Assert.Equal(PopupName.GameAlreadyStarted, _party.Add("Ben", expired, hoursAhead: -5).FrontPopup);
    }

    [Fact]
    public void AnExpiredCodeCannotBePassedOnThoughTheTableStillChanges()
    {
        var (anna, ben) = (_party.Add("Anna"), _party.Add("Ben"));
        ben.LookUpCode(anna.CreateGameByCode());
        // By now the code has run out. Ben already has his invitation and may still sit down, and
        // that change to the table must not bring the sharing buttons back.
        _party.Server.Clock.Advance(TimeSpan.FromMinutes(31));
        anna.Run(2);

        ben.AcceptInvitation();
        anna.RunUntil(() => anna.CanClick("StartGameButton"));

        // False only if both buttons are off.
        Assert.False(anna.CanClick(nameof(BaseGameView2D.InviteFriendsToInvitationalGameButton)) || anna.CanClick(nameof(VelmGameView2D.CopyRoomCodeButton)));
    }

    [Fact]
    public void SharingBeforeTheShortLinkHasArrivedSharesTheLongOne()
    {
        var anna = _party.Add("Anna");
        anna.CreateGameByCode();
        // Stands for the time when only the long address is known.
        anna.Flow.SocialMasterRef.CurrentInvitationalGame!.GameLink = new ShortLinkResultObject { LongUrl = Link };

        Assert.Equal(Link, SharedLink(anna));
    }

    /// <summary>
    /// The name must match exactly. A number or a list with commas would get through Enum.Parse, so
    /// both are tried, as are a name in lower case and screens that the edition lacks. All of these
    /// lead to the main menu.
    /// </summary>
    [Theory]
    [InlineData(Edition.Main, "GameRules", MenuScreenName.GameRules)]
    [InlineData(Edition.Main, "7", MenuScreenName.MainMenu)]
    [InlineData(Edition.Main, "gamerules", MenuScreenName.MainMenu)]
    [InlineData(Edition.Main, "Settings,Shop", MenuScreenName.MainMenu)]
    [InlineData(Edition.Premium, "Tournament", MenuScreenName.MainMenu)]
    [InlineData(Edition.Tambrel, "PrivateGame", MenuScreenName.MainMenu)]
    public void ALinkOpensOnlyAScreenThatTheEditionHasByItsName(string edition, string name, MenuScreenName opened)
    {
        var app = _party.Add("Ben", $"http://game.test/gameScreen/?s={name}", edition: edition);

        Assert.Equal(opened, app.Flow.MenuViewRef.CurrentScreen);
    }

    /// <summary>
    /// The host must be at the table with the invite button on. The clipboard may hold words around
    /// the link, so the pattern takes from "http" to the next white space; with no link there it
    /// returns an empty string.
    /// </summary>
    private static string SharedLink(GameApp host)
    {
        host.Click(nameof(BaseGameView2D.InviteFriendsToInvitationalGameButton));
        host.RunUntil(() => host.Shows("Invitation copied"));
        return Regex.Match(host.Device.Clipboard, @"http\S+").Value;
    }

    /// <summary>
    /// Whoever's turn it is takes a tile until the turn comes to next, who has not yet acted on
    /// return. Next must be among the players, or the wait would pass over their turn. Those who
    /// have left the game should not be passed in.
    /// </summary>
    private static void PassTurnsUntil(GameApp next, params GameApp[] players)
    {
        while (true)
        {
            next.RunUntil(() => players.Any(player => player.IsMyTurn && player.CanClick("TakeTileButton")));
            if (next.IsMyTurn)
                return;
            players.First(player => player.IsMyTurn).Click("TakeTileButton");
            // Lets the turn move on, so that the same player isn't picked again.
            next.Run(0.5);
        }
    }
}
