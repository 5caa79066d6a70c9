using Velmoran.Protocol.Rooms;
using Velmoran.Server.Realtime;

namespace Velmoran.Server.Rooms;

/// <summary>Connects players to the <see cref="RoomService"/>.</summary>
internal sealed class RoomHub(RoomService rooms, ILogger<RoomHub> log) : SessionHub<RoomCredentials, RoomRequest, RoomEvent>(log)
{
    protected override Task<Session<RoomRequest, RoomEvent>?> AdmitAsync(RoomCredentials credentials, Action<string> cutOff) =>
        Task.FromResult<Session<RoomRequest, RoomEvent>?>(rooms.Admit(credentials, cutOff));
}
