namespace Velmoran.Game.Tutorial;

/// <summary>The pointing hand. It is placed by its fingertip.</summary>
public sealed class Finger : Widget
{
    private const float HandSize = 140;
    private const float PressDepth = 0.12f;

    /// <summary>Where the fingertip lies in the picture.</summary>
    private static readonly Vector2 TipFraction = new(0.12f, 0.08f);

    public Finger()
    {
        (Anchor, Width, Height, Pivot) = (Anchor.TopLeft, HandSize, HandSize, TipFraction);
        Add(new Picture("hand"));
    }

    /// <summary>The point that it touches, on the canvas.</summary>
    public Vector2 Tip => ToCanvas(TipFraction * HandSize);

    /// <param name="point">Where to touch.</param>
    /// <param name="pressure">From 0, hovering, to 1.</param>
    public void Touch(Vector2 point, float pressure)
    {
        Position = point - (TipFraction * HandSize);
        Scale = new Vector2(1 - (PressDepth * pressure));
    }

    /// <summary>Presses a button near its edge, so that its caption stays readable, and from above where there is no room below.</summary>
    public void PressOn(Rect button, Vector2 room, float pressure)
    {
        bool fromAbove = button.Bottom + (HandSize / 2) > room.Y;
        Rotation = fromAbove ? 200 : 0;
        Touch(button.TopLeft + (button.Size * (fromAbove ? new Vector2(0.5f, 0.2f) : new Vector2(0.8f, 0.75f))), pressure);
    }
}
