using Velmoran.Game.Table;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    partial void AddTableScreens()
    {
        Show(Layer.Particles, View(new RewardParticlesView(), RewardParticlesLayout.Build));
    }
}
