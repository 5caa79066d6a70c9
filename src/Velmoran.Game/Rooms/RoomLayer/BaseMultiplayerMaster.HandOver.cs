using Velmoran.Game.Model;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private const float AnswerWaitSeconds = 5;
    private const float SilentMasterSeconds = 3;
    private const string BrowserPlatform = "Browser";

    private static readonly IReadOnlyList<string> NoGameData = ["%", "%"];

    private string? _askedPlayerID;
    private PropertyTable? _handedOver;

    /// <summary>A new master is waiting for the table of the player whose turn runs. Moves are dropped meanwhile.</summary>
    public bool isSwitchingMasters => _askedPlayerID is not null;

    /// <summary>Passes the master's role, if this device has it, to the next player.</summary>
    public void SetAnotherPlayerAsMaster()
    {
        if (IsMaster && Client.Room is { Members.Count: > 1 } room)
            Client.SetMaster(room.NextAfterLocal.PlayerId);
    }

    /// <summary>Tells the table that the local player is leaving for good.</summary>
    public void ActivelyLeaveGame()
    {
        var client = GetMyClientFromCP();
        client.IsPendingToLeave = true;
        SetMyClientToCP(client);

        // The next master finds the mark when it takes over.
        if (IsMaster && OtherPlayerIDs.FirstOrDefault() is { } successor)
        {
            Client.SetMaster(successor);
            return;
        }

        bool deletePrivateGame = IsMaster && GetRoomGameData() is { IsByInvitation: true };
        Client.Call(CallTarget.Master, RemoteCalls.PlayerActivelyLeft, PlayerInGameID, deletePrivateGame.ToString());
    }

    /// <summary>Whether a table that was handed over is a later moment of the room's game, and not some other game.</summary>
    private static bool Continues(BaseGameData answer, BaseGameData table)
    {
        static object Terms(BaseGameData game) =>
            (game.PlayersType, game.GameValueIndex, game.RulesPresetIndex, game.TurnTimeIndex, game.State);

        static IEnumerable<object> Seating(BaseGameData game) =>
            game.Clients.Select(client => (object)(client.ID, client.Seat, client.ActivityState));

        return Terms(answer).Equals(Terms(table))
            && Seating(answer).SequenceEqual(Seating(table))
            && answer.CurrentSeatClient is not null;
    }

    private static bool IsPendingToLeave(RoomMember member) => member.Properties.GetValueOrDefault("pl") == bool.TrueString;

    private void MasterSwitchedHandler()
    {
        CancelHandOver();
        EMasterSwitched?.Invoke();
        if (!IsMaster)
            EBecameNonMaster?.Invoke();
        else if (GetRoomGameData() is { IsTurnRunning: true, CurrentSeatClient: { } onTurn }
            && onTurn.ActivityState == BaseGameClient.ClientState.ActiveHuman)
            AskForGameData(onTurn.ID);
        else
            ApplyGameDataFromClient(null);
    }

    /// <summary>The player on turn may have made moves that the old master never published.</summary>
    private void AskForGameData(string onTurnID)
    {
        _askedPlayerID = Client.Room?.Find(onTurnID) is { } onTurn && !IsPendingToLeave(onTurn) ? onTurnID : PlayerInGameID;
        CallAfter(AnswerWaitSeconds, FailsafeBecomeMaster);
        Client.Call(CallTarget.All, RemoteCalls.YourGameDataIsCorrect, _askedPlayerID);
    }

    /// <summary>Takes over with the asked player's answer, or with null when nobody had to be asked.</summary>
    private void ApplyGameDataFromClient(IReadOnlyList<string>? gameDataStr)
    {
        CancelHandOver();
        if (gameDataStr is not null && gameDataStr.SequenceEqual(NoGameData))
        {
            EBecameMaster?.Invoke(true);
            return;
        }

        if (gameDataStr is not null && ReadAnswer(gameDataStr) is { } answer)
            TakeOverWith(answer);
        else
            EBecameMaster?.Invoke(true);

        if (Members.LastOrDefault(IsPendingToLeave) is { } leaver)
            EPlayerActivelyDisconnected?.Invoke(leaver.PlayerId, false);
    }

    private BaseGameData? ReadAnswer(IReadOnlyList<string> gameDataStr)
    {
        var answer = Factory.CreateGameData();
        if (answer.DeserializeFromStr(gameDataStr))
        {
            answer.FinalizeAction();
            if (GetRoomGameData() is { } table && Continues(answer, table))
                return answer;
        }

        Log.Warning("The table that was handed over is not this room's. The game goes on from the room's own.");
        return null;
    }

    private void TakeOverWith(BaseGameData answer)
    {
        UpdateGameDataInRoom(answer);

        // Until that write is echoed the room shows the old table, which the host would publish over the answer.
        _handedOver = _lastRoomPropsInQueue;
        try
        {
            EBecameMaster?.Invoke(true);
        }
        finally
        {
            _handedOver = null;
        }
    }

    private void FailsafeBecomeMaster()
    {
        CancelHandOver();
        EBecameMaster?.Invoke(true);
    }

    private void FailsafeSetMasterToLocalPlayer() => Client.SetMaster(PlayerInGameID);

    /// <summary>A fail-safe that outlived its room or its master would start a second host.</summary>
    private void CancelHandOver()
    {
        _askedPlayerID = null;
        CancelCall(nameof(FailsafeBecomeMaster));
        CancelCall(nameof(FailsafeSetMasterToLocalPlayer));
    }

    /// <summary>A browser slows down a page that is out of sight, so any other platform makes a better host.</summary>
    private void HandOverFromBrowser(RoomMember newcomer)
    {
        if (RoomProperties.GetValueOrDefault("pt") != nameof(BaseGameData.GamePlayersType.Private)
            && Client.PlayerProperties.GetValueOrDefault(PLAYER_PLATFORM_KEY) == BrowserPlatform
            && newcomer.Properties.GetValueOrDefault(PLAYER_PLATFORM_KEY) is not (null or BrowserPlatform))
        {
            Client.SetMaster(newcomer.PlayerId);
        }
    }
}
