/*
 * Registers the components for connectivity, multiplayer and chat, and hands the connectivity one
 * its server and backend client only if the edition has a server.
 */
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
            BackendClientRef = settings.HasServer ? backend.BackendClientRef : null,
        });
        Service(new VelmMultiplayerMaster());
        Service(new VelmMasterClient());
        Service(new VelmSlaveClient());
        Service(new VelmChatMaster());
    }
}
