/*
 * Plays whole games between several devices and a real server, to check who hosts a table, who may
 * sit at it, what is paid and how moves survive delays. Tests usually seat the players with Start,
 * bring the turn to one of them with PassTurnTo, act through that device and then run the clock
 * until the effect has reached the others. Ann opens the table in nearly all of them and so is its
 * first host. Leaving a device out as lagging, or killing it, creates the crossings and changes of
 * host that the later tests are about.
 */
using Velmoran.Game.Model;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Protocol.Rooms;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Model.BaseMovesData;

namespace Velmoran.Tests.Rooms;

public sealed class HostedTableTests : IDisposable
{
    /// <summary>
    /// Wins at once when it is the whole rack; dealt with a B1 as well, it can be laid without
    /// ending the game.
    /// </summary>
    private const string WinningHand = "R10 R11 R12";
    /// <summary>
    /// Four colours and four different numbers, so these tiles form neither a run nor a group among
    /// themselves.
    /// </summary>
    private const string NothingToLay = "L1 B4 Y7 R2";

    private readonly OnlineTable _table = new();
    private readonly TableDevice _ann;

    /// <summary>
    /// Runs anew for each test case, as xUnit creates an instance per case, so no case sees
    /// another's server or devices.
    /// </summary>
    public HostedTableTests() => _ann = _table.AddDevice("Ann");

    public void Dispose() => _table.Dispose();

    [Fact]
    public void APublicTableFillsWithComputerPlayersAndALeaverCallsOffItsStart()
    {
        _table.Open(_ann, GamePlayersType.Multiplayer, players: 2);
        var bob = _table.Join("Bob");

        bob.Controls.PressLeave();
        // Bob's arrival had filled both seats; four seconds after he left, Ann must still be
        // waiting alone.
        _table.Run(4);
        Assert.Equal((GameState.WaitingForPlayer, 1, 1), (_ann.State, _ann.Table.Clients.Count, bob.MenuReturns));

        // Nobody presses start: the game begins by itself and a computer player has the second
        // seat.
        _table.RunUntil(() => _ann.State == GameState.Ongoing, within: 6);
        Assert.Equal(ClientState.ActiveAI, _ann.Table.ClientBySeat(1).ActivityState);
        // Bob left before the deal, so no fee and no game may be booked for him.
        Assert.Empty(bob.Account.Ledger);
    }

    [Fact]
    public void OnlyTheLowestSeatStartsAGameAndOnlyWithCompanyAndOnlyOnce()
    {
        var deals = 0;
        // Counts deals through the fake tutorial's callback, which the host reaches when it
        // finishes a tutorial step.
        _ann.Tutorial.BeforeDeal = () => deals++;
        // Ann presses while alone, then Bob from the higher seat; neither may start the game.
        _table.Open(_ann, GamePlayersType.Multiplayer, players: 2).Controls.PressStart();
        var bob = _table.Join("Bob");
        bob.Controls.PressStart();
        bob.Room.PlayPrivateAgain();
        _table.Run(0.5);
        Assert.Equal((0, 0), (deals, _ann.Table.PlayAgainPlayersCount));

        _ann.Controls.PressStart();
        _table.Run(5);
        // By now the game is running, so further presses and replay requests must leave the count
        // at one.
        _ann.Controls.PressStart();
        _ann.Room.PlayPrivateAgain();
        bob.Room.PlayPrivateAgain();
        _table.Run(1);

        Assert.Equal(1, deals);
    }

    /// <summary>
    /// The claimed ratios lie on either side of the accepted range: 0.5 comes out as 3.8 and 1000
    /// as 8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3.8f)]
    [InlineData(1000, 8)]
    public void ANewcomersRecordSaysWhoItIsAndNothingMore(float claimedRatio, float ratio)
    {
        _table.Open(_ann, GamePlayersType.Private);
        var seated = new List<VelmGameClient>();
        // Mallory leaves again almost at once, so guests are collected at each change instead of
        // being read afterwards; Skip(1) passes over Ann.
        _ann.Room.EGameDataChanged += () => seated.AddRange(_ann.Table.Clients.Skip(1).Cast<VelmGameClient>());

        // A longer name is refused by the server before any host sees it.
        _table.JoinAs(record =>
        {
            (record.Seat, record.BoardSizeRatio, record.RackWidth, record.PlayersName) = (9, claimedRatio, 9999, new('M', 20));
            (record.ActivityState, record.InactiveTurns) = (ClientState.ActiveAI, -50);
            record.FirstMeldPlaced = record.Disqualified = record.IsPendingToPlayAgain = record.IsFinalRound = true;
        });
        _table.RunUntil(() => seated.Count > 0);

        var guest = seated[0];
        // The claimed seat 9 becomes 1, the next after Ann's, and the rack width 9999 becomes 10,
        // while the 20 letters of the name stay.
        Assert.Equal((1, ratio, 10, 20), (guest.Seat, guest.BoardSizeRatio, guest.RackWidth, guest.PlayersName.Length));
        Assert.Equal((ClientState.ActiveHuman, 0), (guest.ActivityState, guest.InactiveTurns));
        Assert.False(guest.FirstMeldPlaced || guest.Disqualified || guest.IsPendingToPlayAgain || guest.IsFinalRound);
    }

    [Theory]
    [InlineData(null, null, 2)]
    [InlineData("BestOf5Competition", "BestOf5Competition", 2)]
    [InlineData(null, "BestOf5Competition", 1)]
    [InlineData("BestOf5Competition", null, 1)]
    [InlineData("BestOf5Competition", "ScoreRush", 1)]
    public void ATableSeatsOnlyThePlayersOfItsOwnCompetition(string? table, string? newcomer, int players)
    {
        // Built by hand because OnlineTable.Open takes no competition; the room name must match
        // the one JoinAs enters.
        var setUp = new VelmPreGameData
        {
            PlayersType = GamePlayersType.Multiplayer,
            TargetPlayersNum = 4,
            CompetitionListing = table is null ? null : [table],
        };
        _ann.Room.StartRoutine(_ann.Room.CreateEmptyGame(_ann.Account.Player, setUp, "table", clientInitNeeded: true));
        _table.RunUntil(() => _ann.State is not null);
        var seated = 1;
        // Keeps the highest number seen, since an admitted newcomer is soon gone again; it starts
        // at 1 for Ann.
        _ann.Room.EGameDataChanged += () => seated = Math.Max(seated, _ann.Table.Clients.Count);

        _table.JoinAs(record => record.CompetitionListing = newcomer is null ? null : [newcomer]);
        _table.Run(2);

        Assert.Equal(players, seated);
    }

    [Fact]
    public void AValueThatComesBackBeforeTheRoomHasEchoedItsChangeIsWrittenAgain()
    {
        _table.Open(_ann, GamePlayersType.Private);
        // Works on a clone, so the host's own table keeps its round number while the two writes go
        // out.
        var table = _ann.Host.GameData.Clone();
        var round = table.RoundNumber;

        table.RoundNumber = round + 1;
        _ann.Room.UpdateGameDataInRoom(table);
        table.RoundNumber = round;
        // No frame has run since the first write, so the room still shows the old round. Comparing
        // with that alone would make this write look needless and leave round + 1 behind.
        _ann.Room.UpdateGameDataInRoom(table);
        _table.Run(1);

        Assert.Equal($"{round}", _ann.Room.ConnectivityMasterRef.Client.Room?.Properties["rn"]);
    }

    [Fact]
    public void ALatecomerIsTurnedAwayWithoutTakingTheTableOver()
    {
        Start(GamePlayersType.Private, "Bob");
        _table.PassTurnTo(_ann);
        var switches = 0;
        _ann.Room.EMasterSwitched += () => switches++;

        // Eve is on the guest list and two of the four seats are free, so it is the running game
        // that keeps her out.
        var eve = _table.Join("Eve");
        _table.Run(5);

        Assert.Equal((1, 2, 0), (eve.MenuReturns, _ann.Table.Clients.Count, switches));
    }

    [Fact]
    public void EachPaysOnceTheWinnerTakesThePotAndThoseWhoStayPlayAgain()
    {
        // Hands go out in the order of joining: Ann, Bob, Cat. They stay set, so Bob gets the
        // winning hand in the second game too.
        _ann.Dealing(NothingToLay, WinningHand, "L2 B5");
        var guests = Start(GamePlayersType.Private, "Bob", "Cat");
        var (bob, cat) = (guests[0], guests[1]);
        _table.PassTurnTo(bob);

        bob.Lay(WinningHand);
        // Bob's empty rack does not end the game on his own device; the result shows after further
        // frames.
        Assert.Equal(GameState.Ongoing, bob.State);
        _table.Run(1);
        // Three fees of 100 make 300, of which the winner gets 270, nine tenths.
        Assert.Equal((270, 0), (bob.Account.Reward.Coins, _ann.Account.Reward.Coins));

        cat.Controls.PressLeave();
        _table.Run(1);
        bob.Controls.PressPlayAgain();
        _table.Run(1);
        Assert.Equal(["Bob again"], _ann.Screens.Notices);
        _ann.Controls.PressPlayAgain();
        // Also waits for the new deal, as no player counts as on turn until the game is going on.
        _table.PassTurnTo(bob);
        bob.Lay(WinningHand);
        _table.Run(1);

        const string OneGame = "played opened fee 100 reward closed";
        Assert.Equal(OneGame, string.Join(' ', cat.Account.Ledger));
        Assert.All([_ann, bob], player => Assert.Equal($"{OneGame} {OneGame}", string.Join(' ', player.Account.Ledger)));
        // With Cat gone the pot is 200, and nine tenths of it are 180.
        Assert.Equal((180, 1), (bob.Account.Reward.Coins, bob.Table.RoundNumber));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhoLeavesAPrivateGameOnTurnReturnsTheTilesAndTheNextPlayerGetsAFullTurn(bool duringTheDeal)
    {
        List<TableDevice> players = [_ann, .. Start(GamePlayersType.Private, "Bob", "Cat")];
        // Zero seconds run no frame, so the player leaves as soon as the game is on; ten use up
        // half of the turn.
        _table.Run(duringTheDeal ? 0 : 10);
        // Start seats players in list order, so the seat number doubles as the index; whoever
        // begins is the one to leave.
        var leaver = players[_ann.Table.CurrentSeat];
        var next = players[(leaver.Me.Seat + 1) % players.Count];

        leaver.Controls.PressLeave();
        _table.RunUntil(() => next.IsMyTurn, within: 6);
        // Had the next player inherited the rest of the leaver's turn, it would have run out
        // within these 20 seconds.
        _table.Run(OnlineTable.TurnSeconds);

        Assert.True(next.IsMyTurn);
        // Of 106 tiles two racks of 14 are out, leaving 78: the leaver's tiles are back and the
        // next player has not drawn.
        Assert.Equal((1, 106 - 2 * 14), (leaver.MenuReturns, next.Table.StackCards.Count));
        Assert.Single(next.Popups.Shown, PopupName.PlayerLeftGame);
    }

    [Fact]
    public void TheComputerFinishesTheTurnOfWhoLeavesAPublicGame()
    {
        _ann.Dealing(NothingToLay, $"{WinningHand} B1");
        var bob = Start(GamePlayersType.Multiplayer, "Bob")[0];
        _table.PassTurnTo(bob);

        bob.Controls.PressLeave();
        _table.RunUntil(() => _ann.IsMyTurn, within: 15);

        // The computer laid Bob's run of three for him; B1 fits nothing and stays on the rack.
        Assert.Equal(3, _ann.Table.BoardCards.Count);
        Assert.DoesNotContain(PopupName.PlayerLeftGame, _ann.Popups.Shown);
    }

    /// <summary>
    /// At a public table a computer player takes over and play goes on; at a private one the seat
    /// falls idle and Ann, left alone, sees the game end.
    /// </summary>
    [Theory]
    [InlineData(GamePlayersType.Multiplayer, ClientState.ActiveAI, GameState.Ongoing)]
    [InlineData(GamePlayersType.Private, ClientState.Inactive, GameState.Ended)]
    public void ASilentPlayerLosesTheSeatAfterTwoTurns(GamePlayersType type, ClientState seat, GameState game)
    {
        var bob = Start(type, "Bob")[0];

        for (var turn = 0; turn < 2; turn++)
        {
            _table.PassTurnTo(bob);
            // Bob does nothing until his time is up, and Ann's move in between makes these two
            // missed turns in a row.
            _table.RunUntil(() => !bob.IsMyTurn);
        }

        _table.Run(0.5);
        Assert.Equal((seat, game, 1), (_ann.Table.ClientByID(bob.ID).ActivityState, _ann.State, bob.MenuReturns));
        Assert.Contains(PopupName.DisconnectedAfter2UnplayedTurns, bob.Popups.Shown);
    }

    [Fact]
    public void TheEchoesOfTwoQuickMovesRedrawNothing()
    {
        // B2 is never laid, which keeps Bob's rack from emptying and the game from ending.
        _ann.Dealing(NothingToLay, $"{WinningHand} B1 B2");
        var bob = Start(GamePlayersType.Private, "Bob")[0];
        _table.PassTurnTo(bob);
        bob.Tiles.Drawn.Clear();

        bob.Lay(WinningHand);
        // Follows without a frame in between, so the first move's echo arrives when the table has
        // already moved on.
        bob.Lay("B1", row: 2);
        _table.Run(1);

        // One drawing per move, with 3 and then 4 tiles; a redrawn echo would add an entry.
        Assert.Equal([3, 4], bob.Tiles.Drawn.Select(table => table.BoardCards.Count));
        Assert.Equal(4, _ann.Table.BoardCards.Count);
    }

    [Fact]
    public void ATimeOutThatCrossesThePlayersMoveIsDrawn()
    {
        _ann.Dealing(NothingToLay, $"{WinningHand} B1");
        var bob = Start(GamePlayersType.Private, "Bob")[0];
        _table.PassTurnTo(bob);
        _table.Run(OnlineTable.TurnSeconds - 2);
        // Bob's device stands still while his turn runs out for Ann, so he goes on to move on a
        // table that is out of date.
        _table.Run(4, lagging: bob);

        bob.Lay(WinningHand);
        Assert.Equal(3, bob.Table.BoardCards.Count);
        _table.Run(1);

        Assert.Empty(bob.Tiles.Drawn[^1].BoardCards);
        // The three tiles are back on his rack with B1, and the tile drawn for the missed turn
        // makes five.
        Assert.Equal((false, 5), (bob.IsMyTurn, bob.Rack.Count));
    }

    [Fact]
    public void ANewHostKeepsTheMoveThatTheOldOneNeverPublished()
    {
        _ann.Dealing(NothingToLay, "L2 B5", $"{WinningHand} B1");
        var guests = Start(GamePlayersType.Private, "Bob", "Cat");
        var (bob, cat) = (guests[0], guests[1]);
        _table.PassTurnTo(cat);

        cat.Lay(WinningHand);
        // The move is sent, but Ann runs no frame in which to handle it before she is killed.
        _table.Run(0.2, lagging: _ann);
        _table.Kill(_ann);
        _table.RunUntil(() => bob.Room.IsMaster);
        _table.Run(1);
        Assert.Equal((3, 3), (bob.Table.BoardCards.Count, cat.Table.BoardCards.Count));

        // The new host must accept the recovered tiles as Cat's own move, so that confirming them
        // counts as her first meld.
        cat.Play(MoveType.ConfirmMove);
        _table.Run(1);
        Assert.True(bob.Table.ClientByID(cat.ID).FirstMeldPlaced);
    }

    /// <summary>
    /// Bob becomes host once if he keeps the role, and not at all if he loses it while waiting for
    /// Cat's table.
    /// </summary>
    [Theory]
    [InlineData("waits", 1)]
    [InlineData("loses the role", 0)]
    [InlineData("leaves", 0)]
    [InlineData("disconnects", 0)]
    public void ANewHostHearsOnlyThePlayerItAskedAndStopsWaitingWithTheRole(string what, int timesHosting)
    {
        var guests = Start(GamePlayersType.Private, "Bob", "Cat");
        var (bob, cat) = (guests[0], guests[1]);
        var hosting = 0;
        bob.Room.EBecameMaster += _ => hosting++;
        _table.PassTurnTo(cat);

        _ann.Room.SetAnotherPlayerAsMaster();
        // Ann sends her table to all as if she had been asked; Bob must go on waiting for Cat, who
        // is on turn but lagging.
        _ann.Room.ConnectivityMasterRef.Client.Call(
            CallTarget.All, RemoteCalls.ApplyGameDataFromClient, _ann.Table.SerializeToStr());
        _table.Run(1, lagging: cat);
        Assert.True(bob.Room.isSwitchingMasters);

        var line = bob.Room.ConnectivityMasterRef.Client;
        // The first case matches no branch and just lets the time pass.
        if (what == "loses the role")
            line.SetMaster(_ann.ID);
        else if (what == "leaves")
            line.LeaveRoom();
        else if (what == "disconnects")
            line.Disconnect();
        _table.Run(6, lagging: cat);
        // Cat runs again here, so a late answer from her would show up as a wrong count.
        _table.Run(1);

        Assert.Equal((timesHosting, false), (hosting, bob.Room.isSwitchingMasters));
    }

    [Fact]
    public void ARoomWhoseSetUpIsUnreadableTooIsLeftByAll()
    {
        var (bob, cat) = InheritRoomWithBroken("rpi");
        // The wait is the check: it fails unless each guest has been sent to the menu exactly
        // once.
        _table.RunUntil(() => (bob.MenuReturns, cat.MenuReturns) == (1, 1));
    }

    [Fact]
    public void ANewHostWhoCannotReadTheTableSetsItUpAfresh()
    {
        var (bob, cat) = InheritRoomWithBroken("b");

        // Two clients mean that Ann is gone and that Cat has received the table Bob set up.
        _table.RunUntil(() => cat.Table.Clients.Count == 2);
        bob.Controls.PressStart();
        _table.PassTurnTo(cat);
        // The kind of table outlives the unreadable data, and Cat holds a full hand of 14 on her
        // first turn.
        Assert.Equal((GamePlayersType.Private, 14), (cat.Table.PlayersType, cat.Rack.Count));
    }

    [Fact]
    public void AReturningHostCatchesUpTheTurnsThatRanOutMeanwhile()
    {
        // Outlives the killed device, so the second Dan finds the first one's saved game on it.
        using var machine = new HeadlessDevice();
        var host = _table.Open(_table.AddDevice("Dan", machine), GamePlayersType.Multiplayer, players: 2);
        var bob = _table.Join("Bob");
        _table.PassTurnTo(host);
        var (turn, turnEnd) = (host.Table.CurrentTurnNum, host.Table.EndOfCurrentTurnServerTimeSec);
        _table.Kill(bob);
        _table.Kill(host);
        // Fifty seconds cover two ends of a turn, about 20 and 40 seconds on, but not the third.
        // Ann, who is not at this table, still runs and is stepped meanwhile.
        _table.Run(2.5 * OnlineTable.TurnSeconds);

        var dan = _table.AddDevice("Dan", machine);
        dan.Reenter();
        _table.RunUntil(() => dan.State is not null);
        _table.Run(1);

        Assert.Equal(turn + 2, dan.Table.CurrentTurnNum);
        // The end moves by exactly two turns, 40 seconds, and is not counted afresh from Dan's
        // return.
        Assert.Equal(turnEnd + 2 * OnlineTable.TurnSeconds, dan.Table.EndOfCurrentTurnServerTimeSec, 0.01);
        Assert.Empty(dan.Account.Ledger);
        // Must come before the method returns and disposes the machine, which happens ahead of the
        // table's own Dispose.
        _table.Kill(dan);
    }

    private (TableDevice, TableDevice) InheritRoomWithBroken(string key)
    {
        _table.Open(_ann, GamePlayersType.Private, players: 3);
        var guests = (_table.Join("Bob"), _table.Join("Cat"));
        // Ann spoils the value and ends without another frame, so she cannot write it again and
        // the guests inherit it.
        _ann.Room.ConnectivityMasterRef.Client.SetRoomProperties(new() { [key] = "99" });
        _table.Kill(_ann);
        return guests;
    }

    /// <summary>Seats Ann and these guests, in this order, and deals.</summary>
    private List<TableDevice> Start(GamePlayersType type, params string[] names)
    {
        _table.Open(_ann, type);
        // Each Join runs until its guest is seated or refused before the next begins, so the first
        // name gets seat 1.
        List<TableDevice> guests = [.. names.Select(_table.Join)];
        _ann.Controls.PressStart();
        // Waits for all devices, since the guests learn of the start later than Ann; a refused
        // guest would make this time out.
        _table.RunUntil(() => guests.Append(_ann).All(player => player.State == GameState.Ongoing));
        return guests;
    }
}
