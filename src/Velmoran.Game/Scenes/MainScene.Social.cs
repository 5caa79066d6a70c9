using Velmoran.Game.Backend;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    partial void AddSocial()
    {
        Service(new NetworkMessageMaster());
        Service(new SocialMaster());
    }
}
