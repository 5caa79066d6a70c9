/*
 * Turns a confirmed social credential into a session of the exchange and refuses overlong texts, a
 * check on which the exchange relies when it posts them.
 */
using Microsoft.AspNetCore.SignalR;
using Velmoran.Protocol.Realtime;
using Velmoran.Server.Realtime;

namespace Velmoran.Server.Messages;

/// <summary>Admits signed-in users to the private messages under the id that the social network confirms.</summary>
internal sealed class MessageHub(MessageExchange exchange, ISocialVerifier verifier, TimeProvider time, ILogger<MessageHub> log)
    : SessionHub<ProviderCredential, PrivateMessage, PrivateMessage>(time, log)
{
    /// <summary>
    /// The provider is compared first, so a credential of another provider is refused without
    /// asking the verifier; a null from the verifier ends in the same refusal.
    /// </summary>
    protected override async Task<Session<PrivateMessage, PrivateMessage>> AdmitAsync(
        ProviderCredential credentials, Caller caller, string address, Action<string> cutOff) =>
        credentials.Provider == IdentityProvider.Social && await verifier.VerifyAsync(credentials) is { } socialId
            ? exchange.Admit(socialId, cutOff)
            : throw new HubException("The social network does not confirm that credential.");

    /// <summary>
    /// Length counts UTF-16 units, so many an emoji takes two; a text of exactly MaxLength passes.
    /// </summary>
    protected override string? Objection(PrivateMessage request) => request.Text.Length > PrivateMessage.MaxLength
        ? $"A message holds at most {PrivateMessage.MaxLength} characters."
        : null;
}
