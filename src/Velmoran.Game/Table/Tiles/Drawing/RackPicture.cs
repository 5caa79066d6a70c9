using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

/// <summary>The rack: a back with a ledge under each row, as wide as the widget is made.</summary>
/// <param name="ledges">Where the rows stand, measured from the widget's top; their width is not used.</param>
public sealed class RackPicture(IReadOnlyList<Rect> ledges) : Widget
{
    private const float Overhang = 12;
    private const float ShadowRoom = 36;

    // A tile ends a little above the bottom of its cell, and the ledge has to meet it there.
    private const float LedgeRise = 7;

    private (Vector2 Size, RackLook Look, Sprite Sprite)? _painted;

    public RackLook Look { get; set => SetLook(ref field, value); } = Theme.WalnutRack;

    protected override void Paint(Painter painter)
    {
        if (_painted is not { } painted || painted.Size != Size || painted.Look != Look)
            _painted = painted = (Size, Look, Picture(LocalBounds, Look));
        painter.Sprite(painted.Sprite, LocalBounds.Inset(-ShadowRoom));
    }

    private Sprite Picture(Rect back, RackLook look) => Sprite.Painted("rack", back.Inset(-ShadowRoom).Size, painter =>
    {
        painter.Translate(new Vector2(ShadowRoom));
        using (painter.Save())
        {
            // The back is round at the top only: it ends behind the last ledge.
            painter.Clip(back.Inset(new Insets(-ShadowRoom, -ShadowRoom, -ShadowRoom, 0)));
            painter.Box(back with { Height = back.Height + look.Back.Radius }, look.Back);
        }

        foreach (var ledge in ledges)
            painter.Box(new Rect(-Overhang, ledge.Y - LedgeRise, back.Width + (2 * Overhang), ledge.Height), look.Ledge);
    });
}
