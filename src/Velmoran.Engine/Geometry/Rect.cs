namespace Velmoran.Engine;

/// <summary>A rectangle on the screen: x grows to the right and y downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 topLeft, Vector2 size)
        : this(topLeft.X, topLeft.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 TopLeft => new(X, Y);

    public Vector2 BottomRight => new(Right, Bottom);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => TopLeft + (Size / 2);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    /// <summary>The rectangle that has these two points as opposite corners.</summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Contains(Rect other) => other.X >= X && other.Right <= Right && other.Y >= Y && other.Bottom <= Bottom;

    public bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Bottom && other.Bottom > Y;

    /// <summary>Shrinks by the insets; negative ones grow it.</summary>
    public Rect Inset(Insets by) => new(X + by.Left, Y + by.Top, Math.Max(0, Width - by.Total.X), Math.Max(0, Height - by.Total.Y));

    public Rect Offset(Vector2 by) => new(TopLeft + by, Size);

    public Rect Union(Rect other) => Between(Vector2.Min(TopLeft, other.TopLeft), Vector2.Max(BottomRight, other.BottomRight));
}
