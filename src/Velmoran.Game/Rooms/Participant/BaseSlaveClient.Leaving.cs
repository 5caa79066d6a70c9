using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Game.Rooms;

// Leaving the table, and playing again.
public abstract partial class BaseSlaveClient
{
    private const float LeaveFailSafeSeconds = 6;

    public void LeaveGameRequested(bool doPrompt)
    {
        if (doPrompt && GameData is { } held)
            PopupViewRef.ShowPopup(LeavePrompt(held), LeaveGameConfirm);
        else
            LeaveGameConfirm();
    }

    /// <summary>The player can afford another game at this table: asks the host for it.</summary>
    public void PlayAgainInSameRoomConfirmed()
    {
        GameView2DRef.ShowScreen(GameScreenName.InitializingGame, 0);
        MultiplayerMasterRef.PlayPrivateAgain();
    }

    public void PlayAgainInSameRoomDenied() => LeaveGameRequested(doPrompt: false);

    /// <summary>For when the table has been left some other way, and no departure is awaited any longer.</summary>
    public void CancelLeaveFailSafe() => CancelCall(nameof(FailSafeLeaveGame));

    private PopupName LeavePrompt(BaseGameData held)
    {
        var coinsAtStake = held.State == BaseGameData.GameState.Ongoing
            && BaseGameSettingsRef.TypeOfEconomy == BaseGameSettings.EconomyType.Coin
            && !held.IsSinglePlay;
        if (!coinsAtStake)
            return held.IsByInvitation ? PopupName.LeaveGameInPrivate : PopupName.LeaveGameBeforeParticipationFee;

        return held.FindClient(PlayerID)?.CompetitionListing is null
            ? PopupName.LeaveGameAfterParticipationFee
            : PopupName.LeaveGameInTournament;
    }

    /// <summary>Tells the room; the departure follows with its next update, or with the fail-safe.</summary>
    private void LeaveGameConfirm()
    {
        CallAfter(LeaveFailSafeSeconds, FailSafeLeaveGame);
        BaseAnalyticsMaster.SendGameEvent(GameData, BaseAnalyticsMaster.GameAnalyticsMoment.Client_Leave);
        if (GameData is { State: BaseGameData.GameState.Ongoing } left && RoomName != LastRewardedRoomName
            && ShouldAddGameEndStat(left))
        {
            GameStatsManagerRef?.GameLeft(left, PlayerID);
        }

        PopupViewRef.HidePopup(PopupName.DisconnectedAfter2UnplayedTurns);
        GameView2DRef.LeaveGameConfirmed();
        GameView2DRef.ShowScreen(GameScreenName.InitializingGame, 0);

        // Last, because the offline room answers at once and the app is back in its menu when this returns.
        MultiplayerMasterRef.ActivelyLeaveGame();
    }

    private void FailSafeLeaveGame()
    {
        BaseAnalyticsMaster.SendDebugEvent("FailSafeLeaveGame", ["fail_safe_event"], ["fail_safe_leave_game"]);
        LeaveGame(isPlayAgain: false);
    }

    private void NoInternetPopupBackToMenu() => LeaveGame(isPlayAgain: false);

    private void LeaveGame(bool isPlayAgain)
    {
        // Whoever leaves a game, or is taken out of it, has played for the stake.
        StakeAtRisk = "";
        CancelLeaveFailSafe();
        DropHeldState();
        ELeaveGame?.Invoke(true, true, !isPlayAgain);
    }

    private void PlayAgain(bool stayInTheSameRoom)
    {
        if (GameData?.Clone() is not { } finished)
            return;

        if (stayInTheSameRoom || finished.IsByInvitation)
        {
            EPlayAgainInSameRoom?.Invoke(finished);
        }
        else
        {
            LeaveGame(isPlayAgain: true);
            EPlayAgain?.Invoke(finished);
        }
    }
}
