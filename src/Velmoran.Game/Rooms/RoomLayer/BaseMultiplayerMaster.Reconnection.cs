/*
 * Brings the player back to the saved game after a lost connection or at app start.
 * ReconnectToGame picks the online or the offline coroutine, which asks for that mode and, once it
 * is ready, calls Reconnection to start the re-entry or abort. Online runs share _isReconnecting
 * and _reconnectionTimeLimit, which turn a second run away unless it brings a limit to one that
 * has none. The saved game must stay in storage meanwhile, as nothing is re-entered without it.
 */
using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private const float NoTimeLimit = -1;

    private int _disconnectionCount;
    private float _disconnectionStartTime;
    private bool _isReconnecting;
    private float _reconnectionTimeLimit;

    private bool HasSavedGame => LocalStorageRef.SavedGameData is not null;

    /// <summary>Answers a lost connection: in an online game by reconnecting for as long as it takes.</summary>
    public void Disconnection(bool isInGame) =>
        StartRoutine(isInGame ? DisconnectionWhileInOnlineGame() : SetConnectivityByFacebookAndGameState("Disconnection"));

    public IEnumerator TryReenteringGameOnAppStart() => ReconnectToGame(
        onlineGame: LocalStorageRef.SavedGameData is not { } savedGame || !savedGame.IsSinglePlay,
        GameSettingsRef.RealtimeConnectionTimeout);

    /// <summary>Reaches the mode that the saved game needs, and re-enters it. A negative time-out never gives up.</summary>
    public IEnumerator ReconnectToGame(bool onlineGame, float timeout)
    {
        ResetAttempt();

        // A routine of its own: stopped along with the caller's, it would count as running for good.
        yield return StartRoutine(onlineGame ? ReconnectToOnlineGame(timeout) : ReconnectToOfflineGame(timeout));
    }

    /// <summary>Gives the game up for good.</summary>
    public void AbortConnection() => EAbortConnection?.Invoke(true, true, true);

    /// <summary>
    /// A waiting game counts only if it is by invitation. The player also needs a record in it that
    /// is not disqualified; if FindClient gives null, the pattern fails and Reconnection aborts.
    /// </summary>
    private static bool IsReenterable(BaseGameData savedGame) =>
        (!savedGame.IsWaiting || savedGame.IsByInvitation) && savedGame.FindClient(PlayerInGameID) is { Disqualified: false };

    private IEnumerator DisconnectionWhileInOnlineGame()
    {
        _disconnectionStartTime = Clock.Time;
        _disconnectionCount++;
        BaseAnalyticsMaster.SendDebugEvent(
            "network_status", ["event", "disconnection_count"], ["disconnection", _disconnectionCount]);
        PopupViewRef.ShowPopup(BasePopupView.PopupName.NetworkErrorInGameAlert);
        yield return ReconnectToGame(onlineGame: true, NoTimeLimit);
    }

    /// <summary>
    /// For example, a call with 10 gets past a run started with -1 and records 10; a call with 20
    /// then finds a limit set and ends at once.
    /// </summary>
    private IEnumerator ReconnectToOnlineGame(float timeout)
    {
        // A second run is of use only to put a limit on one that has none.
        if (_isReconnecting && !(timeout > 0 && _reconnectionTimeLimit <= 0))
            yield break;

        (_isReconnecting, _reconnectionTimeLimit) = (true, timeout);
        // With -1 this lies in the past, but the checks on the sign of timeout keep it from
        // counting. With 0 the loop is skipped, and a connection that isn't ready is neither
        // retried nor aborted.
        var deadline = Clock.UtcNow.AddSeconds(timeout);
        while (HasSavedGame && !ConnectivityMasterRef.IsReadyForOnlineOperations && (timeout < 0 || Clock.UtcNow < deadline))
            yield return RequestMode(online: true, "ReconnectToOnlineGame");

        (_isReconnecting, _reconnectionTimeLimit) = (false, 0);
        if (HasSavedGame && ConnectivityMasterRef.IsReadyForOnlineOperations)
            Reconnection();
        else if (timeout > 0 && Clock.UtcNow >= deadline)
            AbortConnection();
    }

    /// <summary>
    /// Asks for the offline mode once, without a loop. The time-out does not cut that request
    /// short; it decides afterwards whether a failure took long enough to abort.
    /// </summary>
    private IEnumerator ReconnectToOfflineGame(float timeout)
    {
        float start = Clock.Time;
        if (HasSavedGame)
            yield return RequestMode(online: false, "ReconnectToOfflineGame");

        if (HasSavedGame && ConnectivityMasterRef.IsReadyForOfflineOperations)
            Reconnection();
        else if (timeout > 0 && Clock.Time - start >= timeout)
            AbortConnection();
    }

    private void Reconnection()
    {
        // A re-entry at app start has no loss to measure from. Otherwise the time runs from the
        // latest loss: lost at 12.0 and back at 15.5 gives 3500.
        if (_disconnectionCount > 0)
        {
            int milliseconds = (int)Math.Round((Clock.Time - _disconnectionStartTime) * 1000);
            BaseAnalyticsMaster.SendDebugEvent("network_status", ["event", "time"], ["reconnection", milliseconds]);
        }

        PopupViewRef.HidePopup(BasePopupView.PopupName.NetworkErrorInGame);
        PopupViewRef.HidePopup(BasePopupView.PopupName.NetworkErrorInMenu);
        PopupViewRef.HidePopup(BasePopupView.PopupName.Reconnecting);

        // The re-entry runs as a routine that nobody here waits for, so ReconnectToGame can end
        // before the player is back at the table.
        if (LocalStorageRef.SavedGameData is not { } savedGame)
            Log.Info($"Reconnection no saved data. _roomConnectionType: {_roomConnectionType} {_roomConnectionState}");
        else if (IsReenterable(savedGame))
            StartRoutine(TryReenteringSavedGame(bypassTimeLimit: false));
        else
            AbortConnection();
    }
}
