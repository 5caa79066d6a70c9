/*
 * Sizes each child by how far its point lies from the scroll position; Init must run again
 * whenever Children changes, as the points are computed there.
 */
namespace Velmoran.Game.Foundation;

/// <summary>Makes a horizontal list a carousel: the child that has been scrolled to is the largest.</summary>
public sealed class HorizontalLayoutSizeControlView : Component
{
    private float[] _points = [];

    public IReadOnlyList<Widget> Children { get; set; } = [];

    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; }

    /// <summary>
    /// Centres of equal slices: four children get 0.125, 0.375, 0.625 and 0.875.
    /// </summary>
    public void Init() => _points = [.. Children.Select((_, index) => (index + 0.5f) / Children.Count)];

    public void ScrollRectChanged(Vector2 position)
    {
        foreach (var (child, point) in Children.Zip(_points))
        {
            float distance = Math.Abs(point - Math.Clamp(position.X, 0, 1));
            // Within half a slice a child is at full size; beyond that, a distance of 0.3 gives a
            // fifth of the way from MinSize to MaxSize, and 0.5 or more gives MinSize.
            var size = distance <= 0.5f / _points.Length ? MaxSize : Vector2.Lerp(MinSize, MaxSize, Math.Clamp(0.5f - distance, 0, 1));
            child.Sized(size.X, size.Y);
        }
    }
}
