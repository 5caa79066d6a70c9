using Velmoran.Protocol.Rooms;
using Velmoran.Server.Realtime;

namespace Velmoran.Server.Rooms;

/// <summary>One connection of a signed-in player, under the player id that its token proves.</summary>
internal sealed class Player(
    RoomService service, RoomCredentials credentials, Caller caller, string address, TimeProvider time, Action<string> cutOff)
    : Session<RoomRequest, RoomEvent>(time, cutOff)
{
    public string Id { get; } = RequestCheck.PlayerIdOf(caller);

    public string UserId { get; } = credentials.UserId;

    /// <summary>Who answers for what this connection keeps alive: its account, and the address that it comes from.</summary>
    public Keeper Keeper { get; } = new(caller.AuthId, address);

    public Audience Audience { get; } = new(credentials.Version, caller.BundleId);

    public Room? Room { get; set; }

    public void Tell(RoomEvent news) => Post(news, MessageSize.Of(news));

    protected override double CostOf(RoomRequest request) => MessageSize.CostOf(request);

    protected override void Handle(RoomRequest request) => service.Handle(this, request);

    protected override void Withdraw() => service.Remove(this);

    protected override bool TellRefusal(string reason)
    {
        Tell(new RoomEvent.Refused(reason));
        return true;
    }

    protected override RoomEvent LastWord(string reason) =>
        new RoomEvent.Refused($"The server ends this connection: {reason}.");
}

/// <summary>The account and the address on whose behalf something is kept.</summary>
internal readonly record struct Keeper(string AccountId, string Address);
