/*
 * Connects the player's invitations to the services they depend on. Init subscribes the handlers
 * to the events of the database, the room server and the social network, and from then on those
 * events drive the pending invitations, the search by room code and the friends' list. The
 * references must be assigned before Init runs. Init should run once per instance, as a second
 * call would subscribe each handler again and handle every event twice.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Rooms.InfrMultiplayer;

namespace Velmoran.Game.Backend;

/// <summary>Keeps the player's invitations, finds games by their room code, and gathers the friends who can be invited.</summary>
public sealed partial class SocialMaster : Component, ITableInvitations
{
    /// <summary>Asks to join the room that a set-up names.</summary>
    public delegate void DJoinRoom(BasePreGameData preGameData, int seatNum, string inviterFBID);

    public event DJoinRoom? EJoinRoom;

    /// <summary>
    /// Declared non-null but really null until assigned from outside; using one before that throws.
    /// The two views further down may stay null, which is why they are called with a null check.
    /// </summary>
    public BaseGameSettings BaseGameSettingsRef { get; set; } = null!;
    public FacebookMaster FacebookMasterRef { get; set; } = null!;
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public BaseMultiplayerMaster MultiplayerMasterRef { get; set; } = null!;
    public NetworkMessageMaster NetworkMessageMasterRef { get; set; } = null!;
    public BasePopupView PopupsRef { get; set; } = null!;

    /// <summary>Absent, like the friend chooser, in an edition that has no games by invitation.</summary>
    public IInvitationView? PendingPrivateGamesPopupViewRef { get; set; }

    public IFriendChooser? PrivateGameInviteFriendsViewRef { get; set; }

    public void Init()
    {
        // The two kinds of game are switched on separately. Where one is not allowed, its handlers
        // are never subscribed here, so the events of the backend do not reach them.
        if (BaseGameSettingsRef.AllowPrivateGame)
        {
            DatabaseMasterRef.EPrivateGameFound += PrivateGameFoundOnServer;
            DatabaseMasterRef.EPrivateGameCreated += PrivateGameCreated;
            DatabaseMasterRef.EPlayerRemovedFromPrivateRoom += RemoveRoomFromPendingInvitations;
            MultiplayerMasterRef.EFriendsRecieved += OnlineFriendsRecieved;
            FacebookMasterRef.EGameFriendsListReceived += FriendsListReceived;
            FacebookMasterRef.EConnectionComplete += FacebookConnected;
        }

        if (BaseGameSettingsRef.AllowInvitationalGame)
        {
            DatabaseMasterRef.EInvitationalGameFound += InvitationalGameFound;
            DatabaseMasterRef.EInvitationalGameLookupFailed += InvitationalGameLookupFailed;
            DatabaseMasterRef.EInvitationalGameCreated += InvitationalGameCreated;
        }

        ClearCurrentInvitationalGame();
    }

    /// <summary>
    /// Fills in what is common to joining an existing room. The caller adds what its kind of game
    /// needs besides, as InvitationalGameAccepted does with the JoinKey.
    /// </summary>
    private static BasePreGameData JoinRecord(
        BaseGameData.GamePlayersType playersType, string roomName, int gameValueIndex, int turnTimeIndex)
    {
        var record = BaseGlobalClassFactory.Instance.CreatePreGameData();
        record.PreGameDataType = BasePreGameData.PreGameDataTypes.CustomGame;
        record.PlayersType = playersType;
        record.Name = roomName;
        record.GameValueIndex = gameValueIndex;
        record.TurnTimeIndex = turnTimeIndex;
        return record;
    }
}
