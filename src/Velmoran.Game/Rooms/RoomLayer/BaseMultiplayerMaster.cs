using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Online;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

/// <summary>
/// The room layer: brings this device into a room, carries the table between the devices in it, and raises the events that drive
/// the host, the participant and the app's flow.
/// </summary>
public abstract partial class BaseMultiplayerMaster : Component, ITableRoom, ICurrentRoom, ITablePresence
{
    public const string PLAYER_NAME_PREFIX = RoomCredentials.PlayerIdPrefix;
    public const string ROOM_NAME_PREFIX = "RO_";
    public const string PLAYER_PLATFORM_KEY = "p";

    private RealtimeRoomConnectionState _roomConnectionState;
    private RoomConnectionType _roomConnectionType;
    private RoomOptions _roomOptionsForNewRooms = new();
    private RoomOptions _roomOptionsForSingle = new();
    private bool _inited;

    public delegate void ClientBasicDel(string id);

    public delegate void ClientDetailedDel(BaseGameClient client);

    public delegate void MoveDel(BaseMovesData moves);

    /// <summary>On every device, first of all, when the room has a new master.</summary>
    public event Action? EMasterSwitched;

    /// <summary>This device is to host: true after a switch, false when it was master on entering the room.</summary>
    public event Action<bool>? EBecameMaster;

    public event Action? EBecameNonMaster;

    /// <summary>Once for every write to the room, from the moment that the table has taken this player in.</summary>
    public event Action? EGameDataChanged;

    /// <summary>A room could not be entered; true when its game had started or the table did not take this player.</summary>
    public event Action<bool>? EUnableToConnectToRoom;

    /// <summary>The server knows no room of the saved game's name any more: that table is gone, and its game with it.</summary>
    public event Action? ESavedTableGone;

    /// <summary>Whether re-entering the saved room goes on.</summary>
    public event Action<bool>? EDisconnectedRoomStatus;

    /// <summary>On the master: the player with this id asks to start.</summary>
    public event Action<string>? EGameStartReceived;

    /// <summary>On the master: the player with this id chose to leave, and whether the game's invitation goes with it.</summary>
    public event Action<string, bool>? EPlayerActivelyDisconnected;

    public event ClientBasicDel? EPlayerWantsToPlayAgainInSameRoom;

    /// <summary>On the master: a player is no longer in the room.</summary>
    public event ClientBasicDel? EPlayerDisconnected;

    /// <summary>A new master asks this device for the table that it holds.</summary>
    public event Action? EYourGameDataIsCorrect;

    public event Action? EBackToFocusTournametEndOfRound;

    public event Action? EFocusDisconnection;

    /// <summary>The saved game is given up: leave the active game, delete the saved one, go to the main menu.</summary>
    public event Action<bool, bool, bool>? EAbortConnection;

    public event Action<List<SocialMaster.FriendStatus>>? EFriendsRecieved;

    public event Action? ELobbyChanged;

    /// <summary>On the master: a player entered the room. Only the id in its record is certain.</summary>
    public event ClientDetailedDel? EPlayerConnected;

    /// <summary>On the master: a move that its sender made for its own seat.</summary>
    public event MoveDel? EMoveMode;

    /// <summary>A chat key, and the id of the player or computer player who truly said it.</summary>
    public event Action<string, string>? EChatMessageReceived;

    /// <summary>How far the way into a room has come.</summary>
    public enum RealtimeRoomConnectionState { None, Join, JoinPendingConfirmation, RetryJoin, Create, InRoom }

    /// <summary>How the current attempt began, which decides what a refusal means and which rooms count as joinable.</summary>
    public enum RoomConnectionType { CreateEmpty, FirstAvalible, JoinSpecific, ReenterSpecific, SinglePlayer }

    /// <summary>The local player's id at every table.</summary>
    public static string PlayerInGameID => PLAYER_NAME_PREFIX + BaseLocalStorage.UniqueIdentifier;

    public BaseLocalStorage LocalStorageRef { get; set; } = null!;

    public BaseGameSettings GameSettingsRef { get; set; } = null!;

    public ISocialIdentity? FacebookMasterRef { get; set; }

    public ConnectivityMaster ConnectivityMasterRef { get; set; } = null!;

    public IPopups PopupViewRef { get; set; } = null!;

    public RealtimeRoomConnectionState RoomConnectionState => _roomConnectionState;

    /// <summary>Whether this device is in a room and is its master.</summary>
    public bool IsMaster => Client.IsMaster;

    string ITableRoom.PlayerInGameID => PlayerInGameID;

    private RoomClient Client => ConnectivityMasterRef.Client;

    public void Init()
    {
        _focusStateInternal = true;
        Subscribe(Client);
        ConnectivityMasterRef.Init();
        _roomConnectionState = RealtimeRoomConnectionState.None;

        float holdSeconds = GameSettingsRef.TimeToRestartFullyDisconnectedGame;
        _roomOptionsForNewRooms = new RoomOptions
        {
            MaxPlayers = (byte)GameSettingsRef.AvailableSeats,
            EmptyRoomMilliseconds = float.IsPositiveInfinity(holdSeconds) ? 0 : (int)holdSeconds * 1000,
            LobbyKeys = ["s", "v", "t", "pt", "d", "rpi", "num", "ml", "cl"],
        };
        _roomOptionsForSingle = new RoomOptions { IsVisible = false, MaxPlayers = 1 };
        _inited = true;
    }

    private void Subscribe(RoomClient client)
    {
        client.Connected += ConnectedHandler;
        client.Joined += JoinedRoomHandler;
        client.EntryRefused += EntryRefusedHandler;
        client.LeftRoom += LeftRoomHandler;
        client.MasterSwitched += MasterSwitchedHandler;
        client.PlayerEntered += PlayerEnteredHandler;
        client.PlayerLeft += PlayerLeftHandler;
        client.RoomPropertiesChanged += RoomPropertiesChangedHandler;
        client.Called += CalledHandler;
        client.RoomListUpdated += RoomListUpdatedHandler;
        client.FriendsUpdated += friends => _friends = friends;
    }
}
