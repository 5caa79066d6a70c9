namespace Velmoran.Engine;

/// <summary>What a web request may cost, and where it may go.</summary>
public sealed record WebLimits
{
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public int MaxBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Asked, on a background thread, for the first address and for every redirect.</summary>
    public Func<Uri, bool>? Allows { get; init; }
}
