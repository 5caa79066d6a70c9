namespace Velmoran.Server;

/// <summary>A purchase as the game reported it, kept for the operator.</summary>
[Index(nameof(PlayerId), nameof(ReceivedAt))]
internal sealed class ShopEvent
{
    public long Id { get; init; }

    public required string PlayerId { get; init; }

    public required string Store { get; init; }

    public required string Json { get; init; }

    public DateTime ReceivedAt { get; init; }
}
