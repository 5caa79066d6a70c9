namespace Velmoran.Protocol.Realtime;

/// <summary>A line of text between two users.</summary>
/// <param name="UserId">A social id: the recipient's on the way to the server, the verified sender's on the way from it.</param>
/// <param name="Text">What is said.</param>
public sealed record PrivateMessage(string UserId, string Text)
{
    public const int MaxLength = 1024;
}
