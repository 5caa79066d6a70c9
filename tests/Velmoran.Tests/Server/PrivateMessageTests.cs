/*
 * Runs four private message clients against one test server and checks who hears what. The clients
 * write whatever they receive into one shared list, and the test pumps them by hand through
 * Service until a condition holds. One message is meant to arrive; the others are sent too early,
 * to nobody, or too long.
 */
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Realtime;

namespace Velmoran.Tests.Server;

public sealed class PrivateMessageTests
{
    [Fact]
    public void AMessageReachesOnlyItsRecipientUnderTheSendersVerifiedId()
    {
        using var server = new TestServer();
        List<string> heard = [];
        string[] tokens = ["ann", "bob", "cat", "forged-ann"];
        var accounts = tokens.Select(_ => new DeviceAccount(server.Locator, DeviceIdentity.CreateRandom())).ToList();
        var clients = tokens.Select((token, i) => (token, i)).ToDictionary(each => each.token, each =>
        {
            var token = each.token;
            var client = new PrivateMessageClient(server.Locator, accounts[each.i].TokenAsync);
            client.MessageReceived += (sender, text) => heard.Add($"{sender} to {token}: {text}");
            client.Connect(token);
            return client;
        });
        // Services the four clients before each look at the condition, and fails the test if it
        // does not hold within a minute.
        void ServiceUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Array.ForEach(tokens, token => clients[token].Service());
                return condition();
            },
            TimeSpan.FromSeconds(60)));

        clients["forged-ann"].Send("bob", "trust me");
        ServiceUntil(() => tokens[..3].All(token => clients[token].CanChat));
        // The good message goes last, so one that wrongly got through before it would show up in
        // the list too. Disconnecting straight after the send must not lose it.
        clients["ann"].Send("nobody", "lost");
        clients["ann"].Send("bob", new string('x', PrivateMessage.MaxLength + 1));
        clients["ann"].Send("bob", "PrivateGameInvite,Ann");
        clients["ann"].Disconnect();
        ServiceUntil(() => heard.Count > 0);

        Assert.Equal(["ann to bob: PrivateGameInvite,Ann"], heard);
        Assert.False(clients["forged-ann"].CanChat);
        Array.ForEach(tokens, token => clients[token].Dispose());
        accounts.ForEach(account => account.Dispose());
    }
}
