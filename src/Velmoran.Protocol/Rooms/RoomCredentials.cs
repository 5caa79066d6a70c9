namespace Velmoran.Protocol.Rooms;

/// <summary>
/// Who connects to the room server. The connection carries the backend's token, which proves the account and the player id;
/// these say what the client means to be seen as.
/// </summary>
/// <param name="UserId">The name under which friends ask for this player's status: the player id, or a confirmed social id.</param>
/// <param name="Version">Players of different versions never share a room.</param>
/// <param name="Edition">Nor do players of different editions.</param>
/// <param name="PlayerId">The public id that other players see; the token's.</param>
public sealed record RoomCredentials(string UserId, string Version, string Edition, string PlayerId)
{
    public const string PlayerIdPrefix = "PL_";

    public override string ToString() => $"{PlayerId} ({Edition} {Version})";
}
