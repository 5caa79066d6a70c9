namespace Velmoran.Game.Backend;

public partial class SocialMaster
{
    /// <summary>Where a friend is, as far as the room service knows.</summary>
    public enum FriendsOnlineStatus
    {
        Offline = 0,
        InRoom = 1,
        InLobby = 2,
    }
}
