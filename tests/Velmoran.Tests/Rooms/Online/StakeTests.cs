/*
 * Checks that Play again does not hold a player to a stake that has become too high: after a lost
 * game at a high stake and with few coins left, the app must seat her at the lowest stake index
 * and not ask her to get more coins.
 */
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Tests.Rooms;

/// <summary>What whole apps pay and get back at public tables.</summary>
public sealed class StakeTests : PublicTableTest
{
    private const int HighStakeIndex = 4;

    [Fact]
    public void PlayingAgainAfterAHighStakeGoesToATableThatThePlayerCanStillAfford()
    {
        var ann = Party.Add("Ann");
        ann.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(0, 0, 2500);
        AskForCustomGame(ann, players: 2, HighStakeIndex);
        ann.RunUntil(() => ann.Table.IsTurnRunning, within: 60);
        ann.LoseGame();
        // Adding the difference brings the balance to exactly 500, whatever the lost game has
        // left.
        ann.Flow.DatabaseMasterRef.ModifyCoins(500 - ann.Player.GoldCoins, CurrencySpendType.GameEntryFee, CurrencySourceType.None);

        ann.Click("PlayAgainButton");
        ann.RunUntil(() => ann.KnownTable is { State: GameState.WaitingForPlayer } || ann.IsInMenu);

        Assert.NotEqual(PopupName.YouNeedMoreCoins, ann.FrontPopup);
        Assert.Equal((GameState.WaitingForPlayer, 0), (ann.Table.State, ann.Table.GameValueIndex));
    }
}
