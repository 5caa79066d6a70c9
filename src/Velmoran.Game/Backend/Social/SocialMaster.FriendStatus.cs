namespace Velmoran.Game.Backend;

public partial class SocialMaster
{
    /// <summary>A friend as the invitation screens list them.</summary>
    public sealed class FriendStatus
    {
        public string? Name { get; set; }

        /// <summary>The friend's social id, which is also their user id on the room server.</summary>
        public string? ID { get; set; }

        public FriendsOnlineStatus Status { get; set; }
    }
}
