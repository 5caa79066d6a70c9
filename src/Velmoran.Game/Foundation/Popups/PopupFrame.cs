namespace Velmoran.Game.Foundation;

/// <summary>The scene object of a popup: it covers the screen, holds the popup's card and plays its opening motion.</summary>
public sealed class PopupFrame : Widget
{
    private const float OpeningSeconds = 0.28f;
    private const float OpeningScale = 0.92f;
    private const float OpeningAlpha = 0.1f;

    private readonly Widget _stage;

    public PopupFrame(Widget content)
    {
        (Active, BlocksPointer) = (false, true);
        Add(_stage = new Widget { content });
    }

    /// <summary>It has come into view: it was opened, or the popup that covered it was closed.</summary>
    public event Action? EPresented;

    public void Present()
    {
        BringToFront();
        Alpha = 1;
        Tween.CancelAll(_stage);
        (_stage.Scale, _stage.Alpha) = (new Vector2(OpeningScale), OpeningAlpha);
        Tween.Scale(_stage, 1, OpeningSeconds).Ease(Curves.OutBack);
        Tween.Fade(_stage, 1, OpeningSeconds / 2);
        foreach (var flourish in ComponentsBelow<IPopupFlourish>())
            flourish.Play();
        EPresented?.Invoke();
    }

    /// <summary>Steps out of sight for another popup, but stays open and running.</summary>
    public void Recede() => Alpha = 0;
}
