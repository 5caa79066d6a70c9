using Velmoran.Game.Foundation;

namespace Velmoran.Game.Tutorial;

/// <summary>A finger that picks up see-through copies of some tiles and carries them to their place, over and over.</summary>
public sealed class DragDemonstration : Widget
{
    private const float LoopSeconds = 4.2f;
    private const float FadeSeconds = 0.3f;
    private const float TileAlpha = 0.8f;

    /// <summary>A held pointer picks up one more tile at this pace, and so do the copies.</summary>
    private const float PickUpSeconds = 0.4f;

    private readonly Picture[] _tiles = [Ghost(), Ghost(), Ghost()];
    private DragLook? _drag;

    public DragDemonstration() => AddRange([.. _tiles, Finger]);

    public Finger Finger { get; } = new();

    /// <summary>Draws the moment of the drag that falls so many seconds after its first start.</summary>
    internal void Show(DragLook drag, Rect from, Rect to, float seconds)
    {
        if (drag != _drag)
            Carry(_drag = drag);

        float time = seconds % LoopSeconds;
        float progress = Curves.InOut(Math.Clamp((time - drag.Delay) / drag.Duration, 0, 1));
        var (center, size) = (Vector2.Lerp(from.Center, to.Center, progress), Vector2.Lerp(from.Size, to.Size, progress));
        Alpha = Math.Clamp(Math.Min(time, LoopSeconds - time) / FadeSeconds, 0, 1);
        Finger.Touch(center + new Vector2(0, size.Y / 5), pressure: progress < 1 ? Math.Min(1, time / FadeSeconds) : 0);
        for (int i = 0; i < _tiles.Length; i++)
        {
            // They fade on arrival, to show what lies there. They are scaled, because a picture is drawn anew for every size.
            var tile = _tiles[i];
            tile.Active = i < drag.Tiles.Length && time >= (i + 1) * PickUpSeconds;
            tile.Alpha = TileAlpha * Math.Clamp(2 - ((time - drag.Delay - drag.Duration) / FadeSeconds), 0, 1);
            tile.Scale = new Vector2(size.X / TileArt.Body.Width * TileArt.Size.X / tile.Width!.Value);
            tile.Position = center + new Vector2(i * size.X, -size.Y / 8 * (1 - progress)) - (tile.Size / 2);
        }
    }

    private static Picture Ghost() => Kit.Tile(TileArt.Blank, width: 120).Anchored(Anchor.TopLeft);

    private void Carry(DragLook drag)
    {
        foreach (var (tile, face) in _tiles.Zip(drag.Tiles))
            tile.Sprite = TileArt.Face(face.Color, face.NumericValue + 1);
    }
}
