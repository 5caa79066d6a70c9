using Velmoran.Game.Foundation;

namespace Velmoran.Game.Tutorial;

/// <summary>Clears whatever marks a profile picture as new. No step shows such a mark, and at present no picture has one.</summary>
public sealed class VelmTutorialNewProfilePhotosView : Component
{
    public List<NotificationIconView> NewProfilePhotosNotificationIcons { get; } = [];

    public List<Widget> NewNotifications { get; } = [];

    public void ShowTutorialStep()
    {
        NewProfilePhotosNotificationIcons.ForEach(icon => icon.UpdateNotification(0));
        NewNotifications.ForEach(marker => marker.Active = false);
    }
}
