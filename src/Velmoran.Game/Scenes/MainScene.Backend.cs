/*
 * Registers the main scene's backend, login, statistics and currency services around the backend
 * layer that the boot scene built.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Economy;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddBackend()
    {
        // Handed in, not created here: it sits on its own node beside the scene and outlives it.
        Offer(backend);
        Service(options.SocialIdentity ?? new FacebookMaster());
        Service(options.AppleIdentity ?? new AppleAuthMaster());
        Service(new PlatformConnectivityMaster());
        Service(new AsyncFlowController());
        Service(new VelmBackendManager());
        Service(new LoginMaster());
        Service(new XPToLevelConverter());
        Service(new DatabaseMaster());
        Service(new BaseGameStatsManager());
        Service(new EmergencyMessageMaster());
        Service(new CurrencyHelper());
    }
}
