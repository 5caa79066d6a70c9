namespace Velmoran.Game.Rooms;

/// <summary>Withdraws the invitations to a table that can no longer be joined.</summary>
public interface ITableInvitations
{
    void DeletePrivateGameInvitation(string roomName);

    void DeleteInvitationalGameInvitation(string roomName);
}
