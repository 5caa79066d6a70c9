namespace Velmoran.Server;

/// <summary>What a token proves: the account, its edition, and the id under which its device sits in rooms.</summary>
internal sealed record Caller(string AuthId, string BundleId, string RoomPlayerId, DateTimeOffset ExpiresAt);
