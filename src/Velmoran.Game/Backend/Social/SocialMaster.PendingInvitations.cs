using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Backend;

// The list of private games that wait for this player.
public sealed partial class SocialMaster
{
    private List<PrivateSingleGameData> _pendingGameInvitations = [];
    private int _lastInvitationCount;

    public event Action<int>? EPrivateGameInviteNotificationCountUpdated;

    /// <summary>The backend has registered the private game that this player created.</summary>
    public event Action? EPrivateGameDataUpdated;

    /// <summary>The badges that count the invitations.</summary>
    public List<NotificationIconView> PrivateGameNotifications { get; } = [];

    public bool HasPendingInvitations => _pendingGameInvitations.Count > 0;

    public void PrivateGameFoundOnServer(PrivateGamesData privateGamesData)
    {
        string ownId = DatabaseMasterRef.Player.FacebookId;
        _pendingGameInvitations = [.. privateGamesData.MyGames.Where(game => game.InviterFBID != ownId)];
        UpdatePrivateGameInviteNotificationCount();
    }

    public void PrivateGameCreated(PrivateSingleGameData? game)
    {
        CurrentInvitation = game;
        if (game is not null)
            EPrivateGameDataUpdated?.Invoke();
    }

    public void UpdatePrivateGameInviteNotificationCount()
    {
        int count = _pendingGameInvitations.Count;
        if (count > _lastInvitationCount)
            SoundMaster.PlaySound(SoundMaster.SoundName.Notification);
        foreach (var badge in PrivateGameNotifications)
            badge.UpdateNotification(count);
        EPrivateGameInviteNotificationCountUpdated?.Invoke(count);

        _lastInvitationCount = count;
        DatabaseMasterRef.SetPrivateGameDBListeners(_pendingGameInvitations);
    }

    public void RemoveRoomFromPendingInvitations(string roomName)
    {
        _pendingGameInvitations.RemoveAll(game => game.RoomName == roomName);
        UpdatePrivateGameInviteNotificationCount();
    }

    /// <summary>Takes this player off a game's invitees; the game goes on for the others.</summary>
    public void DeleteUserFromGameInvitation(string roomName)
    {
        DatabaseMasterRef.PrivateGameInvitationDeclined(roomName, DatabaseMasterRef.Player.DatabaseID);
        RemoveRoomFromPendingInvitations(roomName);
    }

    /// <summary>Withdraws a game's invitation from everybody.</summary>
    public void DeletePrivateGameInvitation(string roomName)
    {
        DatabaseMasterRef.DeleteGameInvitation(roomName, BaseGameData.GamePlayersType.Private);
        NetworkMessageMasterRef.ForgetInvitees(roomName);
        if (PositionOf(roomName) is >= 0 and var position)
            _pendingGameInvitations.RemoveAt(position);
    }

    public PrivateSingleGameData? GetPrivateGameStatusByRoomName(string roomName) =>
        _pendingGameInvitations.Append(CurrentInvitation).FirstOrDefault(game => game?.RoomName == roomName);

    // By room and not by reference: every answer of the backend replaces the records.
    private int PositionOf(string? roomName) => _pendingGameInvitations.FindIndex(game => game.RoomName == roomName);
}
