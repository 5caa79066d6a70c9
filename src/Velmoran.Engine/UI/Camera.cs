namespace Velmoran.Engine.UI;

/// <summary>
/// A perspective view onto a widget. In the world x grows to the right, y upwards and z away from the viewer; the origin lies at
/// the widget's centre. Planes are parallel to the screen, so depth is nothing but zoom.
/// </summary>
/// <param name="viewport">The widget in whose coordinates points are given and returned.</param>
/// <param name="unitSize">How long one world unit appears at depth 0.</param>
/// <param name="distance">How far the eye is in front of depth 0.</param>
public sealed class Camera(Widget viewport, float unitSize = 108, float distance = 10)
{
    public Widget Viewport => viewport;

    /// <summary>The eye.</summary>
    public Vector3 Position => new(0, 0, -distance);

    /// <summary>How long one world unit appears at a depth.</summary>
    public float ScaleAt(float depth) => unitSize * distance / (distance + depth);

    public Vector2 WorldToView(Vector3 world) => (viewport.Size / 2) + (new Vector2(world.X, -world.Y) * ScaleAt(world.Z));

    /// <summary>The point at a depth that appears at a point of the viewport.</summary>
    public Vector3 ViewToWorld(Vector2 point, float depth)
    {
        var flat = (point - (viewport.Size / 2)) / ScaleAt(depth);
        return new Vector3(flat.X, -flat.Y, depth);
    }

    public Vector2 WorldToCanvas(Vector3 world) => viewport.ToCanvas(WorldToView(world));

    public Vector3 CanvasToWorld(Vector2 point, float depth) => ViewToWorld(viewport.FromCanvas(point), depth);
}
