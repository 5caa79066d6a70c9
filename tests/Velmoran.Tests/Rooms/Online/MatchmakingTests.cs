/*
 * Checks how players come together at public tables: through custom games, through Play now and
 * through the lobby list. Most tests ask for a table with chosen settings and then compare room
 * names or the clients seated there. Where a table is short of people, computer players take the
 * free seats once play starts. Two tests also play to the end and check the prize, which is nine
 * tenths of the stakes paid in.
 */
using Velmoran.Game.App;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Tests.Rooms;

public sealed class MatchmakingTests : PublicTableTest
{
    [Fact]
    public void TwoWindowsFindEachOtherAndFinishAGameThoughTheFocusChangesAtEveryMove()
    {
        var players = SitDown($"{Opening} B1 B2 B4", "L11 B11 Y11 L1 L2 L3");
        var (ann, bob) = (players[0], players[1]);
        var interruptions = 0;
        foreach (var player in players)
        {
            // Counted from here on, after both have sat down, so that changes during matchmaking
            // do not matter and any later disconnection or change of host fails the test.
            Line(player).Disconnected += _ => interruptions++;
            Line(player).MasterSwitched += () => interruptions++;
        }

        Play(ann, Opening);
        Play(bob, "L11 B11 Y11");
        Play(ann, "");
        // Bob's last three tiles leave his rack empty and win him the game: 2500 - 100 + 180 =
        // 2580, against 2400 for Ann, who still holds tiles.
        Play(bob, "L1 L2 L3");
        Array.ForEach(players, player => player.WaitForResults());

        Assert.Equal(0, interruptions);
        Assert.Equal([InitialCoins - Stake, InitialCoins - Stake + 180], players.Select(player => player.Player.GoldCoins));

        void Play(GameApp mover, string set)
        {
            Array.ForEach(players, player => player.Runtime.SetWindowActive(player == mover));
            mover.WaitForMyTurn();
            if (set.Length > 0)
                Lay(mover, set);
            // Laying the last tiles can end the game at once, and then there is no button left to
            // wait for. An empty set means that the mover draws instead.
            if (!mover.IsGameOver)
                mover.ClickWhenReady(set.Length > 0 ? "ConfirmButton" : "TakeTileButton");
        }
    }

    [Fact]
    public void AloneInPlayNowTheTableFillsWithComputerPlayersAndTheirStakesAreWon()
    {
        var ann = Party.Add("Ann").StartPlayNow();
        int stake = ann.Flow.GameSettingsRef.GetGameValue(ann.Table.GameValueIndex);
        Assert.Equal(3, ann.Table.Clients.Count(client => client.ActivityState == ClientState.ActiveAI));

        ann.WinGame();
        // Computer players' stakes count towards the prize: with a stake of 100, four seats give
        // 400, of which Ann wins 360.
        Assert.Equal(InitialCoins - stake + 4 * stake * 9 / 10, ann.Player.GoldCoins);
    }

    /// <summary>
    /// The first case meets. The others fail on a stake that is too high, on a turn time that is
    /// too short, and on the number of players, where Bob asks for four and Ann for three.
    /// </summary>
    [Theory]
    [InlineData("Play now", 0, 4, true)]
    [InlineData("Play now", 4, 3, false)]
    [InlineData("Play now", 0, 1, false)]
    [InlineData("custom", 0, 1, false)]
    public void PlayNowTakesAnySlowTableUpToItsStakeAndACustomGameOnlyItsLike(string how, int stake, int turnTime, bool meet)
    {
        var (ann, bob) = (Party.Add("Ann"), Party.Add("Bob"));
        bob.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(0, 0, 2500);
        AskForCustomGame(ann, players: 3, stake, turnTime);
        if (how == "custom")
            AskForCustomGame(bob, players: 4, stake, turnTime);
        else
            bob.Click(nameof(VelmMenuView.PlayNowButton));
        bob.RunUntil(() => bob.KnownTable is not null);

        Assert.Equal((GameState.WaitingForPlayer, meet), (bob.Table.State, Line(ann).Room?.Name == Line(bob).Room?.Name));
        Assert.Equal(meet, bob.Table.GameValueIndex == stake && bob.Table.TargetPlayersNum == 3);
    }

    [Fact]
    public void TheLobbyListsTheWaitingTablesOfAStake()
    {
        var (ann, bob) = (Party.Add("Ann"), Party.Add("Bob"));
        AskForCustomGame(ann, players: 4, stakeIndex: 1, turnTimeIndex: 3);
        AskForCustomGame(bob, players: 4, stakeIndex: 0, turnTimeIndex: 3);

        List<BasePreGameData> found = [];
        var rooms = bob.Flow.MultiplayerMasterRef;
        // The routine fills the list that it is given while the app runs, so the result can be
        // read only after the next line. Both tables differ in their stake alone.
        rooms.StartRoutine(rooms.GetLobbyStatusCR(filterGameValueIndex: 1, found));
        bob.Run(1);

        Assert.Equal(Line(ann).Room?.Name, Assert.Single(found).Name);
    }

    [Fact]
    public void AWaitingTableOutlivesItsHost()
    {
        var (ann, bob) = (Party.Add("Ann"), Party.Add("Bob"));
        AskForCustomGame(ann, players: 3);
        AskForCustomGame(bob, players: 3);
        ann.Dispose();

        bob.RunUntil(() => bob.Table.IsTurnRunning);
        // Of the three seats Bob keeps one; the computer gets Ann's abandoned seat as well as the
        // one never taken.
        Assert.Equal(2, bob.Table.Clients.Count(client => client.ActivityState == ClientState.ActiveAI));
        ann = Restart(ann);
        Assert.Equal((true, InitialCoins), (ann.IsInMenu, ann.Player.GoldCoins));
    }
}
