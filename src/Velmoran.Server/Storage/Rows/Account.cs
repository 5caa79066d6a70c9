namespace Velmoran.Server;

/// <summary>A way to sign in. It points at one player, and several accounts may share one.</summary>
[Index(nameof(BundleId), nameof(Name), IsUnique = true)]
[Index(nameof(SyncCodeDigest), IsUnique = true)]
internal sealed class Account
{
    /// <summary>The auth id.</summary>
    public string Id { get; init; } = Guid.NewGuid().ToString("N");

    public required string BundleId { get; init; }

    /// <summary>The kind of sign-in, a colon, and the name or the provider's id.</summary>
    public required string Name { get; init; }

    public string? PasswordHash { get; init; }

    public string? PlayerId { get; set; }

    /// <summary>The digest of the sync code, once the code has been shown.</summary>
    public string? SyncCodeDigest { get; set; }

    /// <summary>Counts the purges of the account's player, each of which gives the account a new code.</summary>
    public int SyncCodeRound { get; set; }
}
