/*
 * Ties a ShineView to the badge's animations: the per-frame hook starts a sweep, and a count
 * update that leaves the badge hiding stops it.
 */
namespace Velmoran.Game.Foundation;

/// <summary>A badge that also sends a shine over its button whenever it appears or pulses.</summary>
public sealed class NotificationIconWithShineView : NotificationIconView
{
    public float ShineDelay { get; set; }

    public ShineView ShineViewRef { get; set; } = null!;

    public override float UpdateNotification(int newNotifications)
    {
        float seconds = base.UpdateNotification(newNotifications);
        if (Animation == AnimationType.Hide)
            ShineViewRef.StopShining();
        return seconds;
    }

    protected override void StartAnimation()
    {
        if (!AnimationFired && Animation != AnimationType.Hide && (Animation == AnimationType.Pulse || Animation == AnimationTypeOnShow))
            ShineViewRef.DoShine(ShineDelay);
        // Sets AnimationFired, so it must follow the test above; called first, no shine would
        // start.
        base.StartAnimation();
    }
}
