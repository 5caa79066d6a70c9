/*
 * Decides what a change of the room's properties means for this device. In a confirmed room it is
 * announced at once; during a join, a routine first waits for the room and then looks for the
 * player's seat in the published table. The outcome is carried by the connection state: only
 * InRoom lets the change be announced, while a missing or lost seat ends in a refusal or a
 * disconnection notice.
 */
using System.Collections;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private const float JoinWaitSeconds = 5;
    private const float SeatWaitSeconds = 3;
    private const float SeatCheckInterval = 0.5f;

    private Routine? _propsChangedCRPointer;

    private void RoomPropertiesChangedHandler()
    {
        // A newer change replaces the running confirmation, so two never run side by side, and its
        // waits start afresh. Properties that arrive also call off the pending takeover as master.
        StopRoutine(_propsChangedCRPointer);
        CancelCall(nameof(FailsafeSetMasterToLocalPlayer));
        if (_roomConnectionState == RealtimeRoomConnectionState.InRoom)
            EGameDataChanged?.Invoke();
        else
            _propsChangedCRPointer = StartRoutine(OnRealtimeCustomRoomPropertiesChangedCR());
    }

    /// <summary>Being in a room is not yet having a seat: a join counts once the published table holds this player.</summary>
    private IEnumerator OnRealtimeCustomRoomPropertiesChangedCR()
    {
        yield return Patience.Until(
            () => _roomConnectionState
                is RealtimeRoomConnectionState.InRoom or RealtimeRoomConnectionState.JoinPendingConfirmation,
            JoinWaitSeconds);

        // If the wait ends in any other state, neither check passes and the change is not
        // announced.
        if (_roomConnectionState == RealtimeRoomConnectionState.JoinPendingConfirmation)
            yield return ConfirmSeat();
        if (_roomConnectionState == RealtimeRoomConnectionState.InRoom)
            EGameDataChanged?.Invoke();
    }

    private IEnumerator ConfirmSeat()
    {
        float start = Clock.Time;
        while (Client.Room is not null && Clock.Time - start < SeatWaitSeconds)
        {
            var table = GetRoomGameData();
            // A table that cannot be joined ends the polling early and falls through to the
            // refusal below, as do a lost room and 3 seconds without a seat.
            if (table is not null && !IsJoinable(table))
                break;

            if (table?.ClientsByIDs.GetValueOrDefault(PlayerInGameID) is { } seated)
            {
                if (seated.ActivityState == BaseGameClient.ClientState.ActiveHuman)
                    _roomConnectionState = RealtimeRoomConnectionState.InRoom;
                else
                    GiveUpLostSeat(seated);
                yield break;
            }

            yield return Wait.Seconds(SeatCheckInterval);
        }

        RefuseConnection(gameAlreadyStarted: true);
    }

    /// <summary>
    /// The state is not set to InRoom here, so the caller does not announce the table. A popup
    /// appears only if the computer holds the seat or the inactive turns have reached the limit.
    /// </summary>
    private void GiveUpLostSeat(BaseGameClient seated)
    {
        EDisconnectedRoomStatus?.Invoke(false);
        if (seated.ActivityState == BaseGameClient.ClientState.ActiveAI)
            PopupViewRef.ShowDisconnectedAfter2UnplayedTurnsPopup(DisconnectedAfter2UnplayedTurnsScenario.IsActiveAI);
        else if (seated.InactiveTurns >= GameSettingsRef.TurnsToKickInactivePlayer)
            PopupViewRef.ShowDisconnectedAfter2UnplayedTurnsPopup(DisconnectedAfter2UnplayedTurnsScenario.InactiveInPrivateGame);
    }

    /// <summary>
    /// Creating and re-entering skip the test of state and size. The limit is inclusive because the
    /// list may already count this player: with a target of 4, a list of 4 passes and one of 5 does
    /// not.
    /// </summary>
    private bool IsJoinable(BaseGameData table) =>
        _roomConnectionType is RoomConnectionType.CreateEmpty or RoomConnectionType.ReenterSpecific
        || (table.State == BaseGameData.GameState.WaitingForPlayer && table.Clients.Count <= table.TargetPlayersNum);
}
