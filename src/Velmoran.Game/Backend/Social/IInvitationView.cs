namespace Velmoran.Game.Backend;

/// <summary>The popup that shows one invitation while the invitations are looked up.</summary>
public interface IInvitationView
{
    void SetLoading();

    void SetGameData(PrivateSingleGameData privateGameData, int currentIndex, int gameCount);

    void SetGameData(InvitationalGame invitationalGameData);
}
