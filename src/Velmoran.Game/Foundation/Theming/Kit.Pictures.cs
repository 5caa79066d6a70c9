namespace Velmoran.Game.Foundation;

public static partial class Kit
{
    public static Sprite IconSprite(string name) => Sprite.Load($"icons/{name}");

    /// <summary>Whether an icon shows a way along the line of reading (back, out, undo), and so is mirrored in Hebrew.</summary>
    public static bool PointsAWay(string icon) => icon is "back" or "leave" or "undo";

    /// <summary>One of the plain icons, in the colour of text unless another is given.</summary>
    public static Picture Icon(string name, float size = Theme.IconSize, Color? color = null) =>
        new(IconSprite(name)) { Width = size, Height = size, Tint = color ?? Theme.Text };

    /// <summary>A square illustration in its own colours.</summary>
    public static Picture Art(string name, float size) => new(name) { Width = size, Height = size };

    /// <summary>A round, empty frame for the image loader to fill.</summary>
    public static Picture Avatar(float size) => new() { Width = size, Height = size, CornerRadius = BoxStyle.Round, Fit = PictureFit.Cover };

    public static Picture Tile(Sprite face, float width) => new(face) { Width = width, Height = width * TileArt.Size.Y / TileArt.Size.X };

    public static Picture Spinner(float size = 72) => Art("spinner", size).Carrying(new ConstantRotation { Speed = 6, Clockwise = true });

    /// <summary>The game's name in tiles that lean this way and that.</summary>
    public static Row Logo(string name, float tileWidth)
    {
        int[] colors = [3, 1, 2, 0];
        return new Row().Holding(name.ToUpperInvariant().Select((letter, index) =>
            Tile(TileArt.Letter(letter, colors[index % colors.Length]), tileWidth).With(tile =>
                (tile.Rotation, tile.Position) = index % 2 == 0 ? (-3f, Vector2.Zero) : (3f, new Vector2(0, tileWidth * 0.09f)))));
    }

    /// <summary>Hangs a red counter on a widget's top right corner. It shows nothing until it counts something.</summary>
    public static T AddBadge<T>(Widget owner, T badge)
        where T : NotificationIconView
    {
        const float size = 54;
        badge.NotificationTextComponent = Value(color: Color.White);
        badge.NotificationRectTransform = new Box(new BoxStyle(Theme.Danger, BoxStyle.Round) { RimColor = Theme.Text, RimWidth = 3 })
        {
            MinWidth = size,
            Height = size,
            Padding = Insets.Symmetric(Theme.SmallGap, 0),
            Scale = Vector2.Zero,
        }.Holding(badge.NotificationTextComponent).Floating(Anchor.TopRight, -size / 3);
        owner.Add(badge.NotificationRectTransform);
        return badge.NotificationRectTransform.Attach(badge);
    }

    /// <summary>Lays a stripe of light over a widget, ready to sweep.</summary>
    public static ShineView AddShine(Widget owner)
    {
        const float width = 140;
        var stripe = new Picture("shine") { Fit = PictureFit.Stretch, Width = width }.Floating(Anchor.LeftEdge, new Insets(Left: -width));
        var window = new Widget { ClipsChildren = true, IsOrnament = true }.Holding(stripe).Floating(Anchor.Fill, Insets.Symmetric(Theme.SmallGap, 0));
        owner.Add(window);
        return window.Attach(new ShineView { ShineRectTransform = stripe });
    }
}
