using Velmoran.Protocol.Rooms;
using Velmoran.Server.Realtime;

namespace Velmoran.Server.Rooms;

/// <summary>One connection of a player whose id has been proven.</summary>
internal sealed class Player(RoomService service, RoomCredentials credentials, TimeProvider time, Action<string> cutOff)
    : Session<RoomRequest, RoomEvent>(time, cutOff)
{
    public string Id { get; } = credentials.PlayerId;

    public string UserId { get; } = credentials.UserId;

    public Audience Audience { get; } = new(credentials.Version, credentials.Edition);

    public Room? Room { get; set; }

    public void Tell(RoomEvent news) => Post(news, MessageSize.Of(news));

    protected override double CostOf(RoomRequest request) => MessageSize.CostOf(request);

    protected override void Handle(RoomRequest request) => service.Handle(this, request);

    protected override void Withdraw() => service.Remove(this);
}
