namespace Velmoran.Game.Foundation;

/// <summary>Slides a widget into the screen and out of it again. It begins outside.</summary>
public sealed class SlidingButtonView : Component
{
    private Vector2? _onScreenPosition;
    private Tween? _slide;
    private Tween? _fade;

    /// <summary>When set, this is what slides, fading as it goes; otherwise the component's own widget does.</summary>
    public Widget? SlidingButtonCanvasGroup { get; set; }

    public float AnimationDuration { get; set; } = 0.3f;

    public float XOffset { get; set; }

    /// <summary>Downwards.</summary>
    public float YOffset { get; set; }

    private Widget Moving => SlidingButtonCanvasGroup ?? (Widget)Node;

    private Vector2 Offset => new(XOffset, YOffset);

    public void Init()
    {
        if (_onScreenPosition is not null)
            return;
        _onScreenPosition = Moving.Position;
        Moving.Position += Offset;
        SlidingButtonCanvasGroup?.Alpha = 0;
    }

    public void PlaySlideAnimation(bool intoScreen)
    {
        Init();
        _slide?.Cancel();
        _fade?.Cancel();
        _slide = Tween.Move(Moving, _onScreenPosition.GetValueOrDefault() + (intoScreen ? Vector2.Zero : Offset), AnimationDuration);
        if (SlidingButtonCanvasGroup is { } group)
            _fade = Tween.Fade(group, intoScreen ? 1 : 0, AnimationDuration);
    }
}
