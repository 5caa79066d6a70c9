using Velmoran.Game.Rooms;
using Velmoran.Game.Rooms.InfrMultiplayer;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddRooms()
    {
        Service(new ConnectivityMaster
        {
            ServerLocatorRef = settings.HasServer ? options.Server : null,
            BackendClientRef = backend.BackendClientRef,
        });
        Service(new VelmMultiplayerMaster());
        Service(new VelmMasterClient());
        Service(new VelmSlaveClient());
        Service(new VelmChatMaster());
    }
}
