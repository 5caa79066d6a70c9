namespace Velmoran.Game.Foundation;

/// <summary>Accompanies a scroll view with arrows that show where more is to be seen, and takes it back to the top.</summary>
public class ScrollableContent : Component
{
    private const float SettleSeconds = 0.1f;
    private const float BackToTopSeconds = 0.3f;

    public ScrollView ScrollRectRef { get; set; } = null!;

    public Widget? LeftArrow { get; set; }

    public Widget? RightArrow { get; set; }

    public Widget? UpArrow { get; set; }

    public Widget? DownArrow { get; set; }

    /// <summary>The share of the way from an end over which its arrow fades.</summary>
    public float ArrowFadeThreshold { get; set; } = 0.1f;

    public void ScrollRectValueChange(Vector2 position)
    {
        LeftArrow?.Alpha = Visibility(position.X);
        RightArrow?.Alpha = Visibility(1 - position.X);
        DownArrow?.Alpha = Visibility(position.Y);
        UpArrow?.Alpha = Visibility(1 - position.Y);

        // Content that just fits can overhang by a rounding error.
        float Visibility(float shareLeft) => ScrollRectRef.MaxOffset > 1 ? Math.Clamp(shareLeft / ArrowFadeThreshold, 0, 1) : 0;
    }

    public void TopButton()
    {
        var start = ScrollRectRef.NormalizedPosition;
        Tween.Value(Node, start, start with { Y = 1 }, BackToTopSeconds, position => ScrollRectRef.NormalizedPosition = position)
            .Ease(Curves.Out);
    }

    protected override void OnCreated() => ScrollRectRef.EScrolled += ScrollRectValueChange;

    protected override void OnEnabled() => CallAfter(SettleSeconds, InvokedScrollRectValueChange);

    private void InvokedScrollRectValueChange() => ScrollRectValueChange(ScrollRectRef.NormalizedPosition);
}
