using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Online;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private const float ModeWaitSeconds = 6;

    private bool IsIdle => _roomConnectionState == RealtimeRoomConnectionState.None;

    public static string GenerateUniqueRoomName() =>
        ROOM_NAME_PREFIX + BaseLocalStorage.UniqueIdentifier + Rng.Range(0, int.MaxValue);

    /// <summary>Creates a room of that name, with this device as its master.</summary>
    /// <param name="player">The local player.</param>
    /// <param name="preGameData">The game's set-up, which becomes the room's first properties.</param>
    /// <param name="roomName">A name that no other room has.</param>
    /// <param name="clientInitNeeded">False when the player's record has been published already.</param>
    public IEnumerator CreateEmptyGame(PlayerData player, BasePreGameData preGameData, string roomName, bool clientInitNeeded)
    {
        _roomConnectionType = RoomConnectionType.CreateEmpty;
        bool online = IsOnline(preGameData);
        yield return RequestMode(online, online ? "CreateEmptyGame 1" : "CreateEmptyGame 0");
        if (GiveUpUnlessReady(online) || !IsIdle)
            yield break;

        preGameData.State = BaseGameData.GameState.WaitingForPlayer;
        if (clientInitNeeded)
            PublishPlayer(player, 0, preGameData);
        CreateRoom(roomName, _roomOptionsForNewRooms, preGameData);
    }

    /// <summary>Opens a table for this player and the computer, in a room on the device.</summary>
    public IEnumerator StartSinglePlayerGame(PlayerData player, BasePreGameData preGameData)
    {
        _roomConnectionType = RoomConnectionType.SinglePlayer;
        if (!IsIdle)
            yield break;

        yield return ConnectivityMasterRef.RequestOnlineState(online: false, "StartSinglePlayerGame", ModeWaitSeconds);
        if (GiveUpUnlessReady(online: false))
            yield break;

        PublishPlayer(player, 0, preGameData);
        CreateRoom(GenerateUniqueRoomName(), _roomOptionsForSingle, preGameData);
    }

    /// <summary>Joins the room that the set-up names.</summary>
    public IEnumerator JoinGame(BasePreGameData preGameData, int seatNum, PlayerData player)
    {
        _roomConnectionType = RoomConnectionType.JoinSpecific;
        if (!IsIdle)
            yield break;

        yield return KeepAskingUntilOnline(IsOnline(preGameData), "JoinGame");
        if (GiveUpUnlessReady(online: true))
            yield break;

        PublishPlayer(player, seatNum, preGameData);
        JoinRoom(preGameData.Name, preGameData.JoinKey);
    }

    public void LeaveRoom(string whereFrom)
    {
        _roomConnectionState = RealtimeRoomConnectionState.None;
        _lastRoomPropsInQueue = null;
        StepOutOfRoom();
        StartRoutine(SetConnectivityByFacebookAndGameState("LeaveRoom " + whereFrom));
    }

    /// <summary>Whether the app wants to be online outside a game.</summary>
    public bool ConnectivityStateNeededByFacebookAndGameState() => !string.IsNullOrEmpty(FacebookMasterRef?.UserID);

    /// <summary>Asks for the mode that the app wants outside a game.</summary>
    /// <param name="whereFrom">A label for the log, which names only what this build has: a social sign-in may not exist.</param>
    public IEnumerator SetConnectivityByFacebookAndGameState(string whereFrom)
    {
        if (ConnectivityStateNeededByFacebookAndGameState())
        {
            yield return null;
            yield return ConnectivityMasterRef.RequestOnlineState(online: true, "the menu with friends, after " + whereFrom, 0);
        }
        else
        {
            yield return ConnectivityMasterRef.RequestOnlineState(online: false, "the menu, after " + whereFrom, 0);
        }
    }

    private static bool IsForFriends(BaseGameData.GamePlayersType playersType) =>
        playersType is BaseGameData.GamePlayersType.Private or BaseGameData.GamePlayersType.Invitational;

    private static bool IsOnline(BasePreGameData preGameData) => preGameData.PlayersType != BaseGameData.GamePlayersType.Single;

    /// <param name="title">Where the refusal arrived.</param>
    /// <param name="refusal">The refusal.</param>
    /// <param name="isRoutine">Whether it is the game's way, no fault, as for a search that finds no table and makes one.</param>
    private static void ShowDebugErrMSg(string title, RoomEvent.EntryRefused refusal, bool isRoutine = false) =>
        DebugAndTest.AddMessage(
            $"BaseMultiplayerMaster - error in {title}: code: {(int)refusal.Error} msg: {refusal.Message}",
            DebugAndTest.MessageType.Red,
            isRoutine ? LogLevel.Info : null);

    private IEnumerator RequestMode(bool online, string whereFrom) =>
        ConnectivityMasterRef.RequestOnlineState(online, whereFrom, GameSettingsRef.RealtimeConnectionTimeout);

    private IEnumerator KeepAskingUntilOnline(bool online, string whereFrom)
    {
        float start = Clock.Time;
        while (!ConnectivityMasterRef.IsReadyForOnlineOperations && Clock.Time - start <= ModeWaitSeconds)
        {
            yield return ConnectivityMasterRef.RequestOnlineState(online, whereFrom, 0);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>True when the mode was not reached. The attempt is over, and the flow's fail-safe leads to the menu.</summary>
    private bool GiveUpUnlessReady(bool online)
    {
        if (ConnectivityMasterRef.IsReadyFor(online))
            return false;

        ResetAttempt();
        return true;
    }

    private void ResetAttempt()
    {
        _roomConnectionState = RealtimeRoomConnectionState.None;
        _roomConnectionType = RoomConnectionType.CreateEmpty;
    }

    private void CreateRoom(string name, RoomOptions options, BasePreGameData preGameData)
    {
        _roomConnectionState = RealtimeRoomConnectionState.Create;
        // A table for friends is listed to nobody, an invitational one opens only to its code, a private one only to its guests.
        Client.CreateRoom(name, options with
        {
            Properties = CPDictToTable(PreGameDataToDict(preGameData)),
            IsVisible = options.IsVisible && !IsForFriends(preGameData.PlayersType),
            JoinKey = preGameData.JoinKey,
            AdmittedUsers = preGameData.PlayersType == BaseGameData.GamePlayersType.Private ? [.. preGameData.Invitees] : null,
        });
    }

    private void JoinRoom(string? name, string? key = null)
    {
        _roomConnectionState = RealtimeRoomConnectionState.Join;
        Client.JoinRoom(name ?? "", key);
    }

    /// <summary>A confirmation left running would refuse a room that is gone, and with it whatever attempt comes next.</summary>
    private void StepOutOfRoom()
    {
        StopRoutine(_propsChangedCRPointer);
        Client.LeaveRoom();
    }

    private void JoinedRoomHandler(JoinedRoom room)
    {
        _lastRoomPropsInQueue = null;
        if (IsIdle)
        {
            LeaveRoom("JoinedRoomHandler, state none");
            return;
        }

        // An emptied room lingers for a while. A guest who came too late would be its host, with a code that is dead.
        if (IsMaster && _roomConnectionType == RoomConnectionType.JoinSpecific && GetRoomGameData() is { Clients.Count: 0 })
        {
            RefuseConnection(gameAlreadyStarted: true);
            return;
        }

        LocalStorageRef.SavedRoomName = room.Name;
        if (IsMaster)
        {
            _roomConnectionState = RealtimeRoomConnectionState.InRoom;
            CancelHandOver();
            EBecameMaster?.Invoke(false);
            return;
        }

        CallAfter(SilentMasterSeconds, FailsafeSetMasterToLocalPlayer);
        if (_roomConnectionState == RealtimeRoomConnectionState.Join)
            _roomConnectionState = RealtimeRoomConnectionState.JoinPendingConfirmation;
    }

    private void LeftRoomHandler()
    {
        _roomConnectionState = RealtimeRoomConnectionState.None;
        CancelHandOver();
    }

    private void EntryRefusedHandler(RoomEvent.EntryRefused refusal)
    {
        switch (refusal.Entry)
        {
            case RoomEntry.Join:
                OnRealtimeJoinRoomFailed(refusal);
                break;
            case RoomEntry.JoinRandom:
                AskForRetry();
                ShowDebugErrMSg("OnRealtimeRandomJoinFailed", refusal, isRoutine: refusal.Error == RoomError.NoMatch);
                break;
            case RoomEntry.Create:
                RefuseConnection(gameAlreadyStarted: false);
                ShowDebugErrMSg("OnRealtimeCreateRoomFailed", refusal);
                break;
        }
    }

    private void OnRealtimeJoinRoomFailed(RoomEvent.EntryRefused refusal)
    {
        // A saved table that ended while the player was away is told to them, and its stake given back.
        bool isLostTable = refusal.Error == RoomError.NoSuchRoom && _roomConnectionType == RoomConnectionType.ReenterSpecific;
        ShowDebugErrMSg(nameof(OnRealtimeJoinRoomFailed), refusal, isRoutine: isLostTable);
        Log.Info($"{nameof(OnRealtimeJoinRoomFailed)}: {(int)refusal.Error}, message: {refusal.Message}");

        if (isLostTable)
            ESavedTableGone?.Invoke();

        // Whoever follows an invitation to a table that is full or gone must be told, not just put back in the menu.
        if (refusal.Error != RoomError.StillActiveMember)
            RefuseConnection(gameAlreadyStarted: _roomConnectionType == RoomConnectionType.JoinSpecific);
        else if (Client.Room is { } room)
            JoinedRoomHandler(room);
        else
            AskForRetry();
    }

    /// <summary>Nobody would retry an attempt that was called off, and the state would block every later game.</summary>
    private void AskForRetry()
    {
        if (!IsIdle)
            _roomConnectionState = RealtimeRoomConnectionState.RetryJoin;
    }

    private void RefuseConnection(bool gameAlreadyStarted)
    {
        if (_roomConnectionType == RoomConnectionType.FirstAvalible)
        {
            LeaveForNextTry();
        }
        else if (!gameAlreadyStarted)
        {
            LeaveRoom("RefuseConnection 2");
            EUnableToConnectToRoom?.Invoke(false);
        }
        else if (_roomConnectionType is RoomConnectionType.JoinSpecific or RoomConnectionType.ReenterSpecific)
        {
            LeaveRoom("RefuseConnection 1");
            EUnableToConnectToRoom?.Invoke(true);
        }
    }
}
