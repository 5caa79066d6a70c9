using Velmoran.Protocol;
using Velmoran.Protocol.Realtime;

namespace Velmoran.Online;

/// <summary>
/// Sends short texts to other users by their social id, and receives theirs. It is used from one thread and raises its event
/// inside <see cref="Service"/>. A message to a user who is not connected is lost.
/// </summary>
/// <param name="server">Null in an edition without a server, where it never connects.</param>
/// <param name="tokens">The token of the backend's sign-in, which the server wants of every connection.</param>
public sealed class PrivateMessageClient(ServerLocator? server, AccessTokenSource? tokens = null) : IDisposable
{
    private HubLink<PrivateMessage, PrivateMessage>? _link;
    private string? _socialToken;

    /// <summary>The sender's social id, which the server has verified, and the text.</summary>
    public event Action<string, string>? MessageReceived;

    public bool CanChat => _link?.State == LinkState.Open;

    /// <summary>Connects as the user whom the social network knows by this token, unless it is doing so already.</summary>
    public void Connect(string socialToken)
    {
        if (server is null || (_link is { HasEnded: false } && socialToken == _socialToken))
            return;

        Disconnect();
        _socialToken = socialToken;
        _link = new(server, Hubs.MessagesPath, new ProviderCredential(IdentityProvider.Social, socialToken), tokens);
    }

    /// <summary>Sends what is queued and disconnects.</summary>
    public void Disconnect()
    {
        _link?.Close();
        _link = null;
    }

    public void Send(string targetId, string text) => _link?.Send(new PrivateMessage(targetId, text));

    /// <summary>Delivers what has arrived; call it every frame.</summary>
    public void Service()
    {
        while (_link is not null && _link.TryReceive(out var next))
            MessageReceived?.Invoke(next.Event.UserId, next.Event.Text);
    }

    /// <summary>Waits a moment for what is queued to get out, and closes.</summary>
    public void Dispose()
    {
        _link?.CloseAndWait();
        _link = null;
    }
}
