/*
 * Sets a badge count of 1 on all the icons it was given while the statistics tutorial stands at
 * FinishedAGame, and of 0 at any other step.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Tutorial;

/// <summary>The badges on the way to the statistics.</summary>
public sealed class VelmTutorialGameStatsView(params NotificationIconView[] newStatsScreenVisitedNotificationIcons) : Component
{
    public void ShowTutorialStep(VelmTutorialGameStats.StepTypes step) =>
        SetNewStatsScreenVisitedNotificationIcons(step == VelmTutorialGameStats.StepTypes.FinishedAGame);

    private void SetNewStatsScreenVisitedNotificationIcons(bool show)
    {
        foreach (var icon in newStatsScreenVisitedNotificationIcons)
            icon.UpdateNotification(show ? 1 : 0);
    }
}
