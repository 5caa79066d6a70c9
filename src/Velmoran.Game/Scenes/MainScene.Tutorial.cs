using Velmoran.Game.Foundation;
using Velmoran.Game.Tutorial;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    partial void AddTutorial()
    {
        if (!settings.HasTutorial)
            return;

        Service(new VelmTutorialMaster());
        Service(new VelmTutorialGameStatsView(Kit.AddBadge(Menu.StatisticsButton, new NotificationIconView())));
        Service(new VelmTutorialNewProfilePhotosView());
        Show(Layer.Tutorial, View(new VelmTutorialMainView(), TutorialMainLayout.Build));
    }
}
