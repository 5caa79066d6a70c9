/*
 * Draws a toggle from one share, _slid, which a tween moves towards 1 for on and 0 for off; Paint
 * derives both the track's colour and the knob's place from it.
 */
namespace Velmoran.Game.Foundation;

/// <summary>The game's toggle: a knob that slides along a track, towards the end where reading ends when it is on.</summary>
public sealed class Switch : Toggle
{
    public const float SlideSeconds = 0.15f;

    private const float KnobInset = 6;

    private float _slid;
    private Tween? _slide;

    public Switch(Action<bool>? toggled = null)
    {
        (Width, Height) = (112, 60);
        Attach(new ButtonUtil());
        // Flips the widget's scale for right-to-left reading, so Paint can draw left to right.
        Attach(new ReadingSide { Moves = false, Turns = true });
        EToggled += toggled;
        EChanged += Slide;
    }

    protected override void Paint(Painter painter)
    {
        float radius = Size.Y / 2;
        painter.Fill(LocalBounds, Color.Lerp(Theme.Pill.Fill.First, Theme.DeepGreen, _slid), radius);
        painter.Outline(LocalBounds, Theme.Rim, Theme.RimWidth, radius);
        // At 112 by 60 the radius is 30, so the knob's centre travels from x 30 to 82.
        painter.Circle(new Vector2(float.Lerp(radius, Size.X - radius, _slid), radius), radius - KnobInset, Theme.Text);
    }

    private void Slide(bool isOn)
    {
        _slide?.Cancel();
        // Starts from the current share, so a change in mid-slide doesn't jump.
        _slide = Tween.Value(this, _slid, isOn ? 1 : 0, SlideSeconds, slid => SetLook(ref _slid, slid)).Ease(Curves.Out);
        if (!IsActiveInScene)
            _slide.Finish();
    }
}
