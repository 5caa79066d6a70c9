namespace Velmoran.Game.Backend;

/// <summary>The list from which the player picks the friends to invite, as the gathering of friends fills it.</summary>
public interface IFriendChooser
{
    /// <summary>Whether the list is on screen, so that the player is waiting for it.</summary>
    bool IsRunning { get; }

    void SetLoading();

    void SetFailed();

    void Fill(List<SocialMaster.FriendStatus> friends, bool doSelectAll);

    List<string> GetSelectedFriends();
}
