/*
 * Adds the tutorial's services and its main view, if the edition has a tutorial and the menu a
 * statistics button. AddMenu must have run, since the button comes from the menu.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Tutorial;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddTutorial()
    {
        if (!settings.HasTutorial || Menu.StatisticsButton is not { } statistics)
            return;

        Service(new VelmTutorialMaster());
        // The view gets the badge that is put on the statistics button, which is why the step
        // needs that button.
        Service(new VelmTutorialGameStatsView(Kit.AddBadge(statistics, new NotificationIconView())));
        Service(new VelmTutorialNewProfilePhotosView());
        Show(Layer.Tutorial, View(new VelmTutorialMainView(), TutorialMainLayout.Build));
    }
}
