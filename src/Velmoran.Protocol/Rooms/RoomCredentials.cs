namespace Velmoran.Protocol.Rooms;

/// <summary>Who connects to the room server.</summary>
/// <param name="UserId">The name under which friends ask for this player's status.</param>
/// <param name="Version">Players of different versions never share a room.</param>
/// <param name="Edition">Nor do players of different editions.</param>
/// <param name="PlayerId">The public id that other players see.</param>
/// <param name="DeviceIdentifier">The secret that the player id is a digest of, and so its proof.</param>
public sealed record RoomCredentials(string UserId, string Version, string Edition, string PlayerId, string DeviceIdentifier)
{
    public const string PlayerIdPrefix = "PL_";

    /// <summary>Leaves out the proof, so that it cannot end up in a log.</summary>
    public override string ToString() => $"{PlayerId} ({Edition} {Version})";
}
