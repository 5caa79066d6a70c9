/*
 * Breaks running games by killing, closing, suspending or cutting off apps and by stopping the
 * server, then checks what a returning player finds. SitDown deals known racks, so the number of
 * tiles on a rack tells how many turns were drawn, and coins tell whether the stake was charged
 * once. Disposing an app stands for a sudden end, and the server clock is moved on for the time
 * spent away. Restart then waits until the app is at its table or in the menu; tests that need to
 * act before that call Party.Restart directly.
 */
using Velmoran.Game.Rooms;
using Velmoran.Game.Table;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Tests.Rooms;

public sealed class InterruptedGameTests : PublicTableTest
{
    private const string HostsRack = "L1 B4 Y7 R2";
    private const string NothingToLay = "L2 B5 Y8";

    [Fact]
    public void AKilledHostWhoRestartsAtOnceHasItsRackBackUncharged()
    {
        var (ann, bob, cat) = KillTheHostWhileAnotherHasTilesLaid();

        ann = Restart(ann);
        Assert.Equal(Snapshot(cat.Table), Snapshot(ann.Table));
        // Only the start is compared, because Ann drew a fifth tile on her way to Cat's turn.
        Assert.StartsWith(HostsRack, TestTable.Text(ann.Rack));

        cat.ClickWhenReady("ConfirmButton");
        PassTurnTo(bob, ann);
        // The board holds Cat's three confirmed tiles. Ann has her four dealt tiles, the one drawn
        // before the kill and the one drawn just now, which makes six.
        Assert.Equal((3, 6, InitialCoins - Stake), (bob.Table.BoardCards.Count, ann.Rack.Count, ann.Player.GoldCoins));
    }

    [Fact]
    public void TheSeatOfAHostLeftDeadGoesToTheComputerAfterTwoTurns()
    {
        var (ann, bob, cat) = KillTheHostWhileAnotherHasTilesLaid();
        cat.ClickWhenReady("ConfirmButton");

        // No other player is passed in, as nobody can click for the dead seat: the wait lasts
        // until its turn has run out. One missed turn leaves the seat human; the round that
        // follows brings the second miss.
        PassTurnTo(bob);
        Assert.Equal(ClientState.ActiveHuman, bob.Table.ClientBySeat(0).ActivityState);
        PassTurnTo(cat, bob);
        PassTurnTo(bob, cat);
        Assert.Equal(ClientState.ActiveAI, bob.Table.ClientBySeat(0).ActivityState);

        ann = Restart(ann);
        Assert.Equal((true, PopupName.DisconnectedAfter2UnplayedTurns), (ann.IsInMenu, ann.FrontPopup));

        // The new host plays that seat, well before its time is up.
        PassTurnTo(cat, bob);
        cat.ClickWhenReady("TakeTileButton");
        bob.RunUntil(() => bob.IsMyTurn, within: TurnSeconds - 1);
    }

    [Fact]
    public void ThePlayersSeeTheSeatOfOneWhoseWindowClosedAsDisconnectedUntilTheyAreBack()
    {
        var players = SitDown(HostsRack, NothingToLay, $"{Opening} B1");
        var (ann, bob, cat) = (players[0], players[1], players[2]);
        Assert.All(players, player => Assert.DoesNotContain(Seats(player), seat => seat.IsAway));

        // Read while Bob's app still runs, to compare later with the ids of the seats shown as
        // away.
        string bobsId = bob.Table.ClientBySeat(1).ID;
        bob.Dispose();
        ann.RunUntil(() => Seats(ann).Any(seat => seat.IsAway));
        cat.RunUntil(() => Seats(cat).Any(seat => seat.IsAway));
        Assert.All([ann, cat], player => Assert.Equal([bobsId], AwayIds(player)));
        Assert.True(ann.IsVisible(nameof(VelmGameSeatView.AwayMark)) && ann.Shows("Disconnected"));

        bob = Restart(bob);
        ann.RunUntil(() => AwayIds(ann).Length == 0);
        cat.RunUntil(() => AwayIds(cat).Length == 0);
        Assert.Equal(ClientState.ActiveHuman, ann.Table.ClientBySeat(1).ActivityState);

        static IEnumerable<VelmGameSeatView> Seats(GameApp app) => app.Get<VelmGameView2D>().Seats.OfType<VelmGameSeatView>();

        static string[] AwayIds(GameApp app) => [.. Seats(app).Where(seat => seat.IsAway).Select(seat => seat.PlayerID ?? "")];
    }

    [Fact]
    public void ARestartWaitsUntilTheServerHasLetGoOfTheOldConnection()
    {
        var players = SitDown(HostsRack, NothingToLay);
        // The old app is still connected here, so the Restart helper would wait in vain for a
        // table or the menu. The new app has to stay on the resuming screen until the old one is
        // disposed.
        var ann = Party.Restart(players[0]);
        ann.Run(3);
        Assert.Equal(GameScreenName.ResumingGame, ann.GameScreen);

        players[0].Dispose();

        ann.WaitForMyTurn();
        Assert.Equal(HostsRack, TestTable.Text(ann.Rack));
    }

    [Fact]
    public void AHostWhoseMachineSleptComesBackToAGameThatWentOn()
    {
        var players = SitDown(HostsRack, $"{Opening} B1");
        var (ann, bob) = (players[0], players[1]);
        PassTurnTo(bob, ann);

        ann.Runtime.SetSuspended(true);
        Lay(bob, Opening);
        bob.ClickWhenReady("ConfirmButton");
        ann.Runtime.SetSuspended(false);
        ann.Run(2);
        // Ann, awake again, takes her turn as an ordinary player, which shows that she can still
        // act after the host role has passed to Bob.
        PassTurnTo(bob, ann);

        Assert.Equal(Snapshot(bob.Table), Snapshot(ann.Table));
        Assert.Equal((true, null, InitialCoins - Stake), (Line(bob).IsMaster, ann.FrontPopup, ann.Player.GoldCoins));
    }

    [Fact]
    public void AfterBothHaveClosedTheOneWhoRestartsCatchesUpTheMissedTurns()
    {
        var players = SitDown(HostsRack, NothingToLay);
        PassTurnTo(players[1], players[0]);
        var (turn, turnEnd) = (players[1].Table.CurrentTurnNum, players[1].Table.EndOfCurrentTurnServerTimeSec);
        // At 20 seconds a turn, 44 seconds cover the rest of Bob's turn and the whole of Ann's,
        // but not the end of Bob's next one, so exactly two turns are missed.
        CloseAndStayAway(players, 2.2 * TurnSeconds);

        var ann = Restart(players[0]);

        // Six tiles are the four dealt, one drawn before closing and one for the turn that Ann
        // missed.
        Assert.Equal((turn + 2, 6, InitialCoins - Stake), (ann.Table.CurrentTurnNum, ann.Rack.Count, ann.Player.GoldCoins));
        // The deadline is counted on from the old one, 40 seconds later, and not from the moment
        // of the restart.
        Assert.Equal(turnEnd + 2 * TurnSeconds, ann.Table.EndOfCurrentTurnServerTimeSec, 0.01);
        ann.WaitForMyTurn().ClickWhenReady("TakeTileButton");
        Assert.Equal(7, ann.Rack.Count);
    }

    [Theory]
    [InlineData(100, PopupName.DisconnectedAfter2UnplayedTurns)]
    [InlineData(125, PopupName.DisconnectedAfter2UnplayedTurns)]
    [InlineData(1000, null)]
    public void WhoRestartsTooLateIsInTheMenuAndFreeToPlayAgain(int secondsAway, PopupName? popup)
    {
        var players = SitDown(HostsRack, NothingToLay);
        CloseAndStayAway(players, secondsAway);

        var ann = Restart(players[0]);

        Assert.Equal((true, popup, InitialCoins - Stake), (ann.IsInMenu, ann.FrontPopup, ann.Player.GoldCoins));
        // The popup has to be closed first, or the menu buttons for the new game could not be
        // used.
        if (popup is not null)
            ann.Press(Key.Escape);
        AskForCustomGame(ann, players: 2);
        // A single client means that Ann waits at a new table, since the old one had two.
        Assert.Single(ann.Table.Clients);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameThatEndedMeanwhileIsShownAndPaysItsWinnerOnly(bool winnerStays)
    {
        var players = SitDown(HostsRack, Opening);
        var bob = players[1];
        // Bob must be on turn before Ann's app ends, because laying his whole rack of three tiles
        // is what finishes the game.
        PassTurnTo(bob, players[0]);
        players[0].Dispose();
        Lay(bob, Opening);
        bob.WaitForResults();
        if (!winnerStays)
        {
            bob.Click("BackToMenuButton");
            bob.RunUntil(() => bob.IsInMenu);
        }

        var ann = Restart(players[0]).WaitForResults();

        // Two stakes of 100 give a prize of 180, so Bob ends with 2580 and Ann with 2400, whether
        // or not he is still at the table when she returns.
        Assert.Equal((InitialCoins - Stake, InitialCoins - Stake + 180), (ann.Player.GoldCoins, bob.Player.GoldCoins));
        // Ranks count from zero, so 1 is second place, the loser of a game for two.
        Assert.Equal(1, ann.Me.EndOfGameRank);
    }

    [Fact]
    public void WhenTheServerComesBackWithoutTheTableThePlayersAreTold()
    {
        var players = SitDown(HostsRack, NothingToLay);

        Party.Server.Restart();

        players[0].RunUntil(() => players.All(player => player.IsInMenu));
        players[0].Run(1);
        Assert.All(players, player => Assert.True(player.Shows("no longer running")));
    }

    public enum Trouble
    {
        NoServer,
        LostOnTheWay,
        NoAnswer,
    }

    [Theory]
    [InlineData(Trouble.NoServer)]
    [InlineData(Trouble.LostOnTheWay)]
    [InlineData(Trouble.NoAnswer)]
    public void AReentryThatCannotReachItsRoomEndsInTheMenu(Trouble trouble)
    {
        var players = SitDown(HostsRack, NothingToLay);
        // One second away leaves the saved game well within its time, so the re-entry fails for
        // the trouble under test and not for coming too late.
        CloseAndStayAway(players, 1);
        if (trouble == Trouble.NoServer)
            Party.Server.Stop();
        Party.Server.IgnoresJoins = trouble == Trouble.NoAnswer;

        var ann = Party.Restart(players[0]);
        var rooms = ann.Flow.MultiplayerMasterRef;
        // Attached before the app is run any further, so that every connection status it reports
        // drops the line again and the re-entry cannot get through.
        if (trouble != Trouble.NoAnswer)
            rooms.EDisconnectedRoomStatus += _ => Line(ann).Disconnect();
        (bool, bool, bool)? aborted = null;
        rooms.EAbortConnection += (a, b, c) => aborted = (a, b, c);

        // The saved game is cleared once the app gives up; were it kept, the next start would try
        // the same re-entry again.
        ann.RunUntil(() => ann.Flow.LocalStorageRef.SavedGameData is null, within: 15);
        Assert.True(ann.IsInMenu && !ann.Flow.PopupViewRef.IsPopupOpen(PopupName.Reconnecting));
        Assert.Equal((true, true, true), aborted);
    }

    /// <summary>
    /// Ends every app before moving the clock, so no player is left to play on or act as host
    /// during the time away.
    /// </summary>
    private void CloseAndStayAway(GameApp[] players, double seconds)
    {
        foreach (var player in players)
        {
            player.Runtime.Quit();
            player.Dispose();
        }

        Party.Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// Leaves Cat on turn with three tiles laid but not confirmed, so callers still have to press
    /// ConfirmButton. The snapshots show that these loose tiles survive the change of host. The
    /// first app returned is already disposed and serves only to be restarted.
    /// </summary>
    private (GameApp Killed, GameApp NewHost, GameApp OnTurn) KillTheHostWhileAnotherHasTilesLaid()
    {
        var players = SitDown(HostsRack, NothingToLay, $"{Opening} B1");
        var (ann, bob, cat) = (players[0], players[1], players[2]);
        PassTurnTo(cat, ann, bob);
        Lay(cat, Opening);
        string before = Snapshot(cat.Table);

        ann.Dispose();
        bob.RunUntilPushed(() => Line(bob).IsMaster);
        bob.Run(0.5);

        Assert.All([bob, cat], player => Assert.Equal(before, Snapshot(player.Table)));
        return (ann, bob, cat);
    }
}
