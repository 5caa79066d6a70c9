namespace Velmoran.Game.Rooms.InfrMultiplayer;

/// <summary>The channel for invitations between users, which goes online and offline together with the rooms.</summary>
public interface IPrivateMessaging
{
    void Init();

    void Connect();

    void Disconnect();
}
