namespace Velmoran.Server.Realtime;

/// <summary>
/// What a message that the hub cannot act on becomes, so that its sender hears why. It has no public constructor, so no
/// client can send one: a client that names its method is refused as one whose arguments do not fit.
/// </summary>
internal sealed class UnreadableMessage
{
    internal UnreadableMessage(string reason) => Reason = reason;

    public string Reason { get; }
}
