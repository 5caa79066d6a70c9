/*
 * Carries out one switch of the room client between online and offline, as nested coroutines
 * behind RequestOnlineState. Switch marks the change as running, waits while GoOnline or GoOffline
 * settles the connection state, then replays the latest request parked meanwhile. Either direction
 * ends in its wanted state or in Error, from which the next request starts a fresh switch.
 */
using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Online;
using Velmoran.Protocol;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public sealed partial class ConnectivityMaster
{
    private const int IndicatorIndex = 0;

    private static readonly Color Yellow = Color.FromBytes(255, 235, 4);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Magenta = new(1, 0, 1);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private static float Timeout => BaseGameSettings.Instance.RealtimeConnectionTimeout;

    private static void ShowLight(Color colour) => DebugAndTest.SetIndicatorColor(IndicatorIndex, colour);

    private IEnumerator Switch(bool online, string whereFrom)
    {
        Log.Info($"Going {(online ? "online" : "offline")} for {whereFrom}");
        _isOnlineStateChangeRunning = true;
        _pendingOnlineState = ConnectionStates.None;

        yield return online ? GoOnline() : GoOffline();

        // Cleared before the replay, or the replayed request would find a switch running and park
        // itself again. If the parked mode is the one just reached, the replay starts no new
        // switch.
        _isOnlineStateChangeRunning = false;
        var pending = _pendingOnlineState;
        _pendingOnlineState = ConnectionStates.None;
        if (pending != ConnectionStates.None)
            StartRoutine(RequestOnlineState(pending == ConnectionStates.Online, "pending from " + _pendingFrom, 0));
    }

    private IEnumerator GoOnline()
    {
        _connectionState = ConnectionStates.GoingOnline;
        ShowLight(Yellow);
        Connect();

        yield return Patience.Until(() => IsReadyForOnlineOperations, Timeout);

        bool isReady = IsReadyForOnlineOperations;
        _connectionState = isReady ? ConnectionStates.Online : ConnectionStates.Error;
        if (isReady)
            NetworkMessageMasterRef?.Connect();
        ShowLight(isReady ? Green : Red);
    }

    private IEnumerator GoOffline()
    {
        bool hasBeenUsed = Client.State != RoomClientState.Created;
        _connectionState = ConnectionStates.GoingOffline;
        ShowLight(hasBeenUsed ? Magenta : Blue);
        // Taken before the disconnect, so that both steps share one limit: of 10 seconds with 4
        // spent, 6 remain. With nothing left, readiness is still tested once.
        float deadline = Clock.Time + Timeout;

        if (hasBeenUsed)
            yield return DisconnectForCertain();
        Client.GoOffline();
        yield return Patience.Until(() => IsReadyForOfflineOperations, deadline - Clock.Time);

        bool isReady = IsReadyForOfflineOperations;
        _connectionState = isReady ? ConnectionStates.Offline : ConnectionStates.Error;
        if (isReady)
            NetworkMessageMasterRef?.Disconnect();
        ShowLight(isReady ? Grey : Red);
    }

    /// <summary>
    /// An absent or empty social id falls back to the id that the player has at tables.
    /// </summary>
    private void Connect() => Client.Connect(
        FacebookMasterRef?.UserID is { Length: > 0 } socialId ? socialId : BaseMultiplayerMaster.PlayerInGameID,
        RealtimeVersion,
        BaseGameSettings.Instance.EditionName,
        ProfileIdentity.For(ServerLocatorRef?.Address).DeviceIdentifier);

    /// <summary>
    /// A disconnect can time out with the client in some other state, so this connects and
    /// disconnects again until the state is Disconnected.
    /// </summary>
    private IEnumerator DisconnectForCertain()
    {
        yield return Disconnect();
        while (Client.State != RoomClientState.Disconnected)
        {
            BaseAnalyticsMaster.SendDebugEvent("ConnectivityOfflineBug");
            Connect();
            yield return null;
            yield return Disconnect();
        }
    }

    private IEnumerator Disconnect()
    {
        // Reset before the call, so that only a disconnect reported from here on, through
        // DisconnectedHandler, ends the wait.
        _disconnectedFinished = false;
        Client.Disconnect();
        yield return Patience.Until(() => _disconnectedFinished, Timeout);
    }
}
