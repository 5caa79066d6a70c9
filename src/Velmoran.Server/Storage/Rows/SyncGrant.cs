namespace Velmoran.Server;

/// <summary>For a while, lets an account redirect another whose sync code it has shown.</summary>
[PrimaryKey(nameof(HolderId), nameof(AccountId))]
internal sealed class SyncGrant
{
    public required string HolderId { get; init; }

    public required string AccountId { get; init; }

    public DateTime ExpiresAt { get; set; }
}
