using System.Collections.Concurrent;
using System.Globalization;

namespace Velmoran.Game.Foundation;

/// <summary>The pictures of tiles, for the table and wherever else one is shown.</summary>
public static class TileArt
{
    private const float Radius = 13;
    private const float EdgeHeight = 9;

    private static readonly ConcurrentDictionary<(string Text, int Color), Sprite> Faces = new();
    private static readonly Shadow Shadow = new(Color.Black.WithAlpha(0.4f), Blur: 3, Drop: 2);

    /// <summary>A tile's cell. The tile itself is a little smaller, which leaves the joint between neighbours and room for a shadow.</summary>
    public static Vector2 Size { get; } = new(100, 139);

    /// <summary>The tile within its cell.</summary>
    public static Rect Body { get; } = new Rect(Vector2.Zero, Size).Inset(new Insets(2.5f, 2, 2.5f, 5));

    public static Sprite Blank { get; } = Tile("blank", _ => { });

    /// <summary>The side that tells nothing: a star pressed into the ivory.</summary>
    public static Sprite Back { get; } = Tile("back", painter =>
    {
        var (center, ink) = (new Vector2(50, 63), Theme.TileEdge.WithAlpha(0.7f));
        painter.Outline(Rect.Around(center, new Vector2(75, 103)), ink, 2, 7);
        Vector2[] star = [new(0, -28), new(6, -6), new(22, 0), new(6, 6), new(0, 28), new(-6, 6), new(-22, 0), new(-6, -6)];
        painter.Polygon([.. star.Select(corner => center + corner)], ink);
    });

    public static Sprite Joker { get; } =
        Tile("joker", painter => painter.Sprite(Sprite.Load("joker"), Rect.Around(new Vector2(50, 62), new Vector2(88))));

    /// <summary>A number over the shape that tells its colour without colour.</summary>
    /// <param name="color">0 black, 1 blue, 2 yellow, 3 red.</param>
    /// <param name="number">As printed, from 1.</param>
    public static Sprite Face(int color, int number) => Faces.GetOrAdd((number.ToString(CultureInfo.InvariantCulture), color), face =>
        Tile($"{face.Color}:{face.Text}", painter =>
        {
            painter.Text(face.Text, new Vector2(50, 51), 64, Theme.TileInks[color]);
            PaintShape(painter, color, new Vector2(50, 101));
        }));

    /// <summary>A letter of the logo.</summary>
    public static Sprite Letter(char letter, int color) => Faces.GetOrAdd(($"{letter}", color), face =>
        Tile($"{face.Color}:{face.Text}", painter => painter.Text(face.Text, new Vector2(50, 64), 74, Theme.TileInks[color])));

    private static Sprite Tile(string name, Action<Painter> paintFace) => Sprite.Painted($"tile {name}", Size, painter =>
    {
        painter.Box(Body, new BoxStyle(Theme.TileEdge, Radius) { Shadow = Shadow });
        painter.Fill(Body.Inset(new Insets(Bottom: EdgeHeight)), Theme.TileFace, Radius);
        paintFace(painter);
    });

    private static void PaintShape(Painter painter, int color, Vector2 at)
    {
        var ink = Theme.TileInks[color];
        switch (color)
        {
            case 0:
                painter.Circle(at, 9.5f, ink);
                break;
            case 1:
                painter.Fill(Rect.Around(at, new Vector2(18)), ink, 3);
                break;
            case 2:
                painter.Polygon([at + new Vector2(0, -10), at + new Vector2(11, 9), at + new Vector2(-11, 9)], ink);
                break;
            default:
                painter.Polygon([at + new Vector2(0, -12), at + new Vector2(12, 0), at + new Vector2(0, 12), at + new Vector2(-12, 0)], ink);
                break;
        }
    }
}
