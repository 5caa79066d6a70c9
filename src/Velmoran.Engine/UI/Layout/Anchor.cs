namespace Velmoran.Engine.UI;

/// <summary>
/// Where a widget sits in its parent, in shares of the parent's size from its top left. On an axis where both corners agree the
/// widget keeps its own size and is aligned there; where they differ it stretches between them.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public Anchor(float minX, float minY, float maxX, float maxY)
        : this(new Vector2(minX, minY), new Vector2(maxX, maxY))
    {
    }

    public static Anchor Fill => new(0, 0, 1, 1);

    public static Anchor TopLeft => At(0, 0);

    public static Anchor Top => At(0.5f, 0);

    public static Anchor TopRight => At(1, 0);

    public static Anchor Left => At(0, 0.5f);

    public static Anchor Center => At(0.5f, 0.5f);

    public static Anchor Right => At(1, 0.5f);

    public static Anchor BottomLeft => At(0, 1);

    public static Anchor Bottom => At(0.5f, 1);

    public static Anchor BottomRight => At(1, 1);

    /// <summary>Across the whole width, at the top.</summary>
    public static Anchor TopEdge => new(0, 0, 1, 0);

    public static Anchor BottomEdge => new(0, 1, 1, 1);

    public static Anchor LeftEdge => new(0, 0, 0, 1);

    public static Anchor RightEdge => new(1, 0, 1, 1);

    /// <summary>The same place seen in a mirror, left for right.</summary>
    public Anchor Mirrored => new(1 - Max.X, Min.Y, 1 - Min.X, Max.Y);

    public static Anchor At(float x, float y) => new(x, y, x, y);
}
