using System.Globalization;

namespace Velmoran.Game.Foundation;

/// <summary>A badge that counts pending things: it grows in, pulses for attention, and shrinks away at zero.</summary>
public class NotificationIconView : Component
{
    private const float AnimationLength = 0.5f;

    private float _startTime;
    private Vector2 _startScale;

    /// <summary>What the badge is doing.</summary>
    public enum AnimationType
    {
        Hide,
        Show,
        Pulse,
        Idle,
    }

    public Widget NotificationRectTransform { get; set; } = null!;

    public Label? NotificationTextComponent { get; set; }

    public Vector2 OriginalScale { get; set; } = new(0.8f);

    public Vector2 LargeScale { get; set; } = Vector2.One;

    public AnimationType AnimationTypeOnShow { get; set; } = AnimationType.Show;

    /// <summary>The seconds between two pulses while it counts something.</summary>
    public float IdleAnimationTimeOut { get; set; } = 5;

    public int Count { get; private set; }

    protected AnimationType Animation { get; private set; }

    /// <summary>Whether the current animation has had its first frame.</summary>
    protected bool AnimationFired { get; private set; }

    public virtual float AddNotification() => UpdateNotification(Count + 1);

    public virtual float SubtractNotification() => Count > 0 ? UpdateNotification(Count - 1) : 0;

    /// <summary>Sets the count, and returns how many seconds the change takes to show.</summary>
    public virtual float UpdateNotification(int newNotifications)
    {
        if (newNotifications == Count)
            return 0;

        Begin(newNotifications > Count
            ? Count > 0 ? AnimationType.Pulse : AnimationTypeOnShow
            : newNotifications > 0 ? AnimationType.Pulse : AnimationType.Hide);

        // A vanishing badge keeps its last number.
        int shown = newNotifications == 0 ? Count : newNotifications;
        NotificationTextComponent?.Write(() => shown.ToString("#,###", TranslateUtil.Culture));
        Count = newNotifications;
        return AnimationLength;
    }

    /// <summary>Called on every frame of an animation.</summary>
    protected virtual void StartAnimation() => AnimationFired = true;

    protected override void OnFrame()
    {
        float elapsed = Clock.Time - _startTime;
        if (Animation == AnimationType.Idle)
        {
            if (Count > 0 && elapsed >= IdleAnimationTimeOut)
                Begin(AnimationType.Pulse);
            return;
        }

        float progress = Math.Clamp(elapsed / AnimationLength, 0, 1);
        NotificationRectTransform.Scale = Animation switch
        {
            AnimationType.Hide => Vector2.Lerp(_startScale, Vector2.Zero, progress),
            AnimationType.Show => Vector2.Lerp(_startScale, OriginalScale, progress),
            _ => Vector2.Lerp(OriginalScale, LargeScale, Curves.ThereAndBack(progress)),
        };
        StartAnimation();
        if (progress >= 1)
            (Animation, AnimationFired) = (AnimationType.Idle, false);
    }

    private void Begin(AnimationType animation)
    {
        if (animation != Animation)
            (Animation, _startTime, _startScale) = (animation, Clock.Time, NotificationRectTransform.Scale);
    }
}
