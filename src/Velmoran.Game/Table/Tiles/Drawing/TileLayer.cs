using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

/// <summary>Keeps the pool of tile objects and draws them through the camera. It fills the camera's viewport.</summary>
public sealed class TileLayer(Camera camera, Vector2 tileSize) : Widget
{
    private const float Grounded = 0.01f;

    // Seen edge on, a tile is still this share of its width thick; and as it turns it rises a little towards the viewer.
    private const float Thickness = 0.12f;
    private const float TurningSwell = 0.1f;

    private readonly List<TileObject> _tileObjects = [];
    private readonly List<TileObject> _farToNear = [];

    public IReadOnlyList<TileObject> TileObjects => _tileObjects;

    /// <summary>Makes sure of so many tile objects. The pool only grows.</summary>
    public void FillTileObjectPool(int totalCards)
    {
        while (_tileObjects.Count < totalCards)
        {
            _tileObjects.Add(new TileObject(this));
            _farToNear.Add(_tileObjects[^1]);
        }
    }

    // Marks and shadows go under all the tiles of their level, so that a row of tiles shares one and none falls on a neighbour.
    protected override void Paint(Painter painter)
    {
        SortFarToNear();
        PaintLevel(painter, airborne: false);
        PaintLevel(painter, airborne: true);
    }

    private static bool IsAirborne(TileObject tile) => tile.IsHeld || tile.Lift > Grounded;

    private static bool IsBehind(TileObject tile, TileObject other) =>
        tile.IsHeld == other.IsHeld ? tile.Position.Z > other.Position.Z : other.IsHeld;

    // From one frame to the next the order hardly changes, and tiles at one depth must not swap: an insertion sort suits both.
    private void SortFarToNear()
    {
        for (int i = 1; i < _farToNear.Count; i++)
        {
            for (int j = i; j > 0 && IsBehind(_farToNear[j], _farToNear[j - 1]); j--)
                (_farToNear[j], _farToNear[j - 1]) = (_farToNear[j - 1], _farToNear[j]);
        }
    }

    private void PaintLevel(Painter painter, bool airborne)
    {
        foreach (var tile in _farToNear)
        {
            if (!tile.IsVisible || IsAirborne(tile) != airborne)
                continue;
            if (airborne)
                PaintOn(painter, tile, TableArt.LiftedShadow, Color.White.WithAlpha(tile.Lift));
            if (tile.TileHighlight)
                PaintOn(painter, tile, TableArt.LastMoveMark, Color.White.WithAlpha(1 - tile.Lift));
        }

        foreach (var tile in _farToNear)
        {
            if (!tile.IsVisible || IsAirborne(tile) != airborne)
                continue;
            var side = Vector3.Transform(Vector3.UnitZ, tile.Rotation).Z > 0 ? tile.Face : TileArt.Back;
            PaintOn(painter, tile, side, tile.TileHighlight ? Theme.LastMoveTint : Color.White);
        }
    }

    /// <summary>
    /// Draws a picture, made to the scale of <see cref="TileArt"/>, where the tile is and turned as the tile is.
    /// </summary>
    private void PaintOn(Painter painter, TileObject tile, Sprite picture, Color shade)
    {
        var worldSize = tileSize * picture.Size / TileArt.Size;
        var size = worldSize * tile.Scale * camera.ScaleAt(tile.Position.Z);
        var center = camera.WorldToView(tile.Position);
        var tint = tile.Color * shade;

        // The picture is made for the size at which the tile will come to rest, and only stretched on the way there.
        var restingSize = worldSize * camera.ScaleAt(tile.RestDepth - (tile.IsHeld ? TileObject.LiftHeight : 0));
        if (tile.Rotation == TileObject.FaceUp)
        {
            painter.Sprite(picture, Rect.Around(center, size), tint, restingSize);
            return;
        }

        float edgeOn = Math.Abs(Vector3.Transform(Vector3.UnitX, tile.Rotation).Z);
        float width = Math.Max(Thickness, MathF.Sqrt(Math.Max(0, 1 - (edgeOn * edgeOn))));
        var up = Vector3.Transform(Vector3.UnitY, tile.Rotation);
        using var scope = painter.Save();
        painter.Translate(center);
        painter.Rotate(float.RadiansToDegrees(MathF.Atan2(up.X, up.Y)));
        painter.Scale(new Vector2(width, 1 + (TurningSwell * edgeOn)));
        painter.Sprite(picture, Rect.Around(Vector2.Zero, size), tint, restingSize);
    }
}
