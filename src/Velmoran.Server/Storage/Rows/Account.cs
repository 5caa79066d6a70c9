namespace Velmoran.Server;

/// <summary>A way to sign in. It points at one player, and several accounts may share one.</summary>
[Index(nameof(BundleId), nameof(Name), IsUnique = true)]
[Index(nameof(SyncCode), IsUnique = true)]
internal sealed class Account
{
    /// <summary>The auth id.</summary>
    public string Id { get; init; } = Guid.NewGuid().ToString("N");

    public required string BundleId { get; init; }

    /// <summary>The kind of sign-in, a colon, and the name or the provider's id.</summary>
    public required string Name { get; init; }

    public string? PasswordHash { get; init; }

    public string? PlayerId { get; set; }

    public string? SyncCode { get; set; }
}
