using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Game.Rooms;

// Leaving the table, and playing again.
public abstract partial class BaseSlaveClient
{
    private const float LeaveFailSafeSeconds = 6;

    /// <summary>The question that a leave asked before the deal opened, which may still wait for an answer.</summary>
    private PopupName? _leaveAskedBeforeDeal;

    /// <summary>The player asked to leave before this deal and has not answered the question yet: they have not chosen it.</summary>
    private bool IsLeavingBeforeTheDeal => _leaveAskedBeforeDeal is { } question && PopupViewRef.IsPopupOpen(question);

    public void LeaveGameRequested(bool doPrompt)
    {
        if (doPrompt && GameData is { } held)
        {
            var question = LeavePrompt(held);
            _leaveAskedBeforeDeal = held.State == BaseGameData.GameState.Ongoing ? null : question;
            PopupViewRef.ShowPopup(question, LeaveGameConfirm);
        }
        else
        {
            LeaveGameConfirm();
        }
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

    /// <summary>A deal that comes while the player is asked whether to leave takes them out before it costs them anything.</summary>
    private void LeaveBeforeTheDeal()
    {
        PopupViewRef.HidePopup(_leaveAskedBeforeDeal!.Value);
        LeaveGameConfirm();
    }

    /// <summary>Tells the room; the departure follows with its next update, or with the fail-safe.</summary>
    private void LeaveGameConfirm()
    {
        _leaveAskedBeforeDeal = null;
        CallAfter(LeaveFailSafeSeconds, FailSafeLeaveGame);
        BaseAnalyticsMaster.SendGameEvent(GameData, BaseAnalyticsMaster.GameAnalyticsMoment.Client_Leave);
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
