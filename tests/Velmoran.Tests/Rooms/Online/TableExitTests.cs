/*
 * Follows players out of a public table, whether they leave, miss their turns, lose the server or
 * finish the game. Each test brings the table to a known turn with SitDown and PassTurnTo,
 * triggers the exit, waits for the menu and then reads popups, coins, history or seats. Together
 * they tie the outcome to the charge: leaving before the deal costs nothing, a game lost later
 * costs the stake, and a table lost by the server gives it back.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Tests.Rooms;

/// <summary>How whole apps leave a public table, or are taken from it, and what they are told and charged.</summary>
public sealed class TableExitTests : PublicTableTest
{
    private const string NothingToLay = "L2 B5 Y8";

    [Fact]
    public void WhoAsksToLeaveBeforeTheDealIsTakenOutUnchargedAndTheOthersPlayOn()
    {
        var ann = Party.Add("Ann");
        var (bob, cat) = (Party.Add("Bob"), Party.Add("Cat"));
        foreach (var player in new[] { ann, bob, cat })
            AskForCustomGame(player, players: 4);
        cat.RunUntil(() => cat.Table.Clients.Count == 3);
        cat.ClickWhenReady("LeaveButton");
        cat.RunUntil(() => cat.FrontPopup == PopupName.LeaveGameBeforeParticipationFee);

        // Cat's question is still open and unanswered when Dan takes the fourth seat. That fills
        // the table and starts the deal, which has to remove her before the fee is charged.
        var dan = Party.Add("Dan");
        AskForCustomGame(dan, players: 4);
        cat.RunUntil(() => cat.IsInMenu, within: 30);
        ann.RunUntil(() => ann.KnownTable is { State: GameState.Ongoing });
        cat.Run(2);

        Assert.Equal((InitialCoins, 0), (cat.Player.GoldCoins, cat.Player.TotalGamesPlayed));
        Assert.NotEqual(PopupName.LeaveGameBeforeParticipationFee, cat.FrontPopup);
        Assert.All([ann, bob, dan], player => Assert.Equal(InitialCoins - Stake, player.Player.GoldCoins));
        // Cat's seat no longer counts as human, so three are left of the four that filled the
        // table.
        Assert.Equal(3, ann.Table.Clients.Count(client => client.ActivityState == ClientState.ActiveHuman));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WhoIsTakenOutForMissedTurnsFindsTheReasonInTheMenu(int silent)
    {
        var players = SitDown(NothingToLay, NothingToLay);
        var (bob, ann) = (players[silent], players[1 - silent]);

        // Bob lets two of his own turns run out while Ann draws in between. The two cases put the
        // silent player in the host's seat and in the other one.
        for (var turn = 0; turn < 2; turn++)
        {
            PassTurnTo(bob, ann);
            bob.RunUntil(() => !bob.IsMyTurn, within: 2 * TurnSeconds);
        }

        bob.RunUntil(() => bob.IsInMenu, within: 2 * TurnSeconds);

        // The player was away, and finds the reason whenever they come back.
        bob.Run(30);
        Assert.Equal(PopupName.DisconnectedAfter2UnplayedTurns, bob.FrontPopup);
        Assert.Equal(InitialCoins - Stake, bob.Player.GoldCoins);
    }

    public enum Exit
    {
        Left,
        TakenOut,
        TableLost,
    }

    // A table that the server lost has given the stake back, and was neither won nor lost.
    [Theory]
    [InlineData(Exit.Left, "second", 1)]
    [InlineData(Exit.TakenOut, "second", 1)]
    [InlineData(Exit.TableLost, "unfinished", 0)]
    public void AGameWithoutAResultIsListedOnceAsLostOrAsUnfinishedWhenItsStakeCameBack(Exit exit, string listed, int counted)
    {
        var players = SitDown(NothingToLay, NothingToLay);
        var (ann, bob) = (players[0], players[1]);
        PassTurnTo(bob, ann);
        if (exit == Exit.Left)
        {
            bob.Press(Key.Escape);
            bob.ClickWhenReady(nameof(BasePopupView.LeaveGameYesButton));
        }
        else if (exit == Exit.TableLost)
        {
            Party.Server.Restart();
        }

        // Ann keeps drawing so that the turn comes round to Bob again. Exit.TakenOut needs no step
        // of its own above: Bob simply never clicks, and his second missed turn sends him to the
        // menu.
        bob.RunUntil(
            () =>
            {
                if (ann.IsMyTurn && ann.CanClick("TakeTileButton"))
                    ann.Click("TakeTileButton");
                return bob.IsInMenu;
            },
            within: 4 * TurnSeconds);
        bob.Run(1);

        var history = bob.Get<BaseGameStatsManager>().AllGameHistoryDatas?.GameHistoryList ?? [];
        var stats = bob.Flow.DatabaseMasterRef.LastKnownUserGameStats;
        // Rank 1 is second place because ranks start at zero. Comparing with a list of one also
        // fails if the same game is listed twice.
        Assert.Equal([listed], history.Select(game => game.IsUnfinished ? "unfinished" : game.Rank == 1 ? "second" : $"{game.Rank}"));
        Assert.Equal((counted, 0, 0), (stats?.MultiplayerGamesPlayed, stats?.MultiplayerGamesWon, stats?.MultiplayerXP));

        // A counted game was charged; the other one's stake came back, and the player is told so.
        Assert.Equal(InitialCoins - (counted * Stake), bob.Player.GoldCoins);
        var stakeBack = "Its entry fee is back with your coins.";
        Assert.Equal(exit == Exit.TableLost, bob.VisibleTexts.Any(text => text.Contains(stakeBack, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AFinishedGameRunsNoTimerForTheWinnerWhenTheOtherGoesBackToTheMenu(int winner)
    {
        var racks = new[] { NothingToLay, NothingToLay };
        racks[winner] = Opening;
        var players = SitDown(racks);
        var (won, lost) = (players[winner], players[1 - winner]);
        // SitDown leaves seat 0 on turn, so a winner in seat 1 has to be given the turn before
        // laying.
        if (winner == 1)
            PassTurnTo(won, lost);
        // These three tiles are the winner's whole rack, so laying them ends the game without a
        // confirmation.
        Lay(won, Opening);
        Array.ForEach(players, player => player.WaitForResults());

        lost.Click("BackToMenuButton");
        lost.RunUntil(() => lost.IsInMenu);
        won.Run(3);

        var seats = won.TableScreens.Seats.OfType<VelmGameSeatView>().Where(seat => seat.PlayerID is not null).ToList();
        // The expected order is the same for both winners, because the view lists the viewer's own
        // seat first and the opponent, who has left, after it.
        Assert.Equal([false, true], seats.Select(seat => seat.IsAway));
        Assert.All(seats, seat => Assert.False(seat.TimerContainer.IsActiveInScene, $"{seat.TimerText.PlainText} s are counted."));
    }
}
