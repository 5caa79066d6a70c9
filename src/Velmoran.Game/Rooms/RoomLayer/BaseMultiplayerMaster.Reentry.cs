using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private const float RejoinWaitSeconds = 8;
    private const float RejoinInterval = 0.5f;

    private bool _disconnectionTriggered;

    /// <summary>True once after each re-entry has started: reading it clears it.</summary>
    public bool DisconnectionTriggered
    {
        get
        {
            bool triggered = _disconnectionTriggered;
            _disconnectionTriggered = false;
            return triggered;
        }
    }

    private double SecondsAway =>
        (Clock.UtcNow.Ticks - (long.TryParse(LocalStorageRef.AbsoluteTimeOnQuitTicks, out long leftAt) ? leftAt : 0))
        / (double)TimeSpan.TicksPerSecond;

    /// <summary>Goes back to the table of the saved game, unless the player has been away for too long.</summary>
    public IEnumerator TryReenteringSavedGame(bool bypassTimeLimit)
    {
        _roomConnectionType = RoomConnectionType.ReenterSpecific;
        if (!IsIdle || LocalStorageRef.SavedGameData is not { } savedGame)
            yield break;

        // Worked out first: the answer to a refusal deletes what was saved. A game saved under the id of another server has no
        // seat for this one.
        bool isValid = (bypassTimeLimit || CheckValidReenter(savedGame)) && savedGame.FindClient(PlayerInGameID) is not null;
        bool notify = !savedGame.IsSinglePlay && SecondsAway < GameSettingsRef.TimeToNotifyTimeoutOfRestartFullyDisconnectedGame;
        EDisconnectedRoomStatus?.Invoke(isValid);
        if (!isValid)
        {
            if (notify)
            {
                PopupViewRef.ShowDisconnectedAfter2UnplayedTurnsPopup(
                    BasePopupView.DisconnectedAfter2UnplayedTurnsScenario.TryReenteringSavedGame);
            }

            IsInvalidReenter();
            yield break;
        }

        string roomName = LocalStorageRef.SavedRoomName ?? GenerateUniqueRoomName();
        _roomConnectionState = RealtimeRoomConnectionState.Join;
        SetMyClientToCP(savedGame.FindClient(PlayerInGameID)!);
        _disconnectionTriggered = true;
        yield return savedGame.IsSinglePlay ? ReopenOfflineRoom(roomName) : RejoinOnlineRoom(roomName);
    }

    /// <summary>Called when the saved game was found to be too old.</summary>
    protected virtual void IsInvalidReenter()
    {
    }

    private bool CheckValidReenter(BaseGameData savedGame) => SecondsAway < (savedGame.IsSinglePlay
        ? GameSettingsRef.TimeToRestartSinglePlayerGame
        : GameSettingsRef.TimeToRestartFullyDisconnectedGame);

    private IEnumerator ReopenOfflineRoom(string roomName)
    {
        yield return RequestMode(online: false, "TryReenteringSavedGame 1");
        if (Client.Room is { } room)
            JoinedRoomHandler(room);
        else
            Client.CreateRoom(roomName, _roomOptionsForSingle);
    }

    private IEnumerator RejoinOnlineRoom(string roomName)
    {
        yield return RequestMode(online: true, "TryReenteringSavedGame 0");
        if (GiveUpUnlessReady(online: true))
        {
            AbortConnection();
            yield break;
        }

        // The server keeps refusing until it has noticed that the previous connection is dead.
        do
        {
            JoinRoom(roomName);
            yield return Patience.Until(
                () => _roomConnectionState
                    is not (RealtimeRoomConnectionState.Join or RealtimeRoomConnectionState.JoinPendingConfirmation),
                RejoinWaitSeconds);
            if (_roomConnectionState == RealtimeRoomConnectionState.RetryJoin)
                yield return Wait.Seconds(RejoinInterval);
        }
        while (_roomConnectionState == RealtimeRoomConnectionState.RetryJoin);

        if (_roomConnectionState is not (RealtimeRoomConnectionState.None or RealtimeRoomConnectionState.InRoom))
        {
            LeaveRoom("TryReenteringSavedGame");
            AbortConnection();
        }
    }
}
