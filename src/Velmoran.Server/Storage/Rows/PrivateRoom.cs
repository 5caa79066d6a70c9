namespace Velmoran.Server;

/// <summary>A room to which friends are invited by their social ids.</summary>
internal sealed class PrivateRoom : RegisteredRoom
{
    public string InviterSocialId { get; set; } = "";

    /// <summary>The inviter, and the invitees who have not answered yet.</summary>
    public List<string> SocialIds { get; set; } = [];
}
