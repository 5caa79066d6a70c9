using Velmoran.Game.Table;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    partial void AddTableScreens()
    {
        var chat = settings.ChatEnabled ? Service(new VelmChatView()) : null;
        Show(Layer.TableScreens, View(IsTambrel ? new TambrelGameView2D() : new VelmGameView2D(), view => TableLayout.Build(view, chat)));
        Show(Layer.Particles, View(new RewardParticlesView(), RewardParticlesLayout.Build));
    }
}
