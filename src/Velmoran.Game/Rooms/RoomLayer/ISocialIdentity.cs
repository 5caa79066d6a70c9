namespace Velmoran.Game.Rooms.InfrMultiplayer;

/// <summary>The player's identity on the social network. With one, the app wants to be online even outside a game.</summary>
public interface ISocialIdentity
{
    /// <summary>Null or empty while the player is not signed in.</summary>
    string? UserID { get; }
}
