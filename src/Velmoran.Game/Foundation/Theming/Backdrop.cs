namespace Velmoran.Game.Foundation;

/// <summary>Cloth with a faint diagonal weave that fills its place, whatever the shape. It is drawn once for each size.</summary>
public sealed class Backdrop(Brush cloth) : Widget
{
    private const float WeaveSpacing = 170;

    // The boot scene and the main scene each have a backdrop of the same cloth and size, which is painted once for both.
    private static readonly AppLocal<(Brush Cloth, Sprite Sprite)?> LastWeave = new();

    private (Brush Cloth, Sprite Sprite)? _painted;

    public Brush Cloth { get; set => SetLook(ref field, value); } = cloth;

    public static void PaintCloth(Painter painter, Brush cloth, Vector2 size)
    {
        // Slightly too large, so that the edges are fully covered and the image counts as opaque.
        painter.Fill(new Rect(Vector2.Zero, size).Inset(-4), cloth);
        var thread = Color.White.WithAlpha(0.022f);
        for (float x = -size.Y; x < size.X; x += WeaveSpacing)
        {
            painter.Line(new Vector2(x, 0), new Vector2(x + size.Y, size.Y), thread, 2);
            painter.Line(new Vector2(x + size.Y, 0), new Vector2(x, size.Y), thread, 2);
        }
    }

    protected override void Paint(Painter painter)
    {
        if (_painted?.Cloth != Cloth || _painted.Value.Sprite.Size != Size)
            _painted = Weave(Cloth, Size);
        painter.Sprite(_painted.Value.Sprite, LocalBounds);
    }

    private static (Brush Cloth, Sprite Sprite) Weave(Brush cloth, Vector2 size)
    {
        if (LastWeave.Value is { } last && last.Cloth == cloth && last.Sprite.Size == size)
            return last;

        var weave = (cloth, Sprite.Painted(nameof(Backdrop), size, painter => PaintCloth(painter, cloth, size)));
        LastWeave.Value = weave;
        return weave;
    }
}
