using Velmoran.Protocol.Realtime;
using Velmoran.Server.Realtime;

namespace Velmoran.Server.Messages;

/// <summary>Admits users to the private messages under the id that the social network confirms.</summary>
internal sealed class MessageHub(MessageExchange exchange, ISocialVerifier verifier, ILogger<MessageHub> log)
    : SessionHub<ProviderCredential, PrivateMessage, PrivateMessage>(log)
{
    protected override async Task<Session<PrivateMessage, PrivateMessage>?> AdmitAsync(
        ProviderCredential credentials, Action<string> cutOff) =>
        credentials.Provider == IdentityProvider.Social && await verifier.VerifyAsync(credentials) is { } socialId
            ? exchange.Admit(socialId, cutOff)
            : null;
}
