using Velmoran.Game.Model;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Table;

// The word in the notice box when the player's own time runs out. The host ends that turn a moment later, by the rules: it keeps
// what was laid if the board is sound, and otherwise takes it back and draws a tile. The notice says which, once the table shows it.
public partial class VelmGameView2D
{
    /// <summary>The number of the local player's turn that is running, if one is.</summary>
    private int? _myRunningTurn;

    /// <summary>The number of the local player's turn whose time ran out, until the table shows how it ended.</summary>
    private int? _timedOutTurn;

    protected override void TimeOut()
    {
        _timedOutTurn = _myRunningTurn;
        base.TimeOut();
    }

    private void FollowMyTurn(BaseGameData table, bool isMyTurn) =>
        _myRunningTurn = isMyTurn ? table.CurrentTurnNum : null;

    private void TellHowATimedOutTurnEnded(BaseGameData previous, BaseGameData current, string playerID)
    {
        if (_timedOutTurn is not { } turn || current.CurrentTurnNum == turn)
            return;

        _timedOutTurn = null;
        bool drawn = RackCount(current, playerID, card => card.Location) > RackCount(previous, playerID, card => card.LocationAtStart);
        InGameNotification(drawn ? "timesupatilewasdrawnforyou" : "timesupyourturnisover");
    }

    private static int RackCount(BaseGameData table, string playerID, Func<Card, CardLocation> where) =>
        ((VelmGameData)table).Cards.Count(card => where(card) == CardLocation.Player && card.OwnerPlayerID == playerID);

    private void ForgetTimedOutTurn() => (_myRunningTurn, _timedOutTurn) = (null, null);
}
