namespace Velmoran.Game.Foundation;

/// <summary>Finds the part of a plane of the tile world that lies behind a widget.</summary>
public static class UIToWorldConverter
{
    private static readonly AppLocal<Dictionary<Widget, (Vector3 TopLeft, Vector3 BottomRight)>> Rays = new(() => []);

    /// <param name="camera">The view onto the world.</param>
    /// <param name="rect">The widget; it need not be active.</param>
    /// <param name="planeDepth">The plane's z.</param>
    /// <param name="transformChanged">False reuses the rays through the widget's corners from the last call.</param>
    /// <param name="paddingWorldX">Taken off the left and off the right.</param>
    /// <param name="paddingWorldY">Taken off the top and off the bottom.</param>
    public static WorldUIPosition UIToWorldPosition(
        Camera camera, Widget rect, float planeDepth, bool transformChanged, float paddingWorldX = 0, float paddingWorldY = 0)
    {
        if (transformChanged || !Rays.Value.TryGetValue(rect, out var rays))
        {
            var bounds = rect.CanvasBounds;
            Rays.Value[rect] = rays = (RayThrough(bounds.TopLeft), RayThrough(bounds.BottomRight));
        }

        float distance = planeDepth - camera.Position.Z;
        var padding = new Vector3(paddingWorldX, -paddingWorldY, 0);
        return new WorldUIPosition(
            camera.Position + (rays.TopLeft * distance) + padding, camera.Position + (rays.BottomRight * distance) - padding);

        Vector3 RayThrough(Vector2 point) => camera.CanvasToWorld(point, camera.Position.Z + 1) - camera.Position;
    }

    /// <summary>A rectangle in a plane of the tile world.</summary>
    public readonly record struct WorldUIPosition(Vector3 TopLeft, Vector3 BottomRight)
    {
        public float Width => Math.Abs(BottomRight.X - TopLeft.X);

        public float Height => Math.Abs(BottomRight.Y - TopLeft.Y);

        public Vector3 Middle => (TopLeft + BottomRight) / 2;

        public override string ToString() =>
            $"TopLeft: {TopLeft}, BottomRight: {BottomRight}, Width: {Width}, Height: {Height}, Middle: {Middle}";
    }
}
