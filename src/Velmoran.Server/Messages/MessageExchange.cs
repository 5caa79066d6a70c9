using Velmoran.Protocol.Realtime;
using Velmoran.Server.Realtime;

namespace Velmoran.Server.Messages;

/// <summary>Passes a private message to every connected device of its recipient. Nothing is stored.</summary>
internal sealed class MessageExchange(TimeProvider time)
{
    private const double MessageCost = 5;
    private const int EnvelopeSize = 256;

    private readonly Lock _lock = new();
    private readonly SessionsByUser<User> _users = new();

    public Session<PrivateMessage, PrivateMessage> Admit(string socialId, Action<string> cutOff)
    {
        var user = new User(this, socialId, time, cutOff);
        lock (_lock)
            _users.Add(socialId, user);
        return user;
    }

    private sealed class User(MessageExchange exchange, string socialId, TimeProvider time, Action<string> cutOff)
        : Session<PrivateMessage, PrivateMessage>(time, cutOff)
    {
        protected override double CostOf(PrivateMessage request) => MessageCost;

        // The hub has refused a text over the length of a message.
        protected override void Handle(PrivateMessage request)
        {
            lock (exchange._lock)
            {
                foreach (var device in exchange._users.Of(request.UserId))
                    device.Post(request with { UserId = socialId }, EnvelopeSize + request.Text.Length);
            }
        }

        // A message carries no refusal, and the cut off client learns only that its connection ended.
        protected override PrivateMessage? LastWord(string reason) => null;

        protected override void Withdraw()
        {
            lock (exchange._lock)
                exchange._users.Remove(socialId, this);
        }
    }
}
