namespace Velmoran.Server;

/// <summary>What a player wrote on the contact or the feedback page, kept for the operator.</summary>
internal sealed class SupportMessage
{
    public long Id { get; init; }

    public required string Text { get; init; }

    public required string ReplyTo { get; init; }

    /// <summary>What the game told of itself and the player.</summary>
    public required string Details { get; init; }

    public DateTime ReceivedAt { get; init; }
}
